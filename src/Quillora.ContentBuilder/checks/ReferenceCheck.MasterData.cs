/*
 * Checks that what the master tables refer to exists: texts, pictures, templates, and rows of
 * other tables. Each check chains Refers calls, which report the names without a match and return
 * the same table, so one bad value does not hide the next. Where a reference takes several
 * columns, both sides are joined into one string of the same form and compared as text. Pictures
 * and templates are looked up in the content set, which must therefore be filled before.
 */
namespace Quillora.ContentBuilder;

internal sealed partial class ReferenceCheck
{
    private const int LevelsPerBattleground = 3;
    private const int RuneRewardType = 7;

    private static readonly string[] Expressions = ["normal", "smile", "angry", "sad"];

    /// <summary>A picture "battle_map_&lt;area&gt;_NNN", which lies in the bundle that its name begins with.</summary>
    private Referent Battleground =>
        new("battleground", name => content.Has(name[..Math.Max(0, name.LastIndexOf('_'))], name, Asset.Picture));

    /// <summary>
    /// The keys join skill id and level, such as "12 3", in the same form that SkillLevelsCastBy
    /// builds. Change both together.
    /// </summary>
    private Referent SkillLevel => Referent.OneOf(
        "skill level",
        Table("skilldata").Rows.SelectMany(skill => skill.Items("levels"), (skill, row) => $"{skill.Int("id")} {row.Int("level")}"));

    /// <summary>The client files a reward under the type and rarity of its line, the server under those of the catalogue.</summary>
    private Referent CatalogueItem => Referent.OneOf(
        "item",
        Table("itemdata").Rows.Select(row => ItemKey(row.Text("id"), row.Int("type"), row.Member("properties").Int("rarity"))));

    /// <summary>
    /// Both the catalogue and the rewards must build their keys here, or equal items would not
    /// match. The key is never empty or "0", so Refers does not skip a reward whose item id is
    /// missing.
    /// </summary>
    private static string ItemKey(string? id, int type, int rarity) => $"{id} of type {type} and rarity {rarity}";

    /// <summary>A monster casts its skills at any level up to its resonance.</summary>
    private static IEnumerable<string> SkillLevelsCastBy(JsonNode species) =>
        new[] { species.Int("skill1Id"), species.Int("skill2Id") }
            .Where(skill => skill > 0)
            .SelectMany(skill => Enumerable.Range(1, Math.Max(0, species.Int("maxResonance"))), (skill, level) => $"{skill} {level}");

    /// <summary>
    /// One column often serves as several names at once, and is then checked once for each use.
    /// </summary>
    private void CheckCollection()
    {
        var skill = Table("skilldata").Ids("skill");
        var modifier = Table("runemodifierdata").Ids("rune modifier");
        // A monster with skill 12 and maxResonance 3 needs "12 1", "12 2" and "12 3". The last
        // check looks for the template that CreatureAssets puts in the bundle named after the
        // species.
        Table("monsterdata")
            .Refers("name", text)
            .Refers("biography", text)
            .Refers("skill1Id", skill)
            .Refers("skill2Id", skill)
            .Refers("maxResonance", Table("monsterdata").Rows.SelectMany(SkillLevelsCastBy), SkillLevel)
            .Refers("id", new Referent("creature drawing", id => content.Has(id, $"{id}_animation", Asset.Template)));
        // The skill's name is both the id of a text and the name of its effect template.
        Table("skilldata")
            .Refers("skillName", text)
            .Refers("skillName", new Referent("effect", name => content.Has(BundleNames.Skills, name, Asset.Template)))
            .Refers("levels.skillDescription", text);
        Table("itemdata").Refers("id", text).Refers("id", PictureIn(BundleNames.Items)).Refers("description", text);
        Table("runemodifierdata").Refers("effect", text);
        Table("runesetdata").Refers("id", text).Refers("modifier", modifier);
        // A rune's name is the id of its set, the name of its picture and the stem of its
        // description's text id.
        Table("runedata")
            .Refers("name", Table("runesetdata").Ids("rune set"))
            .Refers("name", PictureIn(BundleNames.Runes))
            .Refers("name", Table("runedata").Values("name").Select(name => $"{name}_description"), text)
            .Refers("modifier", modifier);
    }

