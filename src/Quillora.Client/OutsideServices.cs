namespace Quillora.Client;

/// <summary>The services of other companies that the game calls on.</summary>
public sealed record OutsideServices
{
    public required IAnalytics Analytics { get; init; }
}
