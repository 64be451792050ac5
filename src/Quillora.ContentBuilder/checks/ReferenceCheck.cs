/*
 * Runs all reference checks in one pass, started by Run, which builds a single instance and calls
 * each check on it. The checks share the referents made in the constructor and a cache of the
 * files read so far. They hand the names of a DataFile to a Referent, whose test says whether the
 * thing exists.
 */
namespace Quillora.ContentBuilder;

/// <summary>Follows every name in the master tables, the templates and the server's data to the thing that it means.</summary>
internal sealed partial class ReferenceCheck
{
    private readonly Dictionary<string, DataFile> files = [];
    private readonly Sources sources;
    private readonly ContentSet content;
    private readonly Problems problems;
    private readonly Referent text;
    private readonly Referent species;
    private readonly Referent item;
    private readonly Referent area;

    private ReferenceCheck(Sources sources, ContentSet content, StringTables strings, Problems problems)
    {
        this.sources = sources;
        this.content = content;
        this.problems = problems;
        text = new Referent("text", strings.Has);
        // Table goes through Read, which uses sources and problems, so those fields must be set
        // before this line.
        species = Table("monsterdata").Ids("species");
        item = Table("itemdata").Ids("item");
        area = Table("mapdata").Ids("area");
    }

    public static void Run(Sources sources, ContentSet content, StringTables strings, Problems problems)
    {
        var check = new ReferenceCheck(sources, content, strings, problems);
        check.CheckCollection();
        check.CheckMaps();
        check.CheckGoals(check.Table("missiondata"));
        check.CheckGoals(check.Table("achievementdata"));
        check.CheckAssignments();
        check.CheckDialogues();
        check.CheckLanguages();
        check.CheckServerData();
        check.CheckTemplates();
    }

    private DataFile Table(string name) => Read($"masterdata/{name}.json");

    /// <summary>
    /// The last arm stores the new DataFile and returns it, so later requests for the same path
    /// share one object.
    /// </summary>
    private DataFile Read(string file) =>
        files.TryGetValue(file, out var known) ? known : files[file] = new DataFile(file, sources, problems);

    private Referent PictureIn(string bundle) => new($"picture in {bundle}", name => content.Has(bundle, name, Asset.Picture));
}
