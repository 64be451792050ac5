namespace Quillora.Client.Adventure;

/// <summary>What the monster strips do on a screen that is nearly square.</summary>
public static class NarrowScreen
{
    public static bool IsInUse => Screen.Aspect < 1.5f;

    public static void Adapt(GridLayout monsterStrip)
    {
        if (IsInUse)
        {
            monsterStrip.CellSize = new Vector2(200);
            monsterStrip.Spacing = new Vector2(50);
        }
    }
}