    private void CheckMaps()
    {
        var maps = Table("mapdata");
        // Level positions count from 0 and pictures from 001, with one picture for three levels:
        // positions 0 to 2 use 001, and 3 to 5 use 002.
        var battlegrounds = maps.Rows.SelectMany(map => map.Items("levels")
            .Select((_, level) => $"{BundleNames.BattleMap($"{map.Text("id")}")}_{(level / LevelsPerBattleground) + 1:D3}"));
        maps.Refers("areaName", text)
            .Refers("description", text)
            .Refers("id", maps.Values("id").Select(id => $"{id}_glow"), PictureIn(BundleNames.MapGlow))
            .Refers("levels", battlegrounds, Battleground)
            .Refers("levels.name", text)
            .Refers("levels.enemies.monsterId", species);
        CheckRewards(Table("maprewarddata"));
        CheckRewards(Table("mapfirstrewarddata"));
    }

    private void CheckRewards(DataFile rewards)
    {
        // A level has no id of its own here: it is known by map id and position, so levelId counts
        // from 0. A map "forest" with two levels gives "forest 0" and "forest 1".
        var levels = Table("mapdata").Rows.SelectMany(map => map.Items("levels").Select((_, level) => $"{map.Text("id")} {level}"));
        // Rune rewards are looked up by id in the rune table, the others by full key in the
        // catalogue. A lookup gives an empty sequence for a key it lacks, so a table without runes
        // needs no special case.
        var paid = rewards.Rows.ToLookup(row => row.Int("type") == RuneRewardType);
        var items = paid[false].Select(row => ItemKey(row.Text("itemId"), row.Int("type"), row.Int("rarity")));
        var rewarded = rewards.Rows.Select(row => $"{row.Text("id")} {row.Int("levelId")}");
        rewards.Refers("levelId", rewarded, Referent.OneOf("level", levels))
            .Refers("itemId", paid[true].Select(row => row.Text("itemId")), Table("runedata").Ids("rune"))
            .Refers("itemId", items, CatalogueItem);
    }

    private void CheckGoals(DataFile goals)
    {
        var rewards = goals.Nodes("rewards").Select(row => ItemKey(row.Text("rewardId"), row.Int("rewardType"), row.Int("rarity")));
        goals.Refers("title", text).Refers("rewards", rewards, CatalogueItem).Refers("requirements.destination.area", area);
        // Lets a goal aim at a whole group, provided there is a text to show for it: "any_x"
        // passes if the text "any_x" or "name_any_x" exists.
        var wildcard = new Referent(
            "wildcard",
            target => target.StartsWith("any_") && (text.Exists(target) || text.Exists($"name_{target}")));
        // The requirement's type decides what its target names: a species for 1, an item for 2, 5
        // and 6, an area for 3. Targets of other types are not checked.
        var targets = goals.Nodes("requirements").ToLookup(row => row.Text("type"), row => row.Text("target"));
        goals.Refers("requirements.target", targets["1"], species.Or(wildcard))
            .Refers("requirements.target", [.. targets["2"], .. targets["5"], .. targets["6"]], item.Or(wildcard))
            .Refers("requirements.target", targets["3"], area);
    }

    /// <summary>
    /// Refers passes over "" and "0", so an assignment may have fewer than three enemies or no
    /// bonus.
    /// </summary>
    private void CheckAssignments() => Table("assignmentdata")
        .Refers("title", text)
        .Refers("description", text)
        .Refers("location", Battleground)
        .Refers("enemy1", species)
        .Refers("enemy2", species)
        .Refers("enemy3", species)
        .Refers("rewardId", item)
        .Refers("bonusId", item);

    private void CheckDialogues()
    {
        var dialogues = Table("dialoguedata");
        // Each speaker needs a picture for all four expressions, whichever the dialogue uses.
        // Lines without a speaker are dropped first, because "_normal" is not empty and would be
        // reported.
        var faces = dialogues.Values("characterId")
            .Where(id => id != "")
            .SelectMany(id => Expressions.Select(face => $"{id}_{face}"));
        dialogues.Refers("dialogueStringId", text)
            .Refers("characterId", text)
            .Refers("characterId", faces, PictureIn(BundleNames.Characters))
            .Refers("backgroundImage", Battleground.Or(PictureIn(BundleNames.Tutorial)))
            .Refers("location.area", area)
            .Refers("location.highlightImage", PictureIn(BundleNames.Characters).Or(PictureIn(BundleNames.Tutorial)));
    }

    /// <summary>
    /// The file name is given without its extension, since the kind is passed separately.
    /// </summary>
    private void CheckLanguages() => Table("languagedata")
        .Refers("languageName", text)
        .Refers("filename", new Referent("string table", name => content.Has(BundleNames.Language, name, ".json")));
}
