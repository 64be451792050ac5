/*
 * Keeps one party slot either filled or empty. Filling by id looks the monster up, takes its
 * record apart and ends in the overload that takes single values; an id without a monster ends in
 * Clear. Both ends write the id together with the pictures, so GetMonsterID agrees with what was
 * last shown.
 */
using Quillora.Client.Collection;

namespace Quillora.Client.Academy;

/// <summary>One slot of an assignment's party.</summary>
public sealed class AcademyPlayerMonsterListItem : Component
{
    public required ElementController elementController;
    public required ResonanceStarController resoController;

    /// <summary>Hides with the portrait.</summary>
    public required Text levelText;
    public required Image monsterPortraitImage;
    public required Image placeHolderImage;

    /// <summary>
    /// Starts as Nobody, so that a slot nobody has filled yet answers like one that was cleared.
    /// </summary>
    private string monsterInstanceID = AssignmentRecords.Nobody;

    public string GetMonsterID() => monsterInstanceID;

    /// <summary>Shows an owned monster, or the placeholder when the id names none.</summary>
    public void Initialize(string instanceID, Bundle? portraits)
    {
        if (Hub.playerMonsterDataRepository.FindDataWithStringKey(instanceID) is { } monster)
        {
            Initialize(monster, portraits?.LoadSprite(monster.GetPortraitAssetName()));
        }
        else
        {
            Clear();
        }
    }

    /// <summary>
    /// The element and the highest resonance belong to the species, while the resonance, id and
    /// level belong to the owned monster.
    /// </summary>
    public void Initialize(PlayerMonsterData monsterData, Sprite? sprite)
    {
        var species = monsterData.monsterMasterReference;
        Initialize(sprite, species.element, monsterData.resonance, species.maxResonance, monsterData.id, monsterData.level);
    }

    /// <summary>
    /// Without a sprite the portrait and level stay hidden, but the slot still counts as taken: the
    /// id, element and stars are set and the placeholder goes.
    /// </summary>
    public void Initialize(Sprite? sprite, int element, int resonance, int maxResonance, string monsterID, int level)
    {
        monsterInstanceID = monsterID;
        placeHolderImage.Hide();
        monsterPortraitImage.Show(sprite is not null).Sprite = sprite;
        elementController.DisplayElement(element);
        elementController.DisplayFrameElement(element);
        resoController.DisplayResonanceWithMax(resonance, maxResonance);
        levelText.Show(sprite is not null).Value = Localize("monster_level", level);
    }

    public void Clear()
    {
        monsterInstanceID = AssignmentRecords.Nobody;
        placeHolderImage.Show();
        monsterPortraitImage.Hide().Sprite = null;
        levelText.Hide();
        elementController.Reset();
        resoController.DisplayResonance(-1);
    }
}
