namespace Quillora.ContentBuilder;

/// <summary>A kind of thing that data refers to by name, and the test for whether one exists.</summary>
internal sealed record Referent(string Description, Func<string, bool> Exists)
{
    public Referent Or(Referent other) => new($"{Description} or {other.Description}", name => Exists(name) || other.Exists(name));
}
