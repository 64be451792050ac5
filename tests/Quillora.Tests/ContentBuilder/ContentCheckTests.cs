/*
 * Puts one fault at a time into a sound ContentFolder and checks that the build reports it against
 * the right file, with a reason that names the culprit, and writes no output. The rows cover
 * texts, master data, server data, templates and drawings. Each row gives the file to write, its
 * content and a part of the expected reason.
 */
namespace Quillora.Tests.ContentBuilder;

/// <summary>The faults in the content that fail the build.</summary>
public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each row, so a fault cannot leak into the next one.
    /// </summary>
    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// A row either replaces one of the folder's files or adds one, and its names are picked to
    /// reach a single check. "price", for example, exists as a text but not as a picture, so an
    /// item with that id gets past the text and fails on the picture. Likewise item_gold is a known
    /// item, so giving it type 7 in a reward asks for a rune of that name. The second panel.svg
    /// lies in another folder than the first, yet clashes with it, because the file name alone
    /// identifies a built-in picture.
    /// </summary>
    [Theory]
    [InlineData("strings/english_us/more.json", """{"hello": "Hello"}""", "\"hello\" is missing from spanish")]
    [InlineData("strings/spanish/more.json", """{"hello": "Hola"}""", "\"hello\" is missing from english_us")]
    [InlineData("strings/spanish/items.json", """{"item_gold": "Oro", "price": "{0}"}""", "\"price\" has the placeholders [{0}]")]
    [InlineData("strings/spanish/more.json", """{"item_gold": "Oro"}""", "already defined in strings/spanish/items.json")]
    [InlineData("strings/spanish/more.json", """{"twice": "a", "twice": "b"}""", "twice")]
    [InlineData("strings/spanish/more.json", "[]", "must hold an object")]
    [InlineData("masterdata/itemdata.json", """[{"id": "item_gold", "description": "lost"}]""", "no text \"lost\"")]
    [InlineData("masterdata/itemdata.json", """[{"id": "price"}]""", "no picture in item_icons \"price\"")]
    [InlineData("masterdata/monsterdata.json", """[{"skill1Id": 7, "skill2Id": 0}]""", "no skill \"7\"")]
    [InlineData("masterdata/monsterdata.json", """[{"id": "monster_001"}]""", "no creature drawing \"monster_001\"")]
    [InlineData("masterdata/skilldata.json", """[{"skillName": "price"}]""", "no effect \"price\"")]
    [InlineData("masterdata/mapdata.json", """[{"levels": [{"enemies": [{"monsterId": "ghost"}]}]}]""", "no species \"ghost\"")]
    [InlineData("masterdata/mapdata.json", """[{"id": "bog", "levels": [{}, {}, {}, {}]}]""", "\"battle_map_bog_002\"")]
    [InlineData("masterdata/maprewarddata.json", """[{"itemId": "item_gold", "type": 7}]""", "no rune \"item_gold\"")]
    [InlineData("masterdata/maprewarddata.json", """[{"itemId": "item_gold", "rarity": 2}]""", "item_gold of type 0 and rarity 2")]
    [InlineData("masterdata/missiondata.json", """[{"rewards": [{"rewardId": "item_gold", "rewardType": 1}]}]""", "of type 1")]
    [InlineData("masterdata/monsterdata.json", """[{"skill1Id": 7, "maxResonance": 2}]""", "no skill level \"7 2\"")]
    [InlineData("masterdata/missiondata.json", """[{"requirements": [{"type": "3", "target": "bog"}]}]""", "no area \"bog\"")]
    [InlineData("masterdata/dialoguedata.json", """[{"characterId": "price"}]""", "\"price_sad\"")]
    [InlineData("server/shop.json", """[{"packageItems": [{"itemId": "item_lost"}]}]""", "no item \"item_lost\"")]
    [InlineData("server/new_account.json", """{"items": {"item_lost": 1}}""", "no item \"item_lost\"")]
    [InlineData("server/news.json", """[{"image": "news/lost.png"}]""", "no picture \"news/lost.png\"")]
    [InlineData("effects/spark.template", """{"layers": [{"picture": "lost"}]}""", "no picture in builtin \"particle_lost\"")]
    [InlineData("effects/spark.template", """{"sounds": [{"name": "lost"}]}""", "no built-in sound \"lost\"")]
    [InlineData("art/map/mappanel.template", """{"areas": [{"id": "bog"}]}""", "\"bog_landmark\"")]
    [InlineData("art/skilltree/trees.template", """{"monster": {"title": "lost"}}""", "no text \"lost\"")]
    [InlineData("art/map/mappanel.template", "{", "LineNumber")]
    [InlineData("art/items/torn.svg", "<svg", "Line 1")]
    [InlineData("art/items/odd.svg", """<svg width="8" height="8" data-density="high"/>""", "data-density")]
    [InlineData("art/builtin/more/panel.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""", "art/builtin/kit/panel.svg")]
    public void AFaultFailsTheBuildWithItsFileAndReason(string file, string text, string reason)
    {
        content.Write(file, text);

        // Even a file that cannot be parsed, such as "{" or "<svg", must come back as a problem
        // and not as an exception.
        var problems = content.Build().Problems;

        // One fault may cause further problems, so it is enough that one of them has both the
        // file, relative to the source folder, and the reason.
        Assert.Contains(problems, problem => problem.File == file && problem.Reason.Contains(reason));
        // The folder is new and has had no earlier build, so an output directory could only come
        // from this one.
        Assert.False(Directory.Exists(content.Output));
    }
}
