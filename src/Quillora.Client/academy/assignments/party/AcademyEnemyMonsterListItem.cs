namespace Quillora.Client.Academy;

/// <summary>One enemy position of an assignment.</summary>
public sealed class AcademyEnemyMonsterListItem : Component
{
    /// <summary>Shown while a member of the party counters this enemy.</summary>
    public required Image tickImage;
    public required Image monsterPortraitImage;
    public required ElementController elementController;

    /// <summary>Shows a species, or an empty position when the id names none. The tick stays as it is.</summary>
    public void Initialize(string monsterID, Bundle? portraits)
    {
        var species = Hub.monsterDataRepository.FindDataWithStringKey(monsterID);
        monsterPortraitImage.Show(species is not null);
        monsterPortraitImage.Sprite = species is null ? null : portraits?.LoadSprite(species.GetPortraitAssetName());
        elementController.DisplayElement(species);
        elementController.DisplayFrameElement(species?.element ?? GameController.ElementUnknown);
    }
}
