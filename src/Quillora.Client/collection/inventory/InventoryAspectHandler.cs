namespace Quillora.Client.Collection;

/// <summary>Gives the stables larger tiles and a lower figure on a screen that is nearly square.</summary>
public sealed class InventoryAspectHandler : Component
{
    private const float NarrowAspect = 1.5f;

    public required GridLayout monsterStrip;
    public required Node playerFieldMonster;

    protected override void OnStart()
    {
        if (Screen.Aspect < NarrowAspect)
        {
            monsterStrip.CellSize = new Vector2(200);
            monsterStrip.Spacing = new Vector2(50);
            playerFieldMonster.LocalPosition = playerFieldMonster.LocalPosition with { Y = -265 };
        }
    }
}
