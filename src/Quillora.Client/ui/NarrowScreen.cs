namespace Quillora.Client.Ui;

/// <summary>Whether the screen is nearly square, and what the monster strips do then.</summary>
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
