namespace Quillora.Engine;

/// <summary>Form posts and downloads. A transfer finishes on the main thread, never in the frame that started it.</summary>
public sealed class Http(HttpMessageHandler handler) : IDisposable
{
    /// <summary>The longest body that any reply may have. The largest bundle is some 5 MB.</summary>
    public const int LargestBody = 32 * 1024 * 1024;

    private readonly HttpClient client = new(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly List<Transfer> inFlight = [];

    public bool IsIdle => inFlight.Count == 0;

    /// <summary>
    /// A download fails when it does not end and less than <see cref="DownloadLeastBytes"/> of it arrives in this time: one
    /// that only trickles would otherwise hold its screen for days. Posts wait as long as it takes.
    /// </summary>
    public TimeSpan DownloadWindow { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>What must arrive of a download in each <see cref="DownloadWindow"/>: some 1 KiB a second.</summary>
    public int DownloadLeastBytes { get; set; } = 64 * 1024;

    /// <summary>Posts the fields in the order given.</summary>
    public Transfer Post(
        string url, IEnumerable<KeyValuePair<string, string>> fields, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        var transfer = new Transfer();
        return Begin(transfer, Send(transfer, url, new FormUrlEncodedContent(fields), headers ?? [], Timeout.InfiniteTimeSpan, 0));
    }

    public Transfer Get(string url)
    {
        var transfer = new Transfer();
        return Begin(transfer, Download(transfer, url));
    }

    public void Dispose() => client.Dispose();

    internal Task Download(Transfer transfer, string url) => Send(transfer, url, null, [], DownloadWindow, DownloadLeastBytes);

    internal T Begin<T>(T transfer, Task work) where T : Transfer
    {
        transfer.Work = work;
        inFlight.Add(transfer);
        return transfer;
    }

    internal void Deliver() => inFlight.RemoveAll(static transfer => transfer.TryFinish());

    private async Task Send(
        Transfer transfer,
        string url,
        HttpContent? form,
        IEnumerable<KeyValuePair<string, string>> headers,
        TimeSpan window,
        int leastBytes)
    {
        using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = form };
        foreach (var (name, value) in headers)
        {
            request.Headers.Add(name, value);
        }

        // The window starts anew each time the least amount has arrived since it last did.
        using var slow = new CancellationTokenSource(window);
        try
        {
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, slow.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            var total = response.Content.Headers.ContentLength;
            if (total > LargestBody)
            {
                throw TooLong();
            }

            using var source = await response.Content.ReadAsStreamAsync(slow.Token).ConfigureAwait(false);
            using var body = new MemoryStream((int)(total ?? 0));
            var buffer = new byte[16 * 1024];
            slow.CancelAfter(window);
            long due = leastBytes;
            while (await source.ReadAsync(buffer, slow.Token).ConfigureAwait(false) is > 0 and var count)
            {
                if (body.Length + count > LargestBody)
                {
                    throw TooLong();
                }

                body.Write(buffer, 0, count);
                transfer.Progress = total is > 0 ? (float)body.Length / total.Value : 0;
                if (body.Length >= due)
                {
                    slow.CancelAfter(window);
                    due = body.Length + leastBytes;
                }
            }

            transfer.Bytes = body.ToArray();
        }
        catch (OperationCanceledException) when (slow.IsCancellationRequested)
        {
            throw new TimeoutException($"Less than {leastBytes / 1024.0:0.#} KiB arrived in {window.TotalSeconds:0.#} s.");
        }
    }

    private static InvalidDataException TooLong() => new($"The reply is longer than {LargestBody / (1024 * 1024)} MiB.");
}
