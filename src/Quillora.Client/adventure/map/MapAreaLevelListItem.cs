/*
 * Holds the parts of a level row and switches its "new" marker and enemy tiles, while the world
 * map writes the rest straight into the fields.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Adventure;

/// <summary>One level in the list of an area. The world map fills it.</summary>
public sealed class MapAreaLevelListItem : Component
{
    public const string textHighlightAnim = "TextHighlightAnim";

    public required Text levelNameText;
    public required Text energyText;
    public required Button baseButton;
    public required ButtonHandler battleButtonHandler;
    public required Node lockIcon;
    public required Text newLevelText;
    public required Animator textHighlightAnimator;
    public required IReadOnlyList<MonsterIcon> monsterIconList;

    public void DisplayAndAnimateNewLevelText()
    {
        // Playing is enough to reveal the text, through the event at the clip's start.
        textHighlightAnimator.Enabled = true;
        textHighlightAnimator.Play(textHighlightAnim);
    }

    public void HideAndCancelNewLevelText()
    {
        // The animator stops first, because its looping clip shows the text at time 0 and could
        // undo the hiding.
        textHighlightAnimator.Enabled = false;
        newLevelText.Hide();
    }

    public void DisablesAllMonsterIcon()
    {
        foreach (var tile in monsterIconList)
        {
            tile.Hide();
        }
    }
}
