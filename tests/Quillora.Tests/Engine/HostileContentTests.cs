using System.Buffers.Binary;
using System.Text;
using Quillora.Harness;

namespace Quillora.Tests.Engine;

/// <summary>What a broken or hostile server can send: bundles and bodies without end, and transfers that stop.</summary>
[Collection(nameof(HostileContentTests))]
public sealed class HostileContentTests : IDisposable
{
    private const string Address = "http://127.0.0.1:1/Android/icons";
    private const int MiB = 1024 * 1024;

    private readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("entries that inflate to 96 MiB in all")]
    [InlineData("an entry that claims more than its packed bytes can hold")]
    public void ABundleThatWouldInflateBeyondAnyRealOneIsRefusedBeforeItIsRead(string kind)
    {
        var file = kind.StartsWith("entries", StringComparison.Ordinal)
            ? Bundle.Pack(Enumerable.Range(0, 6).Select(i => KeyValuePair.Create($"assets/part{i}.json", new byte[16 * MiB])))
            : ClaimingLength(Bundle.Pack([KeyValuePair.Create("assets/greeting.txt", Encoding.UTF8.GetBytes("hello"))]), 200 * MiB);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(Bundle.TryOpen("icons", file));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MiB);
    }

    [Fact]
    public void ABundleOfFarMoreEntriesThanAnyRealOneIsRefused()
    {
        var file = Bundle.Pack(Enumerable.Range(0, 5000).Select(i => KeyValuePair.Create($"assets/{i}.txt", Array.Empty<byte>())));
        Assert.Null(Bundle.TryOpen("icons", file));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyLongerThanAnyRealOneFailsTheTransfer(bool declaresLength)
    {
        stage.Network.Replace("", new TestBody(Http.LargestBody + 1L, stallsAtTheEnd: true).Reply(declaresLength));
        Assert.Contains("longer", Finished(stage.Game.Http.Get(Address)).Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(16, false)]
    [InlineData(512, true)]
    public void ADownloadFailsWhenLessThanItsLeastArrivesInItsWindowThoughSomethingKeepsArriving(int leastKiB, bool fails)
    {
        // 512 KiB in pieces of 16 KiB, each 25 ms after the one before, take at least 0.8 s: more than the window, but
        // each piece has room enough on a busy machine.
        stage.Game.Http.DownloadWindow = TimeSpan.FromSeconds(0.5);
        stage.Game.Http.DownloadLeastBytes = leastKiB * 1024;
        stage.Network.ReplaceOnce("", new TestBody(512 * 1024, TimeSpan.FromMilliseconds(25)).Reply(declaresLength: true));
        var download = Finished(stage.Game.Http.Get(Address));
        Assert.Equal(fails, download.Error is not null);
        Assert.Equal(fails ? 0 : 512 * 1024, download.Bytes.Length);
    }

    [Fact]
    public void ADownloadFailsWhenItStallsButAPostWaitsAsLongAsItTakes()
    {
        stage.Game.Http.DownloadWindow = TimeSpan.FromSeconds(1);
        stage.Network.ReplaceOnce("", TestBody.Stalled.Reply());
        Assert.NotNull(Finished(stage.Game.Bundles.Fetch(Address, "icons", 1)).Error);

        stage.Network.ReplaceOnce("", TestBody.Stalled.Reply());
        var post = stage.Game.Http.Post(Address, []);
        Thread.Sleep(1500);
        stage.Step();
        Assert.False(post.IsDone);
    }

    // Sets the length of the first entry, as its local header and the central directory state it.
    private static byte[] ClaimingLength(byte[] zip, int length)
    {
        var local = zip.AsSpan().IndexOf("PK\u0003\u0004"u8);
        var central = zip.AsSpan().IndexOf("PK\u0001\u0002"u8);
        BinaryPrimitives.WriteInt32LittleEndian(zip.AsSpan(local + 22), length);
        BinaryPrimitives.WriteInt32LittleEndian(zip.AsSpan(central + 24), length);
        return zip;
    }

    private T Finished<T>(T transfer) where T : Transfer
    {
        stage.WaitInRealTimeUntil(() => transfer.IsDone);
        return transfer;
    }
}

/// <summary>The download window is measured in real time, which other tests running beside these would take up.</summary>
[CollectionDefinition(nameof(HostileContentTests), DisableParallelization = true)]
public sealed class HostileContentCollection;
