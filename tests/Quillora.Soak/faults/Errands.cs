/*
 * Defines the stretches of play that the fault trials rehearse and then repeat. Each entry pairs a
 * beginning, which builds a new game, with a play that drives it by tapping controls. Entries for
 * a single scene go through In, which starts in the city with a furnished account; the others
 * start from a device of their own, mostly through Device. What happens in the beginning is spared
 * from faults, so anything that should be tested belongs in the play. A play is repeated for many
 * trials, so it has to take the same path each time.
 */
using Quillora.Client.Battle;
using Quillora.Client.Hatchery;

namespace Quillora.Soak;

/// <summary>The errands, which together send every request and load every bundle that play does.</summary>
internal static class Errands
{
    /// <summary>The password of the e-mail account that the errands make, which its player remembers.</summary>
    public const string EmailPassword = "feathers";

    private const double LockDelaySeconds = 6;

    /// <summary>
    /// The order counts: a path in a scene is tested under the first errand that reaches it, so
    /// moving an entry can move its trials to another name. The names also serve in case filters,
    /// as the part before the first colon, and so have to differ.
    /// </summary>
    public static IReadOnlyList<Errand> All { get; } =
    [
        new("first start", () => new GameHarness(), game => game.Launch()),
        new("daily visit", () => Device(game => game.CreateVeteran()), game => game.Launch()),
        new("social", () => Device(), SignInSocially),
        new("e-mail", () => Device(), SignInByEmail),
        new("tutorials", () => Device(game => game.CreateVeteran(), goesHome: true), VisitEveryScene),
        In(SceneList.SETTINGS, "language", ChangeLanguage),
        In(SceneList.SETTINGS, "link e-mail", game => Register(game, "Links/Email")),
        In(SceneList.MAP, "battle", Fight),
        In(SceneList.MAP, "teams", EditTeam),
        In(SceneList.INVENTORY, "stables", TendMonsters),
        In(SceneList.ITEMINVENTORY, "storehouse", game =>
            game.TapAndWait("Tabs/Tonics", "Card/Use", "Prompt/Yes", "Card/Sell", "SellWindow/Sell")),
        In(SceneList.SKILLTREE, "skills", game =>
            game.TapAndWait("magic_power_increase", "Descriptor/Add", "AddSkillsButton", "ResetSkillsButton", "Prompt/Yes")),
        In(SceneList.HATCHERY, "hatch", game =>
            game.TapAndWait("Action", "RewardMonsterPanel/Continue", "Action", "Prompt/Yes", "RewardMonsterPanel/Continue")),
        In(SceneList.HATCHERY, "incubate", TendEggs),
        In(SceneList.ACADEMY, "goal", game => game.TapAndWait("StoryTab/Go", "RewardsPopup/OK")),
        In(SceneList.ACADEMY, "assignments", game => game.TapAndWait(
            "Tabs/Assignments", "AssignmentsTab/Go", "AssignmentResult/OK", "AssignmentsTab/Go", "AssignmentPanel/Choose",
            "AssignmentMonsterListItem/Content", "AssignmentPanel/Start")),
        In(SceneList.SHOP, "package", game => game.TapAndWait("hero_pack/Buy", "PurchaseConfirmation/Buy")),
        In(SceneList.SHOP, "draw", game => game.TapAndWait("EggsTab", "five_draws/Buy", "PurchaseConfirmation/Buy")),
        In(SceneList.SHOP, "gem pack", BuyGems),
        In(SceneList.SHOP, "energy", game => game.TapAndWait("BuyEnergy", "Prompt/Yes")),
    ];

    /// <summary>
    /// Entering the scene is part of the play and not of the beginning, so that the requests and
    /// bundles which the scene asks for on opening are met with faults too.
    /// </summary>
    private static Errand In(string scene, string name, Action<GameHarness> play) =>
        new(name, () => GameHarness.InCity(Accounts.Furnish), game =>
        {
            Enter(game, scene);
            play(game);
        });

    /// <summary>
    /// Builds a game that need not download first, for the caller to dispose. The preparation runs
    /// before any launch, so an account made there is present at the first start. With goesHome the
    /// launch happens here, out of reach of faults; without it, the launch is left to the play, as
    /// in the daily visit.
    /// </summary>
    private static GameHarness Device(Action<GameHarness>? prepare = null, bool goesHome = false)
    {
        var game = new GameHarness();
        game.SkipDownloads();
        prepare?.Invoke(game);
        if (goesHome)
        {
            game.Launch();
            game.GoHome();
        }

        return game;
    }

