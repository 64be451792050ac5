/*
 * Checks the limits of object pools and the lists that take their rows from them. Its tests share
 * one Row template, whose tagged content child shows whether a list is drawing that row.
 */
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>Pools, and the lists that borrow their rows from them.</summary>
public sealed class PoolTests : FrameTest
{
    private static readonly Template Row = new("Row", row =>
    {
        Kit.Group(row.Sized(0, 100), "Content").Tag = ScrollRectHelper.RowTag;
        row.Add(new CustomDataContainer());
    });

    [Fact]
    public void APoolKeepsToItsMaximumAndHandsACopyFreedTwiceOutOnce()
    {
        Assert.True(Pools.CreatePool(Row, 1, 3));
        // The refused second call does not raise the maximum, so the fourth copy below is null.
        Assert.False(Pools.CreatePool(Row, 1, 9));
        var taken = Take(4);
        Assert.Null(taken[3]);

        Pools.FreeObject(taken[2]);
        Pools.FreeObject(taken[2]);
        Assert.Equal([taken[2], null], Take(2));

        Pools.FreeAllObject(Row);
        Assert.Equal([taken[2], taken[1], taken[0]], Take(3));

        Pools.DestroyPool(Row);
        Game.Step();
        Assert.All(taken[..3], copy => Assert.False(copy.Exists()));
    }

    [Fact]
    public void CopiesThatDiedWithASceneDoNotExhaustTheirPool()
    {
        Pools.CreatePool(Row, 0, 1);
        // The copy hangs under the scene and dies with it. With a maximum of one, the pool must
        // stop counting it to give another.
        Pools.GetObject(Row)?.SetParent(Scene.Canvas);
        Game.Open(FirstScene);
        Assert.True(Pools.GetObject(Row).Exists());
    }

    [Fact]
    public void AListDrawsOnlyTheRowsInViewAndARowReusedElsewhereIsWhole()
    {
        // A window 300 high shows three rows of 100, so rows 0 to 2 are drawn at the top and 5 to
        // 7 of the eight at the bottom.
        var view = Kit.ScrollColumn(new Node("Window", Scene.Canvas).Sized(400, 300), "List");
        view.Node.Add(new ScrollRectHelper());
        var list = new PooledList<CustomDataContainer>(Row, view.Content, 0);
        list.Fill(Enumerable.Range(0, 8), (_, _) => { });
        Assert.Equal([0, 1, 2], Drawn(list));

        view.NormalizedPosition = 0;
        Game.Step();
        Assert.Equal([5, 6, 7], Drawn(list));

        // Some rows go back with their content switched off. The second list has no scroll helper
        // to switch it on again, so they must come out whole.
        list.Clear();
        var other = new PooledList<CustomDataContainer>(Row, Scene.Canvas);
        other.Fill([0, 1], (_, _) => { });
        Game.Step(2);
        Assert.Equal([0, 1], Drawn(other));
    }

    private static Node?[] Take(int count) => [.. Enumerable.Range(0, count).Select(_ => Pools.GetObject(Row))];

    private static IEnumerable<int> Drawn(PooledList<CustomDataContainer> list) =>
        list.Rows.Index().Where(row => row.Item.Node.Children[0].IsLive).Select(row => row.Index);
}
