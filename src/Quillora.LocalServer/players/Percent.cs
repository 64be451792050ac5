namespace Quillora.LocalServer;

/// <summary>Applies the bonuses of skills and buffs that only the server knows of.</summary>
internal static class Percent
{
    public static int Raise(int amount, double percent) => (int)Math.Max(0, amount * (100 + percent) / 100);
}
