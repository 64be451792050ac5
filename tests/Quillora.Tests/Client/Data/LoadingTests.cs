/*
 * Fills stores from the master-data bundle and from server replies, and checks what a load reports
 * when it succeeds, fails or has nothing to do. Load tells whether the chain of loading goes on,
 * while isLoaded tells whether the store got its data; after an unusable reply the two differ.
 * Master data is read before the player's records that refer to it. Replies are replaced before
 * the load that is to receive them, and results that come later are awaited with WaitUntil.
 */
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Data;

/// <summary>Stores that fill themselves from the master-data bundle and from the game server.</summary>
public sealed class LoadingTests : StoreTest
{
    private const string ItemsPath = GameController.ApiUriPlayerDataItems;

    [Fact]
    public void AllTablesLoadWithoutARepeatedKeyAndReplaceWhatWasRead()
    {
        LoadMasterData();
        // Taken after the first load, so that the check below sees just the lines which the second
        // load adds.
        var logged = Client.Log.Lines.Count;
        LoadMasterData();

        Repository[] tables =
        [
            Hub.achievementDataRepository, Hub.assignmentDataRepository, Hub.mapDataRepository, Hub.missionDataRepository,
            Hub.monsterDataRepository, Hub.runeDataRepository, Hub.runeModifierDataRepository, Hub.runeSetDataRepository,
            Hub.skillDataRepository, Hub.itemDataRepository, Hub.dialogueDataRepository, Hub.languageDataRepository,
            Hub.mapRewardDataRepository, Hub.mapFirstRewardDataRepository,
        ];
        Assert.All(tables, table => Assert.True(table.isLoaded()));
        Assert.Empty(Client.Log.Lines.Skip(logged));
        // A single record of this name after two loads shows that the second replaced the first
        // and did not add to it.
        Assert.Single(Hub.monsterDataRepository.DataSet, species => species.name == "Coralback");
    }

    [Fact]
    public void ATableCanLoadByItself()
    {
        Assert.True(Load(Hub.skillDataRepository));
        Assert.True(Hub.skillDataRepository.isLoaded());
        Assert.False(Hub.monsterDataRepository.isLoaded());
    }

    [Fact]
    public void ABrokenBundleCanBeTriedAgain()
    {
        var isDone = false;
        Client.BreakBundle(GameController.AssetBundleNameMasterData);
        MasterDataManager.Instance.LoadMasterDataFromBundle(() => isDone = true);
        Client.WaitUntil(() => Client.Prompt is not null);
        // The callback must not run while the prompt is open, or the caller would go on without
        // its tables.
        Assert.False(isDone);

        // The bundle must be readable again before the tap, because the tap starts the next
        // attempt.
        Client.Network.Restore();
        Client.Tap(Prompt.okButton);

        Client.WaitUntil(() => isDone && Hub.monsterDataRepository.isLoaded());
    }

    [Fact]
    public void ThePlayersBelongingsAreFetchedOnceUnlessForced()
    {
        // The player is changed on the server before the stores ask, so the first fetch already
        // brings these belongings.
        Client.Edit(player =>
        {
            player.Give("item_fire_rare_egg", 2);
            player.AddRune("rune_vigor_1");
            player.AddMonster("monster_027", level: 12, resonance: 2);
        });
        LoadMasterData();
        Hub.gameConfig = GameConfig.FromServerList(Ask(GameController.ApiUriGameConfig).Member("gameConfigs"));

        Assert.All<Repository>(
            [Hub.playerItemDataRepository, Hub.playerRuneDataRepository, Hub.playerMonsterDataRepository, Hub.shopItemDataRepository],
            store => Assert.True(Load(store) && store.isLoaded()));

        // An egg's key joins item id, element and rarity, here element 1 and rarity 2.
        Assert.Equal(2, Hub.playerItemDataRepository.FindEggWithUniqueKey("item_fire_rare_egg#1#2")!.quantity);
        Assert.Equal("item_rune_vigor", Hub.playerRuneDataRepository.DataSet.Single().GetItemRuneId());
        var fox = Hub.playerMonsterDataRepository.PlayerMonsterDataSet.Single();
        Assert.Equal(("Cindervix", 12, 2), (fox.Name, fox.Level, fox.Resonance));

        // A filled store answers true without asking again, which is why a single request is found
        // below; isForced then sends the second.
        Assert.True(Load(Hub.playerItemDataRepository));
        Assert.Equal(["guestId", "password", "version"], Assert.Single(Client.Network.SentTo(ItemsPath)).Fields.Keys);
        Assert.True(Load(Hub.playerItemDataRepository, isForced: true));
        Assert.Equal(2, Client.Network.SentTo(ItemsPath).Count());
    }

    [Fact]
    public void EveryGoalAndAssignmentOfTheServerFitsTheMasterData()
    {
        LoadMasterData();
        var academy = Ask(GameController.ApiUriAcademyData);

        Hub.playerMissionDataRepository.LoadDataFromJson(academy.Member("playerMissions"), true, null);
        Hub.playerAssignmentDataRepository.LoadDataFromJson(academy.Member("playerAssignments"), true, null);

        Assert.NotEmpty(Hub.playerMissionDataRepository.QueryForStory());
        // Equal counts show that no record was dropped while the store matched it with the master
        // data.
        Assert.Equal(academy.Items("playerMissions").Count(), Hub.playerMissionDataRepository.DataSet.Count);
        Assert.Equal(academy.Items("playerAssignments").Count(), Hub.playerAssignmentDataRepository.DataSet.Count);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""{"error":1001}""")]
    public void AnUnusableReplyGoesOnWithoutData(string? body)
    {
        // The replacement holds for one request, so it must be set right before the load it is
        // meant for.
        Client.Network.ReplaceOnce(ItemsPath, body is null ? Reply.None : Reply.Body(body));

        Assert.True(Load(Hub.playerItemDataRepository));
        // The load reports true so that the loads after it can run, yet the store stays unloaded
        // and no prompt appears.
        Assert.False(Hub.playerItemDataRepository.isLoaded());
        Assert.Null(Client.Prompt);
    }

    [Fact]
    public void AnErrorIsShownUncoveredAndEndsTheChain()
    {
        // Two loading screens are opened, one of them full, so the error has to clear both before
        // its prompt can be seen.
        App.ShowFastLoadScreen();
        App.ShowFastLoadScreen(isFullLoadScreen: true);
        Client.Network.ReplaceOnce(ItemsPath, Reply.Error(121));

        Assert.False(Load(Hub.playerItemDataRepository));
        Client.AssertPrompt("error_121");
        Client.WaitUntil(() => !Client.IsLoading);
    }

    /// <summary>
    /// Sends a bare request for the path and waits for it, which gives the tests the server's own
    /// records to compare a store with.
    /// </summary>
    private JsonNode? Ask(string path)
    {
        var request = App.Send(new Dictionary<string, string> { [GameController.KeyApi] = path });
        Client.WaitUntil(() => request.IsDone);
        return request.Reply();
    }
}
