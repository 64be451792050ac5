namespace Quillora.Client;

/// <summary>Every scene and its layout, in alphabetical order.</summary>
internal static class SceneRegistry
{
    public static void Register(SceneDirector scenes)
    {
    }
}
