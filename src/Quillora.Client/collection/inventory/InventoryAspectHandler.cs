namespace Quillora.Client.Collection;

/// <summary>Gives the stables larger tiles and a lower figure on a screen that is nearly square.</summary>
public sealed class InventoryAspectHandler : Component
{
    public required GridLayout monsterStrip;
    public required Node playerFieldMonster;

    protected override void OnStart()
    {
        NarrowScreen.Adapt(monsterStrip);
        if (NarrowScreen.IsInUse)
        {
            playerFieldMonster.LocalPosition = playerFieldMonster.LocalPosition with { Y = -265 };
        }
    }
}
