namespace Quillora.Harness;

/// <summary>
/// A reply's body of zeros as a server might send it: a length, or none at all, a pause before each piece, and perhaps
/// nothing more after it, however long one waits.
/// </summary>
public sealed class TestBody(long length, TimeSpan pause = default, bool stallsAtTheEnd = false) : Stream
{
    private const int PieceLength = 64 * 1024;

    private long sent;

    /// <summary>Ends only when the client gives up.</summary>
    public static TestBody Stalled => new(1, stallsAtTheEnd: true);

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => sent; set => throw new NotSupportedException(); }

    public override int Read(byte[] buffer, int offset, int count) => ReadAsync(buffer.AsMemory(offset, count)).AsTask().Result;

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        await Task.Delay(pause, cancellationToken).ConfigureAwait(false);
        if (sent == length && stallsAtTheEnd)
        {
            await Task.Delay(Timeout.Infinite, cancellationToken).ConfigureAwait(false);
        }

        var count = (int)Math.Min(Math.Min(buffer.Length, PieceLength), length - sent);
        buffer.Span[..count].Clear();
        sent += count;
        return count;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <summary>A reply of status 200 with this body; its length is declared when asked.</summary>
    public Reply Reply(bool declaresLength = false) => new(_ =>
    {
        var content = new StreamContent(this);
        content.Headers.ContentLength = declaresLength ? length : null;
        return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK) { Content = content });
    });
}
