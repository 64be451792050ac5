namespace Quillora.Client.Frame;

/// <summary>A developer's tool: erases the preferences.</summary>
public sealed class DebugManager : Component
{
    public void ClearPlayerData() => Prefs.Clear();
}
