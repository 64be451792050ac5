namespace Quillora.Client.Frame;

/// <summary>The fields of a request, in the order in which they are sent.</summary>
public sealed class Form : List<KeyValuePair<string, string>>
{
    /// <summary>An absent value is sent as the empty text.</summary>
    public void Add(string name, string? value) => Add(KeyValuePair.Create(name, value ?? ""));
}
