/*
 * Runs a download on a small mounted disk that is filled first and freed later, and checks both
 * the message and the retry.
 */
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>A device whose disk is full: the player is told so, not that the game service could not be reached.</summary>
public sealed class FullDiskTests : FrameTest, IDisposable
{
    private readonly SmallDisk? disk;

    public FullDiskTests()
        : this(SmallDisk.TryMount(16))
    {
    }

    /// <summary>
    /// A second constructor is needed because the disk must be mounted before the base constructor
    /// starts the client in its folder.
    /// </summary>
    private FullDiskTests(SmallDisk? disk)
        : base(new StageOptions { DataFolder = disk?.Folder }) => this.disk = disk;

    public new void Dispose()
    {
        // The client is shut down before the disk it keeps its files on is removed.
        base.Dispose();
        disk?.Dispose();
    }

    [Fact]
    public void ABundleThatCannotBeStoredSaysThatTheDiskIsFullAndIsFetchedOnceThereIsRoom()
    {
        // Where no disk can be mounted, the test passes without checking anything.
        if (disk is null)
        {
            return;
        }

        disk.Fill();
        StartPass(("item_icons", 1));
        Game.WaitInRealTimeUntil(() => Game.Prompt is not null);
        Game.AssertPrompt("error_1002");
        Assert.False(Bundles.isDownloadComplete);

        disk.Free();
        Game.Tap("Prompt/OK");
        Game.WaitInRealTimeUntil(() => Bundles.isDownloadComplete);
    }
}
