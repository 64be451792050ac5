using System.Text;
using Quillora.Desktop;
using Quillora.Harness;

namespace Quillora.Tests.Desktop;

/// <summary>
/// Pictures readied on another thread before their first drawing. Each test counts the bitmaps it made that are still
/// alive, blind to those of other tests and of games that ended before it, whose readying may go on.
/// </summary>
[Collection(nameof(PreparedPictureTests))]
public sealed class PreparedPictureTests : IDisposable
{
    private const int Width = 301;
    private const int Height = 229;

    // Long enough in the readying to be seen at it.
    private const int LargeSide = 1536;

    private readonly List<Stage> stages = [];

    // Whichever halving comes first, and whether or not the small bitmap kept on the way down serves the next. The
    // halvings that are never drawn are let go with what was readied.
    [Theory]
    [InlineData(false, new[] { 2, 0, 3 })]
    [InlineData(false, new[] { 0, 4, 1 })]
    [InlineData(false, new[] { 4, 1, 2 })]
    [InlineData(false, new[] { 1, 1 })]
    [InlineData(true, new[] { 3, 0 })]
    public void APictureReadiedAheadUploadsTheTexelsAndCoversOfOneMadeAtItsDrawing(bool isDamaged, int[] halvings)
    {
        using var stage = new Stage();
        var ours = Bitmap.CountFromHere();
        var file = Picture();
        file[40] = isDamaged ? (byte)0x80 : file[40];
        var (ahead, onTheSpot) = (TextureOf(file), TextureOf(file));
        ahead.Prefetch();
        Assert.True(SpinWait.SpinUntil(() => ahead.IsPrefetchDone, TimeSpan.FromSeconds(10)));
        var readied = new PictureLevels(ahead);
        var made = new PictureLevels(onTheSpot);

        foreach (var times in halvings)
        {
            var (bitmap, covers) = readied.Get(times);
            var (expected, expectedCovers) = made.Get(times);
            Assert.False(ahead.IsPrefetched);
            Assert.Equal((expected.Width, expected.Height), (bitmap.Width, bitmap.Height));
            Assert.Equal(expected.Texels.ToArray(), bitmap.Texels.ToArray());
            Assert.Equal(Sample(expectedCovers), Sample(covers));
            Assert.Equal(isDamaged, bitmap.Width == 1);
            readied.Release(bitmap);
            made.Release(expected);
        }

        readied.Dispose();
        made.Dispose();
        Assert.Equal(0, ours.Value);
    }

    [Fact]
    public void TheColourIsMultipliedByTheAlphaAndEachHalvingAveragesFourTexels()
    {
        using var stage = new Stage();
        using var levels = new PictureLevels(TextureOf(Picture()));

        var (whole, _) = levels.Get(0);
        Assert.Equal((Width, Height), (whole.Width, whole.Height));
        Assert.Equal(Texel(x: 150, y: 7), whole.Row(7)[150]);
        var (half, _) = levels.Get(1);
        Assert.Equal(((Width + 1) / 2, (Height + 1) / 2), (half.Width, half.Height));
        Assert.Equal(Average(whole, 2 * 75, 2 * 3), half.Row(3)[75]);
        levels.Release(whole);
        levels.Release(half);
    }

