/*
 * Starts the app without screens and fills its master tables from short JSON texts, so that
 * derived tests can work out their expected numbers by hand. The constructor first starts the app
 * and then loads the tables; a derived class adds its own records afterwards. Tests write JSON
 * with single quotes, which Text turns into double ones before Node parses it and Load hands it to
 * a store. Dispose ends the stage after the test.
 */
using Quillora.Client;
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Desktop;
using Quillora.Harness;

namespace Quillora.Tests.Client.Data;

/// <summary>A hub without screens, with the built-in configuration and a few master records with round numbers.</summary>
public abstract class RecordTest : IDisposable
{
    protected RecordTest()
    {
        QuilloraApp.Start(new AppSettings(), StandIns.Create(Stage.DataFolder));
        Load(Hub.monsterDataRepository, """
            [{'id':'turtle','element':0,'maxLevel':50,'maxResonance':3,'health':1000,'attackPower':1390,'skill2Id':12},
             {'id':'otter','element':0,'maxLevel':10,'maxResonance':4},
             {'id':'fox','element':1,'maxLevel':50,'maxResonance':2},
             {'id':'hare','element':2,'maxLevel':50,'maxResonance':3}]
            """);
        // The levels are out of order on purpose of the checks: the one with a description, level
        // 1, stands last and must still be found first.
        Load(Hub.skillDataRepository, """
            [{'id':12,'levels':[{'level':2},{'level':3},
              {'level':1,'skillDescription':'skill_description_heal_shield','modifier1':10003,'value1':10,'value4':2.5}]}]
            """);
        Load(Hub.runeDataRepository, "[{'id':'vigor','name':'rune_vigor'},{'id':'plain','name':'rune_gale'}]");
        Load(Hub.runeModifierDataRepository, """
            [{'id':1,'effect':'rune_stat_health'},{'id':2,'effect':'rune_stat_attack'},{'id':101,'effect':'rune_stat_health_percent'}]
            """);
        // A set's id is the name of its rune, not the rune's id. The value 1250 of modifier 101
        // reads as 12.5%, and the third rune adds a flat 40.
        Load(Hub.runeSetDataRepository, """
            [{'id':'rune_vigor','runeNumber':2,'modifier':101,'value':1250},{'id':'rune_vigor','runeNumber':3,'modifier':2,'value':40}]
            """);
    }

    /// <summary>
    /// Initialisers run before the constructor's body, so the data folder exists when the app
    /// starts.
    /// </summary>
    protected Stage Stage { get; } = new();

    protected static GameController Hub => GameController.Instance;

    /// <summary>
    /// Taken from the stage's clock, so that expiry dates built from it agree with the time the app
    /// sees.
    /// </summary>
    protected long Now => Stage.Clock.GetUtcNow().ToUnixTimeSeconds();

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>JSON written with single quotes.</summary>
    protected static string Text(string json) => json.Replace('\'', '"');

    /// <summary>
    /// The text must hold no apostrophe of its own, as it would become a double quote and break the
    /// JSON.
    /// </summary>
    protected static JsonNode Node(string json) => JsonNode.Parse(Text(json))!;

    protected static void Load(Repository store, string json) => store.LoadDataFromJson(Node(json), true, null);

    protected static void LoadMonsters(string records) =>
        Load(Hub.playerMonsterDataRepository, $"{{'playerMonsterData':[{records}]}}");

    protected static void LoadRunes(string records) => Load(Hub.playerRuneDataRepository, $"{{'playerRuneData':[{records}]}}");

    /// <summary>
    /// An unknown id gives null in spite of the mark, and the test then fails where the monster is
    /// used.
    /// </summary>
    protected static PlayerMonster Monster(string id) => Hub.playerMonsterDataRepository.FindPlayerMonsterWithStringKey(id)!;

    /// <summary>
    /// Keeps the order of the records, so one string checks both selection and sorting.
    /// </summary>
    protected static string Keys(IEnumerable<IBaseDataItem> records) =>
        string.Join(' ', records.Select(record => record.GetUniqueKey()));
}
