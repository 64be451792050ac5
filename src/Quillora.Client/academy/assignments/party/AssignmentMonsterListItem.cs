using Quillora.Client.Collection;

namespace Quillora.Client.Academy;

/// <summary>The tile of a monster that could go on an assignment.</summary>
public sealed class AssignmentMonsterListItem : Component
{
    public required MonsterIcon icon;

    /// <summary>Names the element below the tile, whose own pictures show its symbol and frame.</summary>
    public required ElementController elementController;
    public PlayerMonsterData? playerMonsterData;

    private Dictionary<string, string> Tags => icon.customDataContainer.customDataStringCollection ??= [];

    public bool IsChosen => Tags.ContainsKey(GameController.KeyAssignmentSlotIndexSource);

    public void Initialize(PlayerMonsterData monster, Bundle portraits, Action onClick)
    {
        playerMonsterData = monster;
        Tags.Clear();
        Tags[GameController.KeyMonsterInstanceID] = monster.id;

        var portrait = portraits.LoadSprite(monster.GetPortraitAssetName());
        icon.Display(Hub.playerMonsterDataRepository.FindPlayerMonsterWithStringKey(monster.id), portrait);
        elementController.UpdateElementText(monster.monsterMasterReference.element);
        icon.monsterModalHelper?.Initialize(monster, icon.image);
        icon.monsterIconButton.Listen(onClick);
    }

    /// <summary>Ticks the tile as chosen for a slot; a negative index unticks it.</summary>
    public void SetSlot(int slotIndex)
    {
        Tags.Remove(GameController.KeyAssignmentSlotIndexSource);
        if (slotIndex >= 0)
        {
            Tags[GameController.KeyAssignmentSlotIndexSource] = RecordText.Decimal(slotIndex);
        }

        icon.ToggleTick(IsChosen);
    }
}
