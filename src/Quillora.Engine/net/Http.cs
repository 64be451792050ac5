namespace Quillora.Engine;

/// <summary>Form posts and downloads. A transfer finishes on the main thread, never in the frame that started it.</summary>
public sealed class Http(HttpMessageHandler handler) : IDisposable
{
    private readonly HttpClient client = new(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly List<Transfer> inFlight = [];

    public bool IsIdle => inFlight.Count == 0;

    /// <summary>Posts the fields in the order given.</summary>
    public Transfer Post(
        string url, IEnumerable<KeyValuePair<string, string>> fields, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        var transfer = new Transfer();
        return Begin(transfer, Send(transfer, url, new FormUrlEncodedContent(fields), headers ?? []));
    }

    public Transfer Get(string url)
    {
        var transfer = new Transfer();
        return Begin(transfer, Download(transfer, url));
    }

    public void Dispose() => client.Dispose();

    internal Task Download(Transfer transfer, string url) => Send(transfer, url, null, []);

    internal T Begin<T>(T transfer, Task work) where T : Transfer
    {
        transfer.Work = work;
        inFlight.Add(transfer);
        return transfer;
    }

    internal void Deliver() => inFlight.RemoveAll(static transfer => transfer.TryFinish());

    private async Task Send(Transfer transfer, string url, HttpContent? form, IEnumerable<KeyValuePair<string, string>> headers)
    {
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = form };
        foreach (var (name, value) in headers)
        {
            request.Headers.Add(name, value);
        }

        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        response.EnsureSuccessStatusCode();
        using var source = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
        using var body = new MemoryStream();
        var buffer = new byte[16 * 1024];
        while (await source.ReadAsync(buffer).ConfigureAwait(false) is > 0 and var count)
        {
            body.Write(buffer, 0, count);
            transfer.Progress = response.Content.Headers.ContentLength is > 0 and var total ? (float)body.Length / total : 0;
        }

        transfer.Bytes = body.ToArray();
    }
}
