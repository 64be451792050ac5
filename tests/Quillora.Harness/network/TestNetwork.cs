using System.Net;

namespace Quillora.Harness;

/// <summary>
/// Carries the client's requests to the real server over HTTP, but waits for each reply, so that it arrives in the very
/// next frame and a run can be repeated. It records the requests and can replace a reply.
/// </summary>
public sealed class TestNetwork : HttpMessageHandler
{
    private readonly HttpClient server = new(new SocketsHttpHandler { UseProxy = false });
    private readonly List<(string Path, Reply Reply, bool Once)> replacements = [];

    public List<SentRequest> Requests { get; } = [];

    /// <summary>Sees each request as it is sent, and may replace its reply.</summary>
    public Func<SentRequest, Reply?>? Intercept { get; set; }

    public IEnumerable<SentRequest> SentTo(string path) => Requests.Where(request => request.Path == path);

    /// <summary>Replaces the next reply to an endpoint ("/battle/end") or a bundle ("/Android/item_icons"); "" matches all.</summary>
    public void ReplaceOnce(string path, Reply reply) => replacements.Add((path, reply, true));

    /// <summary>Replaces every reply to a path until <see cref="Restore"/>.</summary>
    public void Replace(string path, Reply reply) => replacements.Add((path, reply, false));

    public void Restore() => replacements.Clear();

    /// <summary>Keeps the next request to a path in flight until the returned action lets it through, to the server or to <paramref name="then"/>.</summary>
    public Action Hold(string path, Reply? then = null)
    {
        var release = new TaskCompletionSource();
        ReplaceOnce(path, new Reply(async real =>
        {
            await release.Task.ConfigureAwait(false);
            return await (then?.Answer(real) ?? Reply.Ok(real())).ConfigureAwait(false);
        }));

        // On a thread without a context the reply is made inside the call. A waited-for task might run on the test's own thread.
        return () =>
        {
            var thread = new Thread(release.SetResult);
            thread.Start();
            thread.Join();
        };
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        var form = request.Content is null ? "" : new StreamReader(request.Content.ReadAsStream(cancellationToken)).ReadToEnd();
        Requests.Add(new SentRequest(path, ReadFields(form), request.Headers.ToDictionary(h => h.Key, h => string.Join(",", h.Value))));
        if (Intercept?.Invoke(Requests[^1]) is { } intercepted)
        {
            return intercepted.Answer(() => Forward(request, form));
        }

        var index = replacements.FindIndex(replacement => path.EndsWith(replacement.Path, StringComparison.Ordinal));
        if (index < 0)
        {
            return Reply.Ok(Forward(request, form));
        }

        var (_, reply, once) = replacements[index];
        if (once)
        {
            replacements.RemoveAt(index);
        }

        return reply.Answer(() => Forward(request, form));
    }

    protected override void Dispose(bool disposing)
    {
        server.Dispose();
        base.Dispose(disposing);
    }

    private static OrderedDictionary<string, string> ReadFields(string form) => new(
        form.Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(field => field.Split('='))
            .Select(pair => KeyValuePair.Create(WebUtility.UrlDecode(pair[0]), WebUtility.UrlDecode(pair[1]))));

    private byte[] Forward(HttpRequestMessage original, string form)
    {
        using var request = new HttpRequestMessage(original.Method, original.RequestUri);
        request.Content = original.Content is null ? null : new StringContent(form, original.Content.Headers.ContentType);
        foreach (var (name, values) in original.Headers)
        {
            request.Headers.Add(name, values);
        }

        using var response = server.Send(request).EnsureSuccessStatusCode();
        using var body = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(body);
        return body.ToArray();
    }
}
