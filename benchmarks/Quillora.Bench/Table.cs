/*
 * Prints the header on construction and each row as it is added, so the order of calls is the
 * order of rows. Notes leave the counts alone.
 */
namespace Quillora.Bench;

/// <summary>Prints measurements beside their goals, a row at a time, and counts the misses.</summary>
internal sealed class Table
{
    public Table() => Print("What", "Measured", "Goal", "");

    public int Met { get; private set; }

    public int Missed { get; private set; }

    public void Note(string what, string measured) => Print(what, measured, "", "");

    public void Add(string what, string measured, string goal, bool isMet)
    {
        Met += isMet ? 1 : 0;
        Missed += isMet ? 0 : 1;
        Print(what, measured, goal, isMet ? "ok" : "MISS");
    }

    /// <summary>
    /// The limit is inclusive: against a floor of 4 ms and a most of 3, 12 ms still passes.
    /// </summary>
    public void AddRatio(string what, double value, string unit, double reference, double most) =>
        Add(what, $"{value:G3} {unit} = {value / reference:F2} x", $"at most {most} x", value <= most * reference);

    /// <summary>
    /// Longer texts are not cut but push the later columns right.
    /// </summary>
    private static void Print(string what, string measured, string goal, string verdict) =>
        Console.WriteLine($"{what,-52}{measured,-22}{goal,-24}{verdict}".TrimEnd());
}
