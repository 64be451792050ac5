namespace Quillora.Client.Frame;

/// <summary>Gives every screen the node of the prompt.</summary>
public sealed class AssetManager : Singleton<AssetManager>
{
    public required Node ModalWindow { get; init; }
    public Node? ModalCoinsOrAds { get; init; }

    /// <summary>A hook for the application's start. The layout has already made all that this service hands out.</summary>
    public void Init()
    {
    }
}
