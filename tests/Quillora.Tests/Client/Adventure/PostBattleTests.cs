/*
 * Plays the results scene from the record of a won battle in Hub.battleData, checking what is
 * credited, what is shown and how stray taps and failures are met. AfterWin fills that shared
 * record, so it comes before the scene is opened, and tests adjust the record in between. The
 * scene has two pages, the results and then the damage log, each left by a Continue; Leave goes
 * through both to the map. Two tests fight a real battle instead, because their taps have to run
 * on from the fight into the results.
 */
using System.Runtime.CompilerServices;
using Quillora.Client.Adventure;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Adventure.AdventureSteps;

namespace Quillora.Tests.Client.Adventure;

/// <summary>The results of a won battle, and how they are credited.</summary>
public sealed class PostBattleTests
{
    // Two levels and a bit for the player; and, shared by three with one left over, exactly two levels for a monster.
    private const int PlayerExp = 800 + 1600 + 300;
    /// <summary>
    /// It takes 60 to reach level 2 and 120 more for level 3. AfterWin records 3 × 180 + 1 = 541,
    /// which three monsters share as 180 each, the odd one being dropped.
    /// </summary>
    private const int MonsterShare = 60 + 120;

    /// <summary>
    /// Looks at the repository anew on each use, so the same expression gives the values before and
    /// after a credit.
    /// </summary>
    private static IEnumerable<PlayerMonsterData> Monsters => Hub.playerMonsterDataRepository.DataSet;

    /// <summary>
    /// The player leaves at once, after a second, or when the page has had time to finish. The
    /// credit must be the same in each case.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void CreditsTheWinOnceHoweverSoonThePlayerLeaves(double seconds)
    {
        using var game = AfterWin();
        var player = GameManager.Player;
        var (gold, points) = (player.Coins, player.skillTree.skillPoints);
        game.Open(SceneList.POSTBATTLE);
        game.Wait(seconds);
        Leave(game);
        // Gives a late second credit the time to show up.
        game.Wait(3);

        Assert.Equal((gold + 70, PlayerExp, points + 2), (player.Coins, player.exp, player.skillTree.skillPoints));
        // The experience is a running total: at level 3 it stands at 180, although the screen
        // shows 0 towards the next level.
        Assert.All(Monsters, monster => Assert.Equal((3, MonsterShare), (monster.level, monster.levelExp)));
    }

    [Fact]
    public void TapsAtTheFightsPortraitsAsItIsWonDoNotSkipTheResults()
    {
        using var game = BeforeBattle(1, player => player.SetTeam(0, player.AddMonster("monster_029", 45, 5).Id));
        game.Tap("Start");
        game.WaitForScene(SceneList.BATTLE);
        game.Tap("Auto");
        var spot = game.Find("Portrait0").WorldRect.Center with { X = 0 };

        // A player who taps on at a steady beat, and notices the results a beat after they have come.
        var beatsAfter = 0;
        // Presses go straight to the pointer, as the harness's own taps would wait. The loop ends
        // two beats after Continue can first be tapped, or after 1200 beats, which is 180 seconds.
        for (var beats = 0; beats < 1200 && beatsAfter < 2; beats++)
        {
            game.Game.Pointer.Press(Screen.WorldToScreen(spot));
            game.Game.Pointer.Release(Screen.WorldToScreen(spot));
            game.Wait(0.15);
            beatsAfter += game.Scene == SceneList.POSTBATTLE && game.CanTap("Continue") ? 1 : 0;
        }

        // A page that had been skipped would have given way to the log by now.
        game.Wait(2);
        Assert.True(game.CanTap("Continue"));
        Assert.False(game.IsShown("BattleLog"));
    }

    [Fact]
    public void TapsAtThePortraitsGoingOnPastTheVictoryBannerSkipNeitherTheResultsNorTheLog()
    {
        using var game = BeforeBattle(1, player => player.SetTeam(0, player.AddMonster("monster_029", 45, 5).Id));
        game.Tap("Start");
        game.WaitForScene(SceneList.BATTLE);
        var spot = game.Find("Portrait0").WorldRect.Center with { X = 0 };

        // Taps 0.15 s apart through the fight and on for a while after the banner: long past a moment on each page.
        double? won = null;
        // While there is no banner, won is null and the comparison is false, so the negation keeps
        // the loop going. Written as "<= 3.5" it would be false too and end the loop before the
        // first tap.
        for (var beats = 0; beats < 1200 && !(Time.UnscaledNow - won > 3.5); beats++)
        {
            game.TapAtOnce(spot);
            game.Wait(0.15);
            // Keeps the first moment at which the banner was seen; later beats do not move it.
            won ??= game.IsShown("Victory") ? Time.UnscaledNow : null;
        }

        Assert.True(game.CanTap("Continue"));
        Assert.False(game.IsShown("BattleLog"));

        // A tap after a pause leaves the results.
        game.Wait(PointerInput.TapGuardSeconds);
        game.TapAtOnce(game.Find("Continue").WorldRect.Center);
        game.WaitUntil(() => game.IsShown("BattleLog"));
    }