    // A battle forgets what it readied when it closes; a game that ends in mid-battle lets go of it too.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PicturesReadiedAheadAndNeverDrawnAreLetGo(bool byEndingTheGame)
    {
        var stage = new Stage();
        var ours = Bitmap.CountFromHere();
        var textures = Enumerable.Range(0, 4).Select(_ => TextureOf(Picture())).ToList();
        textures.ForEach(texture => texture.Prefetch());
        Assert.True(SpinWait.SpinUntil(() => textures.All(texture => texture.IsPrefetchDone), TimeSpan.FromSeconds(10)));
        Assert.True(ours.Value > 4L * Width * Height * sizeof(uint));

        LetGo(stage, textures, byEndingTheGame);

        Assert.Equal(0, ours.Value);
        Assert.All(textures, texture => Assert.False(texture.IsPrefetched));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureLetGoWhileItIsReadiedIsFreedOnceItIsReady(bool byEndingTheGame)
    {
        var stage = new Stage();
        var ours = Bitmap.CountFromHere();
        var texture = TextureOf(Picture(LargeSide, LargeSide), LargeSide, LargeSide);

        texture.Prefetch();
        LetGo(stage, [texture], byEndingTheGame);

        Assert.True(SpinWait.SpinUntil(() => ours.Value > 0, TimeSpan.FromSeconds(10)));
        Assert.True(SpinWait.SpinUntil(() => ours.Value == 0, TimeSpan.FromSeconds(10)), $"{ours.Value} bytes are held.");
        Assert.False(texture.IsPrefetched);
    }

    // Ends the game, or forgets the textures' pictures and ends it once the test is over.
    private void LetGo(Stage stage, List<Texture> textures, bool byEndingTheGame)
    {
        if (byEndingTheGame)
        {
            stage.Dispose();
        }
        else
        {
            textures.ForEach(texture => texture.ForgetPrefetched());
            stages.Add(stage);
        }
    }

    // Another game's pictures are still being readied, as an earlier test's battle may leave them, while these count.
    [Fact]
    public void TheCountsAreBlindToPicturesAnEndedGameIsStillReadying()
    {
        var earlier = new Stage();
        var textures = Enumerable.Range(0, 3).Select(_ => TextureOf(Picture(LargeSide, LargeSide), LargeSide, LargeSide)).ToList();
        textures.ForEach(texture => texture.Prefetch());
        earlier.Dispose();

        APictureReadiedAheadUploadsTheTexelsAndCoversOfOneMadeAtItsDrawing(isDamaged: false, [2, 0, 3]);
        PicturesReadiedAheadAndNeverDrawnAreLetGo(byEndingTheGame: true);
    }

    public void Dispose() => stages.ForEach(stage => stage.Dispose());

    // Clear on the left, opaque on the right, and between them every alpha there is, over colours that differ from texel to texel.
    private static byte[] Picture(int width = Width, int height = Height) =>
        ImageDecoderTests.Png(width, height, isGrey: false, (i, y) => Channels(i / 4, y)[i % 4]);

    private static byte[] Channels(int x, int y) =>
        [(byte)(x * 7), (byte)(y * 5), (byte)((x + y) * 3), x < 60 ? (byte)0 : x >= 240 ? byte.MaxValue : (byte)((x * 13) + y)];

    private static uint Texel(int x, int y)
    {
        var (red, green, blue, alpha) = (Channels(x, y)[0], Channels(x, y)[1], Channels(x, y)[2], (uint)Channels(x, y)[3]);
        return (red * alpha / 255) | ((green * alpha / 255) << 8) | ((blue * alpha / 255) << 16) | (alpha << 24);
    }

    private static uint Average(Bitmap bitmap, int x, int y)
    {
        uint[] square = [bitmap.Row(y)[x], bitmap.Row(y)[x + 1], bitmap.Row(y + 1)[x], bitmap.Row(y + 1)[x + 1]];
        return Enumerable.Range(0, 4).Aggregate(0u, (texel, channel) =>
            texel | (uint)(((square.Sum(value => (value >> (8 * channel)) & 0xff) + 2) / 4) << (8 * channel)));
    }

    // Each file gets a bundle of its own, so that the textures are not one.
    private static Texture TextureOf(byte[] file, int width = Width, int height = Height) => new Bundle($"pictures{Guid.NewGuid()}", [
        KeyValuePair.Create("picture.png", file),
        KeyValuePair.Create(Bundle.IndexName, Encoding.UTF8.GetBytes($$$"""{"picture.png": {"width": {{{width}}}, "height": {{{height}}}}}""")),
    ]).LoadSprite("picture")!.Texture;

    // What the renderer asks of a cover map, over areas of every size all over the picture: the margins and the middle only of a partly covered one.
    private static List<object> Sample(CoverMap covers)
    {
        var answers = new List<object>();
        foreach (var side in (float[])[0.02f, 0.1f, 0.3f, 1])
        {
            for (var x = 0f; x + side <= 1; x += side / 2)
            {
                for (var y = 0f; y + side <= 1; y += side / 2)
                {
                    var area = new Rect(x, y, side, side);
                    var cover = covers.Of(area);
                    answers.AddRange(cover == Cover.Partial ? [cover, covers.Trim(area), covers.CoreOf(area)] : [cover]);
                }
            }
        }

        return answers;
    }
}

[CollectionDefinition(nameof(PreparedPictureTests), DisableParallelization = true)]
public sealed class PreparedPictureCollection;
