/*
 * Plans a trial for each pairing of a fault with a place where an errand sends a request or loads
 * a bundle. Planning itself plays each chosen errand once without faults to learn those places,
 * and notes them in a shared set. Gaps and Summary read that set, so they mean something only
 * after Plan has run. A second Plan on the same object would find the places taken and give hardly
 * any trials.
 */
using System.Text.RegularExpressions;

namespace Quillora.Soak;

/// <summary>Meets every request and every bundle of the errands with every fault.</summary>
/// <param name="filter">Keeps only the cases whose name, "errand: path in scene: fault", contains this.</param>
internal sealed partial class FaultSoak(string? filter = null) : ISoak
{
    /// <summary>The server answers these, but no control sends them.</summary>
    private static readonly string[] NeverSent = [GameController.ApiUriInventoryRune];

    private readonly HashSet<Site> reached = [];

    public string Name => "faults";

    public List<Trial> Plan() => [.. Errands.All.Where(IsChosen).SelectMany(TrialsOf)];

    public IEnumerable<string> Gaps()
    {
        using var protocol = new StreamReader(typeof(FaultSoak).Assembly.GetManifestResourceStream("protocol.md")!);
        var endpoints = EndpointInTable().Matches(protocol.ReadToEnd()).Select(match => match.Groups[1].Value);
        // Bundles are the files without an extension; a file named forest is expected as
        // /content/Android/forest.
        var bundles = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "bundles"))
            .Where(file => !Path.HasExtension(file))
            .Select(file => "/content/Android/" + Path.GetFileName(file));
        // A filter leaves errands or cases out, so no gaps are told then. The protocol has been
        // read to its end above, so this lazy query can outlive the reader.
        return endpoints.Concat(bundles).Except(NeverSent).Except(reached.Select(site => site.Path)).Where(_ => filter is null);
    }

    public string Summary() => string.Join('\n', reached.GroupBy(site => site.IsDownload).Select(sites =>
        $"{sites.DistinctBy(site => site.Path).Count(),9}  {(sites.Key ? "bundles and pictures" : "endpoints")}, "
        + $"in {sites.Count()} pairs of path and scene"));

    /// <summary>
    /// Takes a path in backticks at the start of a table row, or second after one other name: a row
    /// that begins with `/a`, `/b` gives both.
    /// </summary>
    [GeneratedRegex(@"(?<=^\| (?:`[a-z_/]+`, )?)`(/[a-z_/]+)`", RegexOptions.Multiline)]
    private static partial Regex EndpointInTable();

    /// <summary>
    /// A filter that starts with an errand's name and a colon spares the rehearsal of the others.
    /// Any other filter, such as "404", needs them all rehearsed, and the case names are sifted
    /// later.
    /// </summary>
    private bool IsChosen(Errand errand) =>
        filter is null || !Errands.All.Any(named => filter.StartsWith(named.Name + ":")) || filter.StartsWith(errand.Name + ":");

    private List<Trial> TrialsOf(Errand errand)
    {
        Rehearsal rehearsal;
        try
        {
            rehearsal = new Rehearsal(errand);
        }
        catch (Exception failure)
        {
            // A failed rehearsal becomes one failing trial, so the other errands are still
            // planned.
            return [new Trial($"--case \"{errand.Name}:\"", () => throw failure)];
        }

        // A site belongs to the first errand that reaches it, but one path serves every kind of purchase.
        var sites = rehearsal.Sites.Distinct().Where(site => reached.Add(site) || site.Path == GameController.ApiUriShopPurchase);
        return
        [
            .. from site in sites
               from fault in site.IsDownload ? Fault.OfDownloads : Fault.OfRequests
               let name = $"{errand.Name}: {site.Path} in {site.Scene}: {fault.Name}"
               where name.Contains(filter ?? "", StringComparison.Ordinal)
               select new Trial($"--case \"{name}\"", () =>
               {
                   rehearsal.BackOutAfter(site, fault);
                   // The sum of the letters gives a case the same seed in each run, which a
                   // string's hash code would not: "ab" gives 97 + 98 = 195.
                   rehearsal.CarryOnAfter(site, fault, seed: name.Sum(letter => letter));
               }),
        ];
    }
}
