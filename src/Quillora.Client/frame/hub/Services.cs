using Quillora.Client.Tutorial;

namespace Quillora.Client.Frame;

/// <summary>Short names for the shared services. Every file of the client imports them.</summary>
public static class Services
{
    public static GameController Hub => GameController.Instance;
    public static GameManager App => Hub.gameManager;
    public static AudioManager Audio => AudioManager.Instance;
    public static AssetBundleManager Bundles => AssetBundleManager.Instance;
    public static ErrorManager Errors => ErrorManager.Instance;
    public static PoolManager Pools => PoolManager.Instance;
    public static PlayerPrefData Prefs => PlayerPrefData.Instance;
    public static GameConfig Config => Hub.gameConfig;
    public static PlayerData Player => GameManager.Player;
    public static TutorialManager Tutorials => Hub.TutorialManagerScript;
    public static ModalPanel Prompt => AssetManager.Instance.ModalWindow.Require<ModalPanel>();

    /// <summary>The text of a string id with its placeholders filled; the id itself when the table lacks it.</summary>
    public static string Localize(string stringId, params object?[] arguments) => StringManager.Instance.GetString(stringId, arguments);
}
