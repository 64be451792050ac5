namespace Quillora.Client.Frame;

/// <summary>Lets a button open a scene at once, without a loading screen.</summary>
public sealed class SceneSwitch : Component
{
    public void LoadScene(string target)
    {
        if (GameManager.ActiveScene != target)
        {
            Game.Current.Scenes.Load(target);
        }
    }
}
