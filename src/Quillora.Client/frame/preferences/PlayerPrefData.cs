namespace Quillora.Client.Frame;

/// <summary>The settings and the session kept on the device. Credentials go to its protected storage.</summary>
public sealed class PlayerPrefData : Singleton<PlayerPrefData>
{
    public const int SessionTypeNone = 0;
    public const int SessionTypeGuest = 1;
    public const int SessionTypeUserNameAndPassword = 2;
    public const int SessionTypeFacebook = 3;
    public const int SessionTypeGoogle = 4;

    public const string SELECTED_TEAM_KEY = "selected_team";
    public const string LOGIN_CAMPAIGN_CLAIMED_DAY_KEY = "login_campaign_claimed_day";
    public const string LOGIN_CAMPAIGN_ID_KEY = "login_campaign_id";
    public const string LOGIN_REWARDS_KEY = "login_rewards";
    public const string BATTLE_SPEED = "battle_speed";
    public const string TUTORIAL_JSON = "tutorial_json";

    private const int LastTeamIndex = 2;

    private bool isDamageReported;

    public string? SessionId { get => Protected.Get("s"); set => Store(Protected, "s", value); }
    public string? GuestId { get => Protected.Get("g"); set => Store(Protected, "g", value); }

    /// <summary>The guest's credential, or the digest of an e-mail account's password.</summary>
    public string? Password { get => Protected.Get("m"); set => Store(Protected, "m", value); }
    public string? Token { get => Protected.Get("t"); set => Store(Protected, "t", value); }

    /// <summary>
    /// Kept with the credentials too, so that an account is resumed even when the plain preferences are lost. A device that
    /// stored only the plain copy and lost it still holds a guest's id and credential.
    /// </summary>
    public int SessionType
    {
        get
        {
            var kind = RecordText.ToInt(Protected.Get("st") ?? Plain.Get("st"));
            return kind == SessionTypeNone && HasGuestCredential ? SessionTypeGuest : kind;
        }

        set
        {
            SetInt("st", value);
            Protected.Set("st", RecordText.Decimal(value));
        }
    }

    public int SessionExpiry { get => GetInt("se"); set => SetInt("se", value); }

    /// <summary>An e-mail account's address, kept with its password's digest.</summary>
    public string? Email
    {
        get => Protected.Get("e") ?? Plain.Get("e");
        set
        {
            Store(Protected, "e", value);
            Plain.Delete("e");
        }
    }

    public string? Nickname { get => Plain.Get("n"); set => Store(Plain, "n", value); }
    public string FirebaseId { get => Plain.Get("fireid") ?? ""; set => Store(Plain, "fireid", value); }
    public string FacebookId { get => Plain.Get("fi") ?? ""; set => Store(Plain, "fi", value); }

    public bool Music { get => GetSwitch("music"); set => SetSwitch("music", value); }
    public bool Sound { get => GetSwitch("sound"); set => SetSwitch("sound", value); }
    public bool Notification { get => GetSwitch("notification"); set => SetSwitch("notification", value); }
    public bool Tutorial { get => GetSwitch("tutorial"); set => SetSwitch("tutorial", value); }
    public string? Language { get => Plain.Get("language"); set => Store(Plain, "language", value); }
    public int BattleSpeed { get => GetInt(BATTLE_SPEED); set => SetInt(BATTLE_SPEED, value); }

    /// <summary>The cached bundles, as a JSON array of "name" and "version".</summary>
    public string? ABVersList { get => Plain.Get("abvers_list"); set => Store(Plain, "abvers_list", value); }
    public string? TutorialJson { get => Plain.Get(TUTORIAL_JSON); set => Store(Plain, TUTORIAL_JSON, value); }
    public string? LoginCampaignId { get => Plain.Get(LOGIN_CAMPAIGN_ID_KEY); set => Store(Plain, LOGIN_CAMPAIGN_ID_KEY, value); }
    public string? LoginRewards { get => Plain.Get(LOGIN_REWARDS_KEY); set => Store(Plain, LOGIN_REWARDS_KEY, value); }

