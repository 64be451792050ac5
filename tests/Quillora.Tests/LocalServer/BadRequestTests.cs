/*
 * Sends malformed, forbidden or unaffordable requests and checks that each gets exactly its error
 * code and leaves the records as they were. Cases pairs a path and a body template with the
 * expected code; Arrange builds one player in whom the refusals can arise and returns the ids that
 * fill the templates. The main test runs all the rows against that same player, comparing
 * snapshots after each. The paths in Cases, joined with Listings, are then tried without a valid
 * session, and a last test sends bodies that are not forms.
 */
using System.Text;
using Quillora.LocalServer;
using Quillora.Rules;

namespace Quillora.Tests.LocalServer;

/// <summary>Bad requests to every endpoint get their code and change nothing.</summary>
public sealed class BadRequestTests : ServerTest
{
    /// <summary>
    /// A level that is open to the arranged player, so the rows that append a team to it are not
    /// refused for the map position.
    /// </summary>
    private const string Level = "map_id=greenwood&level_id=0&difficulty=0";
    /// <summary>
    /// Ends with an ampersand so that an egg field can be appended directly. The JSON stands
    /// unescaped, which works because it contains no ampersand, plus or percent sign.
    /// </summary>
    private const string WithEtherTome = """instance_id=$empty$&enhancements=[{"id":"item_ether_tome"}]&""";
    private const string FireEgg = """egg={"id":"item_fire_egg"}""";