    /// <summary>
    /// The control is looked up under the city, so the game must stand there when this is called.
    /// </summary>
    private static void Enter(GameHarness game, string scene)
    {
        game.Tap($"{SceneList.CITY}/{scene}");
        game.WaitForScene(scene);
    }

    private static void SignInSocially(GameHarness game)
    {
        game.Launch();
        game.Tap("Facebook");
        game.GoHome();
        // Starting again makes the play cover a start on a device that has already signed in,
        // besides the first sign-in.
        game.Restart();
    }

    private static void SignInByEmail(GameHarness game)
    {
        game.Launch();
        game.Tap("Email");
        Register(game, "LikeToRegister");
        game.GoHome();
        game.Restart();
        // Nothing is typed this time: the tap alone has to lead to the city, with what the
        // registration left behind.
        game.Tap("Email");
        game.WaitForScene(SceneList.CITY);
    }

    /// <summary>
    /// Serves both the sign-in screen and the settings, which differ only in the button that opens
    /// the form. The same address can be used each time, because each play has a game of its own.
    /// </summary>
    private static void Register(GameHarness game, string button)
    {
        game.Tap(button);
        game.Type("EmailForm/Name", "Lark");
        game.Type("EmailForm/Address", "lark@example.com");
        game.Type("EmailForm/Password", EmailPassword);
        game.TapAndWait("EmailForm/Register");
    }

    private static void ChangeLanguage(GameHarness game)
    {
        game.TapAndWait("Options/Language");
        // The row is taken by position, the last one, so the errand names no language.
        game.Tap(game.Get<Dropdown>().Rows.Children[^1]);
        game.WaitUntilLoaded();
    }

    private static void VisitEveryScene(GameHarness game)
    {
        // The settings are left out here, as two errands of their own enter them.
        string[] scenes =
        [
            SceneList.MAP, SceneList.INVENTORY, SceneList.ITEMINVENTORY, SceneList.HATCHERY, SceneList.ACADEMY, SceneList.SHOP,
            SceneList.SKILLTREE, SceneList.RANCH,
        ];
        foreach (var scene in scenes)
        {
            Enter(game, scene);
            game.SkipDialogues();
            // The next scene is entered from the city, so each visit has to end there.
            game.GoHome();
        }
    }

    private static void BuyGems(GameHarness game)
    {
        game.Tap("GemsTab");
        game.Tap("bag_of_doredoz_gems/Buy");
        game.TapAndWait("StandIn/Confirm");
    }

    private static void Fight(GameHarness game)
    {
        game.TapAndWait("greenwood", "AreaPanel/Battle", "Start");
        game.SkipDialogues();
        // The pattern holds only when there is exactly one battle manager and it has reached the
        // battle state. The potion and the automatic play are tapped after that.
        game.WaitUntil(() => game.All<BattleManager>() is [{ state: BattleManager.STATES.BATTLE }]);
        game.TapAndWait("ManaPotion", "Auto");
        game.WaitForScene(SceneList.POSTBATTLE, 240);
    }

    private static void EditTeam(GameHarness game) =>
        game.TapAndWait("greenwood", "AreaPanel/Battle", "Teams", "NextTeam", "Auto", "Save");

    private static void TendMonsters(GameHarness game)
    {
        game.TapAndWait("Tabs/Skills", "Tabs/Statistics", "LockRow/Lock");
        game.Wait(LockDelaySeconds);
        game.TapAndWait("LockRow/Lock", "Tabs/Runes", "Slot1", "RuneIconListItem/Content", "RunesTab/Insert", "Tabs/Fusion");
        // Looked up only now, since the list is wanted as it stands with the fusion tab open.
        // Index 5 is the sixth entry, so the furnished account has to show at least six monsters
        // there.
        game.Tap(game.FindAll("MonsterListItem/Content")[5]);
        game.TapAndWait("FusionTab/Fuse", "Prompt/Yes");
    }

    private static void TendEggs(GameHarness game)
    {
        game.TapAndWait("PlaceEgg", "SelectEgg/Insert", "IncubateEgg/Incubate");
        // Index 1 is the second incubator in the list, so the errand depends on the furnished
        // account showing at least two.
        game.Tap(game.All<IncubatorListItem>()[1].incubatorButton);
        game.TapAndWait("IncubatingEgg/Destroy", "Prompt/Yes", "Unlock", "Prompt/Yes", "EggsTab", "Details/Sell", "SellEggs/Sell");
    }
}
