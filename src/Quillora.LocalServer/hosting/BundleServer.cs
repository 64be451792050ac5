/*
 * Gives out the files of one content directory: Patch replies with the parsed versions.json, and
 * Serve sends the single file that an address names. The platform in the address must be Android
 * or Windows but plays no part in finding the file, so both get the same one.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;

namespace Quillora.LocalServer;

/// <summary>The content server: the bundles' version list, the bundles and the news pictures, and nothing else.</summary>
internal sealed partial class BundleServer(string directory)
{
    public const string Root = "/content/";

    public JsonObject Patch()
    {
        var versions = Path.Combine(directory, "versions.json");
        Refusal.Unless(File.Exists(versions), ErrorCode.BundlesMissing);
        return Reply.Success(new { assetBundleVersions = JsonNode.Parse(File.ReadAllText(versions)) });
    }

    public Task Serve(HttpContext http)
    {
        var address = ServedAddress().Match(http.Request.Path.Value ?? "");
        var file = new FileInfo(Path.Combine(directory, address.Groups["file"].Value));
        if (!address.Success || !file.Exists)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return Task.CompletedTask;
        }

        http.Response.ContentType = file.Extension == ".png" ? "image/png" : "application/octet-stream";
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName);
    }

    /// <summary>
    /// No dots or further slashes fit in the name, so an address cannot climb out of the directory.
    /// </summary>
    [GeneratedRegex($@"^{Root}(Android|Windows)/(?<file>[a-z0-9_]{{1,100}}|news/[a-z0-9_]{{1,100}}\.png)\z")]
    private static partial Regex ServedAddress();
}
