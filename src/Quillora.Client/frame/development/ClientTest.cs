namespace Quillora.Client.Frame;

/// <summary>A developer's tool: shows a line of text, and starts the game afresh.</summary>
public sealed class ClientTest : Singleton<ClientTest>
{
    public Text? debugText;

    public void Log(string text) => debugText?.Value = text;

    public void DeletePlayerPref()
    {
        Prefs.Clear();
        App.SwitchScene(SceneList.LOADING);
    }
}
