using System.Text.Json.Nodes;

namespace Quillora.Engine;

/// <summary>The kinds of template that a bundle can describe. Bundles hold data only; the code that reads it is named here.</summary>
public sealed class TemplateKinds
{
    private readonly Dictionary<string, Reader> readers = [];

    /// <summary>Takes what a description needs from its bundle, and returns the layout that fills each copy's root.</summary>
    public delegate Action<Node> Reader(Bundle bundle, JsonNode description);

    public static void Register(string kind, Reader reader) => Game.Current.Shared<TemplateKinds>().readers[kind] = reader;

    internal static Template? Create(string name, Bundle bundle, JsonNode? description)
    {
        if (description.Text("kind") is { } kind && Game.Current.Shared<TemplateKinds>().readers.TryGetValue(kind, out var reader))
        {
            return new Template(name, reader(bundle, description!));
        }

        Log.Error($"The template {name} in {bundle.Name} is of no known kind.");
        return null;
    }
}
