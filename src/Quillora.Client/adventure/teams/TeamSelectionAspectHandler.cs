namespace Quillora.Client.Adventure;

/// <summary>On a narrow screen, gives the monster strip larger tiles and moves the figures down with their stage.</summary>
public sealed class TeamSelectionAspectHandler : Component
{
    private const float NarrowStageLevel = -283;

    public required GridLayout monsterStrip;
    public required IReadOnlyList<Node> monsters;

    protected override void OnStart()
    {
        NarrowScreen.Adapt(monsterStrip);
        foreach (var node in NarrowScreen.IsInUse ? monsters : [])
        {
            node.LocalPosition = node.LocalPosition with { Y = NarrowStageLevel };
        }
    }
}