    /// <summary>Words between dollar signs stand for the ids that <see cref="Arrange"/> hands out.</summary>
    private static readonly (string Path, string Body, int Code)[] Cases =
    [
        ("/nickname", "", 191),
        ("/nickname", "nickname=+a+", 191),
        ("/nickname", "nickname=<color=red>Robin", 191),
        ("/nickname", "nickname=Ro%00bin", 191),
        ("/nickname", "nickname=Ro%E2%80%AEbin", 191),
        ("/nickname", "nickname=Ro%E2%80%8Bbin", 191),
        ("/nickname", "nickname=Ro%C2%A0bin", 191),
        ("/nickname", "nickname=%E3%85%A4%E3%85%A4", 191),
        ("/nickname", "nickname=Ro%F3%A0%80%81bin", 191),
        ("/nickname", "nickname=%CC%81%CC%81%CC%81", 191),
        ("/nickname", "nickname=%CC%81+%CC%81", 191),
        ("/nickname", "nickname=%E0%A4%83%E0%A4%83", 191),
        ("/nickname", "nickname=%E2%83%9D%E2%83%9D", 191),
        ("/nickname", "nickname=ab%EF%B8%8Fcd", 191),
        ("/nickname", "nickname=%E2%9D%A4%EF%B8%8F%EF%B8%8F", 191),
        ("/nickname", "nickname=a%E2%80%8Db", 191),
        ("/nickname", "nickname=%E2%9D%A4%E2%80%8Da", 191),
        ("/nickname", "nickname=%E2%80%8D%E2%9D%A4%E2%9D%A4", 191),
        ("/nickname", "nickname=%E2%9D%A4%E2%9D%A4%E2%80%8D", 191),
        ("/nickname", "nickname=%E2%9D%A4%EF%B8%8E%E2%80%8D%F0%9F%94%A5", 191),
        ("/nickname", "nickname=" + new string('x', 21), 191),
        ("/nickname", "nickname=" + new string('x', 70_000), 191),
        ("/tutorial/update", "tutorial={", 1),
        ("/tutorial/update", "tutorial=null", 1),
        ("/tutorial/update", """tutorial={"city":-1}""", 1),
        ("/tutorial/update", """tutorial={"city":3,"coins":5}""", 1),
        ("/tutorial/complete", "item_id=item_fire_royal_egg", 1),
        ("/team/update", "team_id=3&monster_id1=$free$", 203),
        ("/team/update", "team_id=-1", 1),
        ("/team/update", "team_id=0&team_id=1", 1),
        ("/team/update", "team_id=0&monster_id1=$foreign$", 203),
        ("/team/update", "team_id=0&monster_id1=$free$&monster_id3=$free$", 203),
        ("/battle/start", "map_id=thorem_city&level_id=0&difficulty=0", 1),
        ("/battle/start", "map_id=greenwood&level_id=8&difficulty=0", 1),
        ("/battle/start", "map_id=greenwood&level_id=0&difficulty=2147483647", 1),
        ("/battle/start", "map_id=greenwood&level_id=1&difficulty=0", 202),
        ("/battle/start", "map_id=greenwood&level_id=0&difficulty=1", 202),
        ("/battle/start", "map_id=asmar_swamps&level_id=0&difficulty=0", 202),
        ("/battle/start", Level + "&monster_instance_id=[]", 203),
        ("/battle/start", Level + "&monster_instance_id=[null]", 203),
        ("/battle/start", Level + """&monster_instance_id=[{"monster_instance_id":"$foreign$"}]""", 203),
        ("/battle/start", Level + """&monster_instance_id=[{"monster_instance_id":"$away$"}]""", 201),
        ("/battle/start", Level + """&monster_instance_id=[{"monster_instance_id":"$free$"}]""", 201),
        ("/battle/end", "battle_id=$battle$&result=6", 1),
        ("/battle/end", "battle_id=0&result=4", 1),
        ("/battle/end", "battle_id=99999999999&result=4", 1),
        ("/battle/revive", "battle_id=$battle$&item_id=item_fire_egg", 1),
        ("/battle/revive", "battle_id=0&item_id=item_health_potion", 1),
        ("/inventory/lock", "monster_instance_id=$foreign$", 302),
        ("/inventory/unlock", "monster_instance_id=1e3", 301),
        ("/inventory/enhance", """data={"target":"$free$"}""", 301),
        ("/inventory/enhance", """data={"target":"$free$","selection":null}""", 301),
        ("/inventory/enhance", """data={"target":"$free$","selection":[]}""", 306),
        ("/inventory/enhance", """data={"target":"$free$","selection":["$free$"]}""", 307),
        ("/inventory/enhance", """data={"target":"$free$","selection":["$perfect$","$perfect$"]}""", 308),
        ("/inventory/enhance", """data={"target":"$free$","selection":["$perfect$","$locked$"]}""", 309),
        ("/inventory/enhance", """data={"target":"$free$","selection":["$away$"]}""", 310),
        ("/inventory/enhance", """data={"target":"$free$","selection":["$foreign$"]}""", 302),
        ("/inventory/enhance", """data={"target":"$perfect$","selection":["$free$"]}""", 311),
        ("/inventory/runes", "monster_instance_id=$free$&runes={}", 301),
        ("/inventory/runes", """monster_instance_id=$free$&runes={"rune6":"$rune$"}""", 305),
        ("/inventory/runes", """monster_instance_id=$free$&runes={"rune1":"$rune$","rune2":"$rune$"}""", 304),
        ("/inventory/rune", "monster_instance_id=$free$&rune_slot=Rune1&rune_instance_id=0", 303),
        ("/item/use", "item_id=item_gold", 312),
        ("/item/use", "item_id=item_health_potion", 313),
        ("/hatchery/sell", "item_id=item_health_potion&quantity=-1", 314),
        ("/hatchery/sell", "item_id=item_health_potion&quantity=2147483647", 314),
        ("/hatchery/sell", "item_id=item_fire_egg&rarity=x&quantity=1", 1),
        ("/hatchery/sell", "item_id=item_fire_egg&rarity=3&quantity=1", 1),
        ("/hatchery/sell", "item_id=item_fire_egg&rarity=1&quantity=2", 1),
        ("/hatchery/sell", "item_id=item_fire_egg&rarity=1&quantity=0", 604),
        ("/skilltree/update", """skill_tree={"skill_points":"0"}""", 1101),
        ("/skilltree/update", Skills(points: 0, fire: 2), 1102),
        ("/skilltree/update", Skills(points: 0, fire: int.MaxValue), 1102),
        ("/skilltree/update", Skills(points: 1, fire: -1), 1103),
        ("/skilltree/update", Skills(points: 1, fire: 1), 1104),
        ("/skilltree/reset", "", 1105),
        ("/hatchery/start", "instance_id=$empty$&egg={}", 501),
        ("/hatchery/start", "instance_id=$empty$&enhancements=[null]&" + FireEgg, 501),
        ("/hatchery/start", "instance_id=$foreign$&" + FireEgg, 502),
        ("/hatchery/start", "instance_id=$busy$&" + FireEgg, 503),
        ("/hatchery/start", """instance_id=$empty$&egg={"id":"item_health_potion"}""", 505),
        ("/hatchery/start", "instance_id=$empty$&" + FireEgg, 506),
        ("/hatchery/start", """instance_id=$empty$&enhancements=[{"id":"item_fire_tome"}]&""" + FireEgg, 507),
        ("/hatchery/start", WithEtherTome + FireEgg, 508),
        ("/hatchery/start", WithEtherTome + """egg={"id":"item_tutorial_ether_egg"}""", 508),
        ("/hatchery/complete", "instance_id=$busy$", 509),
        ("/hatchery/accelerate", "instance_id=$busy$", 512),
        ("/hatchery/destroy", "instance_id=$empty$", 504),
        ("/hatchery/unlock", "", 510),
        ("/academy/claim_mission", "", 401),
        ("/academy/claim_mission", "instance_id=$foreign$", 402),
        ("/academy/claim_mission", "instance_id=$goal$", 404),
        ("/academy/start_assignment", """instance_id=$foreign$&monsters=["$free$"]""", 407),
        ("/academy/start_assignment", """instance_id=$running$&monsters=["$free$"]""", 409),
        ("/academy/start_assignment", """instance_id=$offer$&monsters=["$free$"]""", 412),
        ("/academy/start_assignment", """instance_id=$offer$&monsters=["$foreign$"]""", 413),
        ("/academy/start_assignment", """instance_id=$offer$&monsters=["$away$"]""", 414),
        ("/academy/start_assignment", """instance_id=$offer$&monsters=["$free$","$free$"]""", 415),
        ("/academy/start_assignment", "instance_id=$offer$&monsters=[1,2,3,4]", 490),
        ("/academy/start_assignment", "instance_id=$offer$&monsters=[]", 491),
        ("/academy/complete_assignment", "instance_id=$offer$", 410),
        ("/academy/complete_assignment", "instance_id=$running$", 411),
        ("/shop/purchase", "shop_item_id=chest_of_doredoz_gems", 801),
        ("/shop/purchase", "shop_item_id=health_potion", 804),
        ("/shop/purchase", "shop_item_id=ten_draws", 804),
        ("/shop/purchase", "shop_item_id=bag_of_doredoz_gems&product_id=bag_of_doredoz_gems&receipt=null&transaction_id=1", 2),
        ("/shop/purchase", "shop_item_id=fire_tome", 1),
        ("/shop/buy/energy", "", 1),
    ];

