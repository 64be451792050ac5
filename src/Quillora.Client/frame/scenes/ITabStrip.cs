namespace Quillora.Client.Frame;

/// <summary>One tab of a scene. The scene's controller sets its tabs up, and tears them down, one after the other.</summary>
public interface ITabStrip
{
    void InitializeScene(Action? postCallback);

    void FinalizeScene(Action? postCallback);

    void OnTabActivated(bool isActivate);
}
