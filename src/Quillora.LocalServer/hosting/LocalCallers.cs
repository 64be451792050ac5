using System.Net;
using Microsoft.AspNetCore.Http;

namespace Quillora.LocalServer;

/// <summary>
/// Turns away what a web page can make a browser send here: a request under another host name, which is how a name that
/// someone points at this machine arrives, and a request that carries an Origin, which the game never sends.
/// </summary>
internal static class LocalCallers
{
    /// <summary>The status that refuses the request, or null when it may be answered.</summary>
    public static int? Refusal(HttpRequest request) =>
        !IsLoopback(request.Host) ? StatusCodes.Status400BadRequest
        : request.Headers.Origin.Count > 0 ? StatusCodes.Status403Forbidden
        : null;

    // A loopback address that is written out asks no name server, so nobody can point it elsewhere.
    private static bool IsLoopback(HostString host) =>
        host.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host.Host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address));
}
