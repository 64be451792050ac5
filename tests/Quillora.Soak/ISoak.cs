namespace Quillora.Soak;

/// <summary>One way of trying to break the game.</summary>
internal interface ISoak
{
    string Name { get; }

    /// <summary>The trials, which may run on any threads and in any order.</summary>
    List<Trial> Plan();

    /// <summary>What a whole run should have reached and did not.</summary>
    IEnumerable<string> Gaps();

    /// <summary>What the trials have covered.</summary>
    string Summary();
}