    /// <summary>When the city's letters last came, in Unix seconds.</summary>
    public string? MailDelivered { get => Plain.Get("mail_delivered"); set => Store(Plain, "mail_delivered", value); }

    /// <summary>When the news was last loaded, in Unix seconds.</summary>
    public string LastRead { get => Plain.Get("last_read") ?? "0"; set => Store(Plain, "last_read", value); }

    /// <summary>The species seen so far, as a JSON array of ids.</summary>
    public string? MonsterIDList { get => Plain.Get("monster_idlist"); set => Store(Plain, "monster_idlist", value); }

    public int LoginCampaignClaimedDay
    {
        get => GetInt(LOGIN_CAMPAIGN_CLAIMED_DAY_KEY);
        set => SetInt(LOGIN_CAMPAIGN_CLAIMED_DAY_KEY, value);
    }

    public int CurrentSelectedTeamIndex
    {
        get => GetInt(SELECTED_TEAM_KEY) is >= 0 and <= LastTeamIndex and var index ? index : 0;
        set => SetInt(SELECTED_TEAM_KEY, value);
    }

    /// <summary>True while the e-mail form, once shown, can sign in with what is stored. Its credential shares the guest's place.</summary>
    public bool HasEmailCredential =>
        SessionType == SessionTypeUserNameAndPassword && !string.IsNullOrEmpty(Email) && !string.IsNullOrEmpty(Password);

    private static bool HasGuestCredential => !string.IsNullOrEmpty(Protected.Get("g")) && !string.IsNullOrEmpty(Protected.Get("m"));

    private static IKeyValueStore Plain => Game.Current.Device.Preferences;
    private static IKeyValueStore Protected => Game.Current.Device.ProtectedStorage;

    /// <summary>Writes the credentials again when an earlier write failed. False while they are still only in memory.</summary>
    public bool KeepCredentials() => Protected.Flush();

    /// <summary>True once in a run when the stored credentials could not be read: the account they held cannot be resumed.</summary>
    public bool TakeCredentialDamage()
    {
        var isNews = Protected.WasDamaged && !isDamageReported;
        isDamageReported = true;
        return isNews;
    }

    public void StoreGuestData(string? password, string? guestId)
    {
        GuestId = guestId;
        Password = password;
        SessionType = SessionTypeGuest;
    }

    /// <summary>An absent or empty id leaves the stored one.</summary>
    public void StoreSessionData(string? sessionId)
    {
        if (!string.IsNullOrEmpty(sessionId))
        {
            SessionId = sessionId;
        }
    }

    public void StorePlayerData(string? name, string? email, string? password) => (Nickname, Email, Password) = (name, email, password);

    public void StorePlayerSession(string? name, string? email, string? password, string? sessionId)
    {
        StorePlayerData(name, email, password);
        SessionId = sessionId;
    }

    public void StoreFacebookData(string? name, string facebookId, string? token) =>
        (Nickname, FacebookId, Token) = (name, facebookId, token);

    public void StorePlayerFBSession(string? name, string facebookId, string? token, string? sessionId)
    {
        StoreFacebookData(name, facebookId, token);
        SessionId = sessionId;
    }

    /// <summary>Erases every key, the settings and the language included.</summary>
    public void Clear()
    {
        Plain.Clear();
        Protected.Clear();
    }

    /// <summary>Erases everything but the record of the cached bundles, so that they are not fetched again.</summary>
    public void ClearKeepingBundleList()
    {
        Clear();
        ABVersList = GameController.AssetBundlePlayerPrefString;
    }

    private static void Store(IKeyValueStore store, string key, string? value)
    {
        if (value is null)
        {
            store.Delete(key);
        }
        else
        {
            store.Set(key, value);
        }
    }

    private static int GetInt(string key) => RecordText.ToInt(Plain.Get(key));

    private static void SetInt(string key, int value) => Plain.Set(key, RecordText.Decimal(value));

    private static bool GetSwitch(string key)
    {
        if (Plain.Get(key) is null)
        {
            SetSwitch(key, true);
        }

        return GetInt(key) == 1;
    }

    private static void SetSwitch(string key, bool isOn) => SetInt(key, isOn ? 1 : 0);
}
