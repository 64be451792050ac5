/*
 * Opens the world map with different progress and checks which areas and levels it offers, where
 * it reopens after another scene, and how it fares when data or pictures are missing. Levels turns
 * the rows of the open panel into one sign each, so it is read after OpenArea or AwaitArea has let
 * the panel settle. Progress comes from the arranged player, the scene's parameters or a replaced
 * server answer.
 */
using Quillora.Client.Adventure;
using Quillora.Client.Frame;
using Quillora.Harness;
using Quillora.LocalServer;
using static Quillora.Client.Frame.Services;
using static Quillora.Tests.Client.Adventure.AdventureSteps;

namespace Quillora.Tests.Client.Adventure;

/// <summary>The world map and the panel of an area.</summary>
public sealed class MapTests
{
    /// <summary>
    /// A frontier at level 2 of difficulty 1 opens all of Normal, levels 0 to 2 of Heroic and
    /// nothing of Mythic.
    /// </summary>
    [Fact]
    public void EachTabShowsHowFarThePlayerHasComeAndItsOwnEnemies()
    {
        using var game = GameHarness.In(SceneList.MAP, player => player.SetFrontier(Greenwood, 1, 2));
        var map = game.Get<MapManager>();
        game.OpenArea(Greenwood);
        Assert.Equal("oooooooo", game.Levels());
        var normalEnemy = game.TextOf("Enemy/Level");

        game.Tap("Heroic");
        game.Wait(0.3);
        Assert.Equal("ooo-----", game.Levels());
        // The position counts down from 1 at the top. Eight rows make seven steps, so level 2 lies
        // at 1 - 2/7 = 5/7, while a tab without open levels stays at 1.
        Assert.Equal(5 / 7f, map.areaLevelScrollRect.NormalizedPosition, 3);
        Assert.NotEqual(normalEnemy, game.TextOf("Enemy/Level"));

        game.Tap("Mythic");
        Assert.Equal("--------", game.Levels());
        Assert.Equal(1, map.areaLevelScrollRect.NormalizedPosition);

        game.Tap("Heroic");
        game.EnterLevel(2);
        Assert.Equal((Greenwood, 2, 1), (Hub.battleData.mapId, Hub.battleData.level, Hub.battleData.difficulty));

        // Coming back restores the area and its Heroic tab. The parameter that carried them is
        // used up by then.
        game.Tap("Back");
        game.WaitForScene(SceneList.MAP);
        game.AwaitArea();
        Assert.Equal("ooo-----", game.Levels());
        Assert.True(game.IsShown("Heroic/Frame"));
        Assert.Null(GameManager.LoadSceneParameter);
    }

    /// <summary>
    /// The frontier at 3 opens levels 0 to 3 in each case. After a battle on level 2, an Unlock of
    /// 1 marks level 3 as new and 0 leaves it plain; coming from the academy, the mark shows in
    /// spite of the 0.
    /// </summary>
    [Theory]
    [InlineData("PostBattle", "1", "oooN----")]
    [InlineData("PostBattle", "0", "oooo----")]
    [InlineData("Academy", "0", "oooN----")]
    public void ReopensTheAreaThatTheLastSceneNamed(string origin, string unlock, string levels)
    {
        using var game = GameHarness.InCity(player => player.SetFrontier(Greenwood, 0, 3));
        game.Open(SceneList.MAP, new()
        {
            ["map_id"] = Greenwood,
            ["level_id"] = "2",
            ["difficulty"] = "0",
            ["scene"] = origin,
            ["Unlock"] = unlock,
        });
        game.AwaitArea();
        Assert.Equal(levels, game.Levels());
    }

    [Fact]
    public void TheAreaPanelChangesSidesOnlyFromTheOtherSide()
    {
        using var game = GameHarness.In(SceneList.MAP);
        var map = game.Get<MapManager>();
        // Fixed size and place give the moves known numbers.
        var panel = map.mapLevelPanel.Pin(Anchor.Center).Sized(800, 600).At(540, 0);
        List<float> places = [];
        // The panel starts on the right at 540, so the first "right" does nothing. The first
        // "left" moves it by 1100 to -560, and the repeated "left" must not move it again.
        foreach (var side in new[] { "right", "left", "left", "right" })
        {
            map.PositionMapLevelPanel(side);
            places.Add(panel.LocalPosition.X);
        }

        Assert.Equal([540, -560, -560, 540], places);
    }

    [Fact]
    public void CopesWithOddProgress()
    {
        using var game = GameHarness.InCity();
        // Leaves the area a single level while the answer below puts the player at level 5, past
        // the end of the list.
        Hub.mapDataRepository.FindDataWithStringKey(Greenwood)!.levels = [new() { levelNameText = "Alone" }];
        game.Network.ReplaceOnce("/map/data", Reply.Body("""
            {"success":1,"playerMap":[{"id":"nowhere"},{"id":"greenwood","level":5},
            {"id":"frystmark","locked":1},{"id":"thorem_city","locked":1}]}
            """));
        game.Open(SceneList.MAP);
        // Frystmark is locked and gets a padlock. Asmar_swamps is missing from the answer and gets
        // none, yet cannot be tapped, and thorem_city can be tapped although it is locked. The
        // unknown area is passed over.
        Assert.Equal(["frystmark"], game.FindAll("lock").Select(padlock => padlock.Parent!.Name));
        Assert.Equal((false, false, true), (game.CanTap("frystmark"), game.CanTap("asmar_swamps"), game.CanTap("thorem_city")));

        game.OpenArea(Greenwood);
        Assert.Equal(("o", "1. Alone"), (game.Levels(), game.TextOf("LevelName")));
    }

    /// <summary>
    /// Either the progress or the map's own canvas fails to load. The fault lasts until
    /// ExpectWayBackTo restores the network, just before the prompt's OK leads to the city.
    /// </summary>
    [Theory]
    [InlineData("/map/data")]
    [InlineData("/Android/map_canvas")]
    public void AFailedStartLeadsBackToTheCity(string path)
    {
        using var game = GameHarness.InCity();
        game.Network.Replace(path, Reply.None);
        game.Tap("City/Map");
        game.ExpectWayBackTo(SceneList.CITY);
    }

    [Fact]
    public void PanelsOpenWithoutTheirMissingPictures()
    {
        using var game = GameHarness.In(SceneList.MAP);
        game.BreakUsedBundle("monster_portraits");
        game.BreakBundle("battle_map_arena");
        game.OpenArea(Greenwood);
        Assert.Equal("N-------", game.Levels());
        game.Tap("AreaPanel/Close");

        var city = game.Get<ThoremCityPanel>();
        // The second opening shows that the panel still works after the failed load, with the
        // arena's picture empty and the pit's in place.
        for (var opening = 0; opening < 2; opening++)
        {
            game.Tap("thorem_city");
            game.WaitUntil(() => game.Shows("Coming soon"));
            Assert.Equal((null, "battle_map_pit_001"), (city.arenaImage.Sprite?.Name, city.pitImage.Sprite?.Name));
            game.Tap("CityWindow/Close");
        }

        // One request for two openings: the failed bundle is not asked for again.
        Assert.Single(game.Network.Requests, request => request.Path.EndsWith("battle_map_arena"));
        game.Tap("Back");
        game.WaitForScene(SceneList.CITY);
    }
}