    /// <summary>
    /// These endpoints have no row in Cases and are listed so that the session check reaches them
    /// too.
    /// </summary>
    private static readonly string[] Listings =
    [
        "/game_configs", "/news", "/city/login_bonus", "/player/data/monsters", "/player/data/runes", "/player/data/items",
        "/player/data/buffs", "/tutorial/data", "/map/data", "/team/data", "/hatchery/data", "/academy/data", "/shop/data",
    ];

    /// <summary>
    /// The rows run from unreadable input to well-formed requests that the player's state forbids.
    /// In a form body a plus means a space, so "nickname=+a+" asks for a lone "a" with spaces
    /// around it and is refused with 191, like a name of 21 letters.
    /// </summary>
    [Fact]
    public async Task EachIsRefusedWithItsCodeAndChangesNothing()
    {
        // The other player's ids start above 5000, so the foreign id cannot also be one of the
        // guest's own; otherwise those rows would reach a monster the guest does have.
        var other = await NewGuest(player => player.Record.LastId = 5000);
        var guest = await NewGuest();
        var ids = guest.Edit(Arrange);
        // Added separately because Arrange only sees the guest, while this id has to belong to
        // somebody else.
        ids["foreign"] = other.Edit(player => player.AddMonster("monster_027").Id);
        // Both players are recorded, since a request naming a foreign id could alter its owner
        // instead of the sender. This must follow the last Edit, or the setup itself would count
        // as a change.
        var before = (guest.Snapshot, other.Snapshot);

        // The rows share one player without a reset in between. That holds only as long as no row
        // changes anything, which the snapshot comparison enforces after each request.
        foreach (var (path, template, code) in Cases)
        {
            // Each known word is replaced by its number: if the busy incubator had id 12,
            // "instance_id=$busy$" would become "instance_id=12". A misspelt word stays in the
            // body as it is and may draw a different code.
            var body = ids.Aggregate(template, (text, id) => text.Replace($"${id.Key}$", $"{id.Value}"));
            // The body is sent as written, which lets a row repeat a field, as
            // "team_id=0&team_id=1" does, or carry broken JSON.
            var reply = await guest.Post(path, new StringContent(body, Encoding.UTF8, "application/x-www-form-urlencoded"));

            // Path and body appear on both sides so that a failure names the row. The whole reply
            // is compared as text, so an extra field fails as surely as a wrong code.
            Assert.Equal((path, body, $$"""{"success":0,"error":{{code}}}"""), (path, body, reply.ToJsonString()));
            Assert.Equal(before, (guest.Snapshot, other.Snapshot));
        }
    }

