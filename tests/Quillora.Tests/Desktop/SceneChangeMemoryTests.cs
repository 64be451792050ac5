using System.Runtime.CompilerServices;
using Quillora.Desktop;

namespace Quillora.Tests.Desktop;

/// <summary>
/// What the game gives back at a change of scene. Each test measures the whole process's heaps, so it runs alone.
/// </summary>
[Collection(nameof(SceneChangeMemoryTests))]
public sealed class SceneChangeMemoryTests
{
    private const int Side = 64;

    // A page that is let go of is freed by the device only some swaps later, so a new scene that made a first page of its
    // own held two, 24 MB more, past each change of scene. Its bitmaps go on the last scene's page, overwriting it.
    [Fact]
    public void ANewSceneFillsTheLastScenesFirstPageAnewAndHoldsNoSecondBesideIt()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || NativeHeap.BytesInUse() is null)
        {
            return;
        }

        using var window = new GameWindow(1280, 720, verticalSync: false);
        using var atlas = new Atlas(window.Graphics);
        var last = AddSquare(atlas, Bitmap.White(byte.MaxValue));
        var held = NativeHeap.BytesInUse()!.Value;

        atlas.SweepIfDue(isNewScene: true);
        var next = AddSquare(atlas, 0xff00ff00);

        Assert.Equal((true, false), (last.IsReleased, next.IsReleased));
        Assert.InRange(NativeHeap.BytesInUse()!.Value - held, long.MinValue, atlas.Bytes / 2);
        Assert.Equal(Enumerable.Repeat(0xff00ff00, Side * Side), TexelsAt(next));
    }

    // The heap is collected whole once a new scene has settled. The room that the last scene's garbage took stayed
    // taken, some 25 MB after the tour, and more or less of it from one run to the next.
    [Fact]
    public void TheCollectionAtAChangeOfSceneGivesBackTheRoomThatTheLastScenesGarbageTook()
    {
        LeaveGarbage(megabytes: 64);

        NativeHeap.ReturnUnused();

        var collected = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        Assert.InRange(collected.TotalCommittedBytes - collected.HeapSizeBytes, 0, 16 << 20);
    }

    private static Slot AddSquare(Atlas atlas, uint texel)
    {
        using var square = new Bitmap(Side, Side);
        square.Texels.Fill(texel);
        return atlas.Add(square, new Vector2(Side));
    }

    private static uint[] TexelsAt(Slot slot)
    {
        var corner = slot.Area.Min * slot.Sheet.Size;
        var texels = new uint[Side * Side];
        slot.Sheet.Texture.GetData(0, new Microsoft.Xna.Framework.Rectangle((int)corner.X, (int)corner.Y, Side, Side), texels, 0, texels.Length);
        return texels;
    }

    // A scene's objects, large and small, that have lived long enough to be in the oldest generation when it ends.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LeaveGarbage(int megabytes)
    {
        var scene = new List<object>();
        for (var i = 0; i < megabytes / 2; i++)
        {
            scene.Add(new byte[1 << 20]);
            scene.AddRange(Enumerable.Range(0, 1 << 13).Select(_ => new byte[100]));
        }

        GC.Collect();
        GC.Collect();
        GC.KeepAlive(scene);
    }
}

[CollectionDefinition(nameof(SceneChangeMemoryTests), DisableParallelization = true)]
public sealed class SceneChangeMemoryCollection;
