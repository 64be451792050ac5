namespace Quillora.Engine;

/// <summary>Form posts and downloads. A transfer finishes on the main thread, never in the frame that started it.</summary>
public sealed class Http(HttpMessageHandler handler) : IDisposable
{
    /// <summary>The longest body that any reply may have. The largest bundle is some 5 MB.</summary>
    public const int LargestBody = 32 * 1024 * 1024;

    private readonly HttpClient client = new(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly List<Transfer> inFlight = [];

    public bool IsIdle => inFlight.Count == 0;

    /// <summary>How long a download may go without receiving anything before it fails. Posts wait as long as it takes.</summary>
    public TimeSpan DownloadIdleLimit { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Posts the fields in the order given.</summary>
    public Transfer Post(
        string url, IEnumerable<KeyValuePair<string, string>> fields, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        var transfer = new Transfer();
        return Begin(transfer, Send(transfer, url, new FormUrlEncodedContent(fields), headers ?? [], Timeout.InfiniteTimeSpan));
    }

    public Transfer Get(string url)
    {
        var transfer = new Transfer();
        return Begin(transfer, Download(transfer, url));
    }

    public void Dispose() => client.Dispose();

    internal Task Download(Transfer transfer, string url) => Send(transfer, url, null, [], DownloadIdleLimit);

    internal T Begin<T>(T transfer, Task work) where T : Transfer
    {
        transfer.Work = work;
        inFlight.Add(transfer);
        return transfer;
    }

    internal void Deliver() => inFlight.RemoveAll(static transfer => transfer.TryFinish());

    private async Task Send(
        Transfer transfer, string url, HttpContent? form, IEnumerable<KeyValuePair<string, string>> headers, TimeSpan idleLimit)
    {
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = form };
        foreach (var (name, value) in headers)
        {
            request.Headers.Add(name, value);
        }

        // Each arrival starts the idle limit anew.
        using var idle = new CancellationTokenSource(idleLimit);
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, idle.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            var total = response.Content.Headers.ContentLength;
            if (total > LargestBody)
            {
                throw TooLong();
            }

            using var source = await response.Content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false);
            using var body = new MemoryStream((int)(total ?? 0));
            var buffer = new byte[16 * 1024];
            idle.CancelAfter(idleLimit);
            while (await source.ReadAsync(buffer, idle.Token).ConfigureAwait(false) is > 0 and var count)
            {
                idle.CancelAfter(idleLimit);
                if (body.Length + count > LargestBody)
                {
                    throw TooLong();
                }

                body.Write(buffer, 0, count);
                transfer.Progress = total is > 0 ? (float)body.Length / total.Value : 0;
            }

            transfer.Bytes = body.ToArray();
        }
        catch (OperationCanceledException) when (idle.IsCancellationRequested)
        {
            throw new TimeoutException($"Nothing arrived for {idleLimit.TotalSeconds:0} s.");
        }
    }

    private static InvalidDataException TooLong() => new($"The reply is longer than {LargestBody / (1024 * 1024)} MiB.");
}
