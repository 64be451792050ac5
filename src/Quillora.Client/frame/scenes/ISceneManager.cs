namespace Quillora.Client.Frame;

/// <summary>The steps of a scene controller that registers its own error codes.</summary>
public interface ISceneManager
{
    void Initialize();

    void RegisterErrors();

    void UnregisterErrors();

    void FinalizeScene(Action? postCallback);
}