    [Fact]
    public void TapsOnAfterTheResultsDoNotSkipTheLog()
    {
        using var game = AfterWin();
        game.Open(SceneList.POSTBATTLE);
        game.WaitFor("Continue");
        // Fixed before the page changes, so that the later taps land where the first one did.
        var spot = Screen.WorldToScreen(game.Find("Continue").WorldRect.Center);
        game.Tap("Continue");

        // The same steady beat as the tap that left the results, for as long as the log takes to come in and be seen.
        for (var beat = 0; beat < 7; beat++)
        {
            game.Game.Pointer.Press(spot);
            game.Game.Pointer.Release(spot);
            game.Wait(0.15);
        }

        // Seven beats of 0.15 seconds make about one second of tapping, after which the log must
        // still be up and waiting for its own Continue.
        Assert.Equal(SceneList.POSTBATTLE, game.Scene);
        Assert.True(game.CanTap("Continue"));
        Assert.True(game.IsShown("BattleLog"));
    }

    [Fact]
    public void ShowsTheWinWithoutItsPicturesAndLeavesTheCatalogueAlone()
    {
        using var game = AfterWin();
        // Only the egg is known to the catalogue. The other two must be left out without spoiling
        // the page, hence the single RewardItem.
        Hub.battleData.generatedMapRewards =
        [
            new() { itemId = "item_fire_rare_egg", type = 1, quantity = 3 },
            new() { itemId = "item_unknown", type = 2 },
            new() { itemId = "rune_unknown", type = 7 },
        ];
        game.BreakUsedBundle("item_icons");
        game.BreakUsedBundle("monster_portraits");
        game.Open(SceneList.POSTBATTLE);
        game.Wait(6);

        Assert.Equal("×3", game.TextOf("RewardItem/Quantity"));
        Assert.Single(game.All<RewardItem>());
        // Of the 2700 experience, 2400 went into two levels. The remaining 300 are 12.5% of the
        // 2400 that the next one takes. The monster has used up its 180 exactly and needs another
        // 180.
        Assert.Equal(
            ["+70", "+0", "Level 3", "12.5%", "+2 SP", "+180 EXP", "0 / 180", "Lv. 3"],
            new[] { "RewardGold", "RewardGems", "PlayerLevel", "Percent", "SkillPoints", "Gain", "Exp", "Member/Level" }
                .Select(game.TextOf));
        // The reward names no element or rarity, and the catalogue's own values must survive its
        // display.
        var egg = Hub.itemDataRepository.FindItem("item_fire_rare_egg")!.properties;
        Assert.Equal((1, 2), (egg.element, egg.rarity));
    }

    [Fact]
    public void TheLogListsAMonsterWithoutAnElement()
    {
        using var game = AfterWin();
        var monster = Hub.playerMonsterDataRepository.PlayerMonsterDataSet[0];
        // Set before the scene opens, so that the log has to build its row from a species without
        // a valid element.
        monster.Species.element = -1;
        Hub.battleData.AddDamageNumbers(monster, 40);
        game.Open(SceneList.POSTBATTLE);
        game.Tap("Continue");
        game.Wait(4);
        Assert.Equal("40", game.TextOf("Damage/Amount"));
        Assert.Empty(game.Log.TakeDefects());
    }

    /// <summary>
    /// Both monsters and the player start at their last level, so the win must change neither the
    /// levels shown nor the experience stored.
    /// </summary>
    [Fact]
    public void NobodyGrowsPastTheirLastLevel()
    {
        using var game = AfterWin(player =>
        {
            // The starters have to go, or they would take a share and add rows of their own.
            player.Record.Monsters.Clear();
            player.SetTeam(0, player.AddMonster("monster_029", 50).Id, player.AddMonster("monster_027", 40).Id);
            player.GainExp(10_000_000);
        });
        Hub.battleData.generatedMonsterExp = 6000;
        // ToList fixes the values now; without it the query would read the later ones and compare
        // them with themselves.
        var before = Monsters.Select(monster => monster.levelExp).Append(GameManager.Player.exp).ToList();
        game.Open(SceneList.POSTBATTLE);
        game.Wait(4);
        Assert.Equal(["50", "Lv. 40"], game.FindAll("Member/Level").Select(level => level.Require<Text>().Value));
        Assert.Equal("100%", game.TextOf("Percent"));

        Leave(game);
        Assert.Equal(before, Monsters.Select(monster => monster.levelExp).Append(GameManager.Player.exp));
    }

