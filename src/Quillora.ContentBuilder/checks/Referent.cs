namespace Quillora.ContentBuilder;

/// <summary>A kind of thing that data refers to by name, and the test for whether one exists.</summary>
internal sealed record Referent(string Description, Func<string, bool> Exists)
{
    public static Referent OneOf(string description, IEnumerable<string> names) => new(description, names.ToHashSet().Contains);

    public Referent Or(Referent other) => new($"{Description} or {other.Description}", name => Exists(name) || other.Exists(name));
}
