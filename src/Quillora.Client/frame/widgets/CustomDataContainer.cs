namespace Quillora.Client.Frame;

/// <summary>Whatever a list icon needs to remember about itself. Its users create the maps.</summary>
public sealed class CustomDataContainer : Component
{
    public Dictionary<string, string>? customDataStringCollection;
    public Dictionary<string, Node>? customDataObjectCollection;
}
