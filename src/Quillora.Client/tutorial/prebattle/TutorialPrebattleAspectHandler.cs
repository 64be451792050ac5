using Quillora.Client.Adventure;

namespace Quillora.Client.Tutorial;

/// <summary>Gives the monster strip and its highlighted copy larger tiles on a narrow screen.</summary>
public sealed class TutorialPrebattleAspectHandler : Component
{
    public required GridLayout monsterStrip;
    public required GridLayout highlightedStrip;

    protected override void OnStart()
    {
        NarrowScreen.Adapt(monsterStrip);
        NarrowScreen.Adapt(highlightedStrip);
    }
}
