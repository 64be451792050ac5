namespace Quillora.LocalServer;

/// <summary>One incubator of a player.</summary>
public sealed class Incubator
{
    public required int Id { get; init; }

    /// <summary>Null while the incubator is empty.</summary>
    public Incubation? Contents { get; set; }
}
