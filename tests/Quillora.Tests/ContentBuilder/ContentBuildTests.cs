/*
 * Runs the content build on a ContentFolder and compares what it renders, the versions it writes
 * and the files it leaves in the output. Most tests build, change a source and build again in the
 * same folder, so the second run meets the cache and output of the first. The Rendered count tells
 * cached pictures from newly drawn ones, and versions.json tells which bundles changed.
 */
using static Quillora.Tests.ContentBuilder.ContentFolder;

namespace Quillora.Tests.ContentBuilder;

/// <summary>What the content build writes, and what it takes from its cache.</summary>
public sealed class ContentBuildTests : IDisposable
{
    private readonly ContentFolder content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void VersionsAreTheSameFromAFullAnEmptyAndADamagedCache()
    {
        // The two are the pictures that ContentFolder starts with, item_gold.svg and panel.svg.
        Assert.Equal(2, content.Build().Rendered);
        var first = content.Versions();

        Assert.Equal(0, content.Build().Rendered);
        Assert.Equal(first, content.Versions());

        // Damaged entries must be noticed and rendered again, neither used nor allowed to fail the
        // build.
        Array.ForEach(Directory.GetFiles(content.Cache), file => File.WriteAllText(file, "damaged"));
        Assert.Equal(2, content.Build().Rendered);
        Assert.Equal(first, content.Versions());
    }

    /// <summary>
    /// The Spanish text keeps both placeholders, {0} and {1}, since a differing set would fail the
    /// build. Texts need no rendering, hence 0.
    /// </summary>
    [Theory]
    [InlineData("strings/spanish/items.json", """{"item_gold": "Monedas", "price": "{0}/{1}"}""", 0, "language")]
    [InlineData("art/items/item_gold.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"/>""", 1, "item_icons")]
    public void AChangeRendersOnlyItsSourceAndMovesOnlyItsBundlesVersion(string file, string text, int rendered, string bundle)
    {
        content.Build();
        var before = content.Versions();

        content.Write(file, text);

        Assert.Equal(rendered, content.Build().Rendered);
        // Except compares whole pairs of name and version, so a bundle remains only if its version
        // is new.
        Assert.Equal([bundle], content.Versions().Except(before).Select(version => version.Key));
    }

    [Fact]
    public void ARemovedSourceLeavesTheOutput()
    {
        content.Write("art/news/sale.svg", Picture());
        content.Build();
        var picture = Path.Combine(content.Output, "bundles", "news", "sale.png");
        Assert.True(File.Exists(picture));

        content.Delete("art/news/sale.svg");
        content.Build();

        Assert.False(File.Exists(picture));
    }

    [Fact]
    public void PicturesGetTheirVariantsMeasuresAndFormat()
    {
        const string Variants = """<rect data-variant="on" width="4" height="4"/><rect data-variant="on off" width="2" height="2"/>""";
        // At density 2 the 16-unit picture becomes 32 pixels wide but keeps its size of 16. The
        // first rectangle is drawn for "on" alone, the second for both variants.
        content.Write("art/builtin/tab.svg", Picture(Variants, attributes: """data-density="2" data-slice="1 2 3 4" """));
        content.Write("art/builtin/sky.svg", Picture("""<rect width="512" height="512"/>""", side: 512));
        // Sky and mist are equally large, but mist's 8-unit rectangle leaves the rest transparent,
        // so it must stay a PNG while the fully covered sky becomes a JPEG.
        content.Write("art/builtin/mist.svg", Picture(side: 512));
        content.Build();

        var builtIn = content.Open("builtin.zip");
        var tab = builtIn.LoadSprite("tab_off")!;

        Assert.Equal(
            ["mist.png", "panel.png", "sky.jpg", "tab_off.png", "tab_on.png"],
            builtIn.AssetPaths.Where(path => path.Contains("graphics")).Select(Path.GetFileName));
        Assert.Equal((32, new Vector2(16), new Edges(1, 2, 3, 4)), (tab.Texture.Width, tab.Size, tab.Border));
    }

    [Fact]
    public void TheBuiltInBundleHoldsTheMergedEnglishTableAndMeasuredFonts()
    {
        content.Write("strings/english_us/more.json", """{"hello": "Hello"}""");
        // The key is needed in Spanish too, or the build would stop at a missing text.
        content.Write("strings/spanish/more.json", """{"hello": "Hola"}""");
        content.Build();

        var builtIn = content.Open("builtin.zip");
        var texts = Json.Parse(builtIn.LoadText("english_us_strings"));
        var font = builtIn.LoadFont("english_us_content_font")!;

        Assert.Equal(("Gold", "Hello"), (texts.Text("item_gold"), texts.Text("hello")));
        Assert.InRange(font.CapHeight, 0.65, 0.75);
        Assert.InRange(font.Advance('í'), 0.2, 0.35);
        Assert.InRange(font.Advance('W'), 0.85, 1.05);
    }
}