    [Fact]
    public void AFailedStoryUpdateLetsThePlayerTryAgain()
    {
        // Level 0 is the one whose win is followed by a story dialogue and its update.
        using var game = AfterWin(level: 0);
        game.Network.ReplaceOnce("/tutorial/update", Reply.None);
        game.Open(SceneList.POSTBATTLE);
        game.Tap("Continue");
        game.Tap("Continue");
        game.SkipDialogues();
        game.WaitUntilLoaded();
        Assert.Equal((SceneList.POSTBATTLE, Localize("error_general_game_service")), (game.Scene, game.Prompt));
        game.Tap("Prompt/OK");

        // One Continue is enough here, because the failed update left the player on the log. The
        // count below takes in both the failed request and the repeated one.
        game.Tap("Continue");
        game.SkipDialogues();
        game.WaitForScene(SceneList.MAP);
        Assert.Equal(2, game.Network.SentTo("/tutorial/update").Count());
    }

    /// <summary>
    /// The record holds gold but no map or monsters of a battle, and that gold must not reach the
    /// player.
    /// </summary>
    [Fact]
    public void WithoutAWonBattleItCreditsNothingAndGoesToTheMap()
    {
        using var game = GameHarness.InCity();
        var gold = GameManager.Player.Coins;
        Hub.battleData.generatedGold = 70;
        // Switched directly, since the scene to wait for is the map and not the results.
        App.SwitchScene(SceneList.POSTBATTLE);
        game.WaitForScene(SceneList.MAP);
        Assert.Equal((gold, true), (GameManager.Player.Coins, game.CanTap(Greenwood)));
    }

    [Fact]
    public void TheBattlesLastFrameIsShownUnderTheResultsAndLetGoWithThem()
    {
        using var game = AfterWin();
        var capture = StoreCapture();
        game.Open(SceneList.POSTBATTLE);
        // Makes sure that the picture was really in use; otherwise its disappearance below would
        // prove nothing.
        Assert.True(IsBackground(game, capture));

        Leave(game);
        game.Wait(1);
        // A fresh frame is drawn without the picture before memory is checked. The second
        // collection frees what the first had only handed to its finalizer.
        game.Draw();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(capture.IsAlive);
    }

    // Apart, so that no slot of the test's frame keeps the capture.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StoreCapture()
    {
        var capture = new Sprite("postbattle", new Texture(new Pixels(64, 36, new byte[64 * 36 * 4])));
        Hub.battleData.postbattleBackground = capture;
        return new WeakReference(capture);
    }

    /// <summary>
    /// The strong reference taken from the capture lives only inside this call. Inlined, it could
    /// linger in the test's frame and keep the picture alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsBackground(GameHarness game, WeakReference capture) =>
        capture.Target is Sprite sprite && game.Get<PostbattleManager>().backgroundImage.Sprite == sprite;

    /// <summary>In the city, with the record of a battle that all the player's monsters have won.</summary>
    private static GameHarness AfterWin(Action<Player>? arrange = null, int level = 1)
    {
        // The arrangement runs on the account before the client loads it, so the monsters saved
        // into the record are the arranged ones.
        var game = GameHarness.InCity(arrange);
        var battle = Hub.battleData;
        battle.StoreMapDetails(Greenwood, level, 0);
        battle.SaveSelectedBattleMonsters(Hub.playerMonsterDataRepository.PlayerMonsterDataSet);
        (battle.generatedGold, battle.generatedPlayerExp, battle.generatedMonsterExp) = (70, PlayerExp, (3 * MonsterShare) + 1);
        return game;
    }

    /// <summary>
    /// Expects the results page and skips no dialogue, so it suits wins that no story follows, such
    /// as level 1.
    /// </summary>
    private static void Leave(GameHarness game)
    {
        game.Tap("Continue");
        game.Tap("Continue");
        game.WaitForScene(SceneList.MAP);
    }
}
