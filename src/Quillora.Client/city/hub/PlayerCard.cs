/*
 * Copies the player's figures into the card's texts and bar. Nothing here watches Player, so
 * Refresh has to be called after a change, and the portrait is loaded separately by its owner.
 */
using Quillora.Client.SignIn;

namespace Quillora.Client.City;

/// <summary>The player's picture, name, level and experience, as the city and the monster field show them.</summary>
public sealed class PlayerCard : Component
{
    public required PlayerProfileImage playerProfileImage;
    public required Text playerUserNameText;
    public required Text playerLevelText;
    public required Text playerEXPText;
    public required Bar playerEXPBar;

    public void Refresh()
    {
        var level = Player.Level;
        playerLevelText.Value = Localize("city_player_level", level);
        playerUserNameText.Value = Player.nickname;
        playerEXPBar.MaxValue = PlayerData.CalculatePlayerCurrentLevelRequiredExp(level);
        playerEXPBar.Value = Player.ExpInLevel;

        // Read after the bar has both its values. A NormalizedValue of 0.45678 becomes 45.678,
        // then 4567.8, is rounded to 4568 and shown as 45.68.
        var percentage = playerEXPBar.NormalizedValue * 100;
        playerEXPText.Value = Localize("percentage_value_label", MathF.Round(percentage * 100, MidpointRounding.ToEven) / 100);
    }
}
