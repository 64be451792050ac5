using Quillora.Client.Adventure;

namespace Quillora.Client.Collection;

// The tile's form in the list of the pre-battle screen.
public sealed partial class MonsterIcon
{
    /// <summary>A click moves the monster into the team; a hold shows its details.</summary>
    public void Initialize(PlayerMonster? playerMonster, Sprite? sprite, PreBattleManager battleManager)
    {
        if (playerMonster is null)
        {
            return;
        }

        Display(playerMonster, sprite);
        monsterIconButton.OnClick.Add(Audio.PlayIconTapEffect);
        monsterIconButton.OnClick.Add(() => battleManager.UpdateSelectedMonsters(this));
        monsterModalHelper?.Initialize(playerMonster.GetPlayerMonsterData(), image);
    }
}
