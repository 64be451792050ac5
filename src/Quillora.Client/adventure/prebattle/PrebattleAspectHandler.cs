namespace Quillora.Client.Adventure;

/// <summary>Gives the monster strip larger tiles on a narrow screen.</summary>
public sealed class PrebattleAspectHandler : Component
{
    public required GridLayout monsterStrip;

    protected override void OnStart() => NarrowScreen.Adapt(monsterStrip);
}