    [Fact]
    public async Task WithoutASessionEveryEndpointPastSignInAnswers1001()
    {
        var guest = await NewGuest();

        // Union drops repeated paths, so each endpoint is tried once however many rows it has.
        foreach (var path in Cases.Select(entry => entry.Path).Union(Listings))
        {
            // A correct guest id and digest do not replace a session here; they count only at the
            // login endpoint.
            Assert.Equal((path, 1001), (path, await Stranger.Fail(path, ("guestId", guest.Id), ("password", Digest))));
            // The id is the guest's own but the token is wrong, so knowing an id is not enough to
            // act for it.
            Assert.Equal((path, 1001), (path, await (guest with { Token = guest.Id }).Fail(path)));
        }
    }

    /// <summary>
    /// The last type is the form type itself, refused because of its charset; the multipart ones
    /// are refused with or without a boundary.
    /// </summary>
    [Theory]
    [InlineData("application/json")]
    [InlineData("multipart/form-data")]
    [InlineData("multipart/form-data; boundary=x")]
    [InlineData("application/x-www-form-urlencoded; charset=utf-7")]
    public async Task ABodyThatIsNoFormIsRefused(string contentType)
    {
        // The byte 0xFF cannot occur in UTF-8 and is followed by a null byte and an opening brace,
        // so the body is neither valid text nor complete JSON.
        var body = new ByteArrayContent([0xFF, 0x00, 0x7B]);
        body.Headers.Add("Content-Type", contentType);

        Assert.Equal(1, (await Stranger.Post("/register/guest", body)).Number("error"));
    }

    private static string Skills(int points, int fire)
    {
        // Starts from every skill key at "0", because a tree with keys missing is refused with
        // 1101 before its numbers matter. The two values set below then decide the outcome: points
        // 0 and fire 2 give 1102.
        var tree = new JsonObject(SkillTreeRules.SkillKeys.Select(key => KeyValuePair.Create<string, JsonNode?>(key, "0")));
        tree["skill_points"] = $"{points}";
        tree["fire_element"] = $"{fire}";
        return $"skill_tree={tree.ToJsonString()}";
    }

    /// <summary>A player with a little of everything, but no gold, gems or energy.</summary>
    private static Dictionary<string, int> Arrange(Player player)
    {
        player.CompleteTutorial("item_tutorial_ether_egg");
        // One egg goes into the first incubator below and the other remains for the rows that try
        // to sell or hatch one.
        player.Give("item_fire_egg", 2);
        player.Give("item_ether_tome", 1);
        var monsters = player.Record.Monsters;
        var board = player.RefreshAssignments();
        // The three monsters get different roles: the first stays free, the second is locked and
        // the third is sent on an assignment. Rows rely on this, such as 309 for the locked one
        // and 310 for the one away.
        monsters[1].Locked = true;
        player.StartAssignment(board[0], monsters[2].Id);
        player.Incubate(player.Record.Incubators[0], "item_fire_egg");
        var battle = player.StartBattle("greenwood", 0, 0, monsters[0].Id);
        // Has to come after the battle has started, since starting one costs energy. The empty
        // purse is what makes the purchase rows fail for want of funds.
        player.Record.Coins = player.Record.Gems = player.Record.Energy = 0;
        // The keys must match the words used in Cases. The board needs at least two assignments
        // and the player two incubators, the first of each in use and the second idle. The perfect
        // monster and the rune are added last, so the positions read above stay the same.
        return new()
        {
            ["free"] = monsters[0].Id,
            ["locked"] = monsters[1].Id,
            ["away"] = monsters[2].Id,
            ["perfect"] = player.AddMonster("monster_027", resonance: 3).Id,
            ["rune"] = player.AddRune("rune_fury_1").Id,
            ["busy"] = player.Record.Incubators[0].Id,
            ["empty"] = player.Record.Incubators[1].Id,
            ["running"] = board[0].Id,
            ["offer"] = board[1].Id,
            ["goal"] = player.OfferedGoals().First().Progress.Id,
            ["battle"] = battle.Id,
        };
    }
}
