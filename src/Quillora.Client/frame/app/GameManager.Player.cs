namespace Quillora.Client.Frame;

// The signed-in account.
public sealed partial class GameManager
{
    private PlayerData? account;

    /// <summary>Null before sign-in. Replacing it also drops the former account's items, runes and monsters.</summary>
    public static PlayerData? player
    {
        get => App.account;
        set
        {
            App.account = value;
            Hub.UnloadPlayerRepositories();
        }
    }

    /// <summary>The account, for the screens that open only after sign-in.</summary>
    public static PlayerData Player => player ?? throw new InvalidOperationException("Nobody is signed in.");
}
