/*
 * Exercises bundle downloads, shared opening, delayed closing and the picture cache through a
 * harness client. Most tests begin with Download, which runs a pass over a chosen list and waits
 * for it to complete, so later steps can count on those bundles being stored. Faults are then
 * planted in the network or on the disk, and the client is moved on with Step, Wait or WaitUntil
 * before anything is asserted. Fetched reads the recorded requests, which is how a cache hit is
 * told from a download.
 */
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>Downloading, sharing and releasing bundles and loose pictures.</summary>
public sealed class BundleTests : FrameTest
{
    private const string Runes = "rune_icons";
    private const string Items = "item_icons";
    private const string News = "news/welcome.png";

    /// <summary>
    /// Takes what follows "/Android/" in each recorded path. A path without that marker splits into
    /// one piece, which Skip(1) drops, so the patch request leaves no entry.
    /// </summary>
    private string[] Fetched =>
        [.. Game.Network.Requests.SelectMany(request => request.Path.Split("/Android/").Skip(1))];

    [Fact]
    public void LaterPassesFetchWhatChangedRecordEachBundleOnceAndDropTheUnlisted()
    {
        Download((Runes, 2), (Items, 1), ("font", 1), ("language", 1));
        Assert.Equal([Runes, Items, "font", "language"], Fetched);

        // The request record grows over the whole test, so it is emptied before each pass to make
        // Fetched show that pass alone.
        Game.Network.Requests.Clear();
        // The font goes from version 1 to 0 and is still fetched: a lower number counts as a
        // change too.
        Download((Runes, 2), (Items, 1), ("font", 0), ("language", 1));
        Assert.Equal([Runes, "font"], Fetched);
        Assert.Equal(BundleList((Runes, 2), (Items, 1), ("font", 0), ("language", 1)), Prefs.ABVersList);

        Game.Network.Requests.Clear();
        // Leaving out font and language costs no request, but their records go, and so does the
        // font's folder on disk.
        Download((Runes, 2), (Items, 1));
        Assert.Empty(Fetched);
        Assert.Equal(BundleList((Runes, 2), (Items, 1)), Prefs.ABVersList);
        Assert.False(Directory.Exists(Path.Combine(Game.DataFolder, "bundles", "font")));
    }

    [Theory]
    [InlineData("cut off")]
    [InlineData("stalled")]
    public void AFailedDownloadKeepsWhatWasRecordedAndCanBeTriedAgain(string failure)
    {
        var http = Game.Game.Http;
        var window = http.DownloadWindow;
        // A stalled body ends only when the download window runs out, so the window is cut to two
        // seconds. It is put back before the retry, which should run under the usual limit.
        http.DownloadWindow = TimeSpan.FromSeconds(2);
        // The fault answers one request only, so the second attempt gets the ordinary reply.
        Game.Network.ReplaceOnce("/Android/" + Items, failure == "stalled" ? TestBody.Stalled.Reply() : Reply.CutOff);
        StartPass((Runes, 1), (Items, 1));
        Game.WaitInRealTimeUntil(() => Game.Prompt is not null);
        http.DownloadWindow = window;
        Assert.False(Bundles.isDownloadComplete);
        // Runes comes first in the list and was stored before Items failed, so it is recorded even
        // though the pass did not complete.
        Assert.Equal(BundleList((Runes, 1)), Prefs.ABVersList);

        Game.Tap("Prompt/OK");
        Game.WaitUntil(() => Bundles.isDownloadComplete);
    }

    [Fact]
    public void ABundleNamedOutsideTheCacheFailsThePass()
    {
        // The name would climb out of the bundle folder. The pass ends in a prompt, and the
        // recorded list stays null rather than becoming an empty list.
        StartPass(("../escape", 1));
        Game.WaitUntil(() => Game.Prompt is not null);
        Assert.Null(Prefs.ABVersList);
    }

    [Fact]
    public void AnOpenBundleIsSharedAndClosesHalfASecondAfterItsLastRelease()
    {
        Download((Runes, 1));
        var loads = 0;
        // Two loads of one bundle run both callbacks and leave two holds on it, each needing its
        // own release.
        Scene.StartTask(Bundles.LoadAssetBundle(Runes, () => loads++, null));
        Scene.StartTask(Bundles.LoadAssetBundle(Runes, () => loads++, null));
        Game.WaitUntil(() => loads == 2);

        Bundles.UnloadCurrentAssetBundle(Runes);
        // One hold is left, so even a full second, twice the closing delay, must not close the
        // bundle.
        Game.Wait(1);
        Bundles.UnloadCurrentAssetBundle(Runes);
        // The delay counts from the last release: at 0.4 seconds the bundle is still open, and at
        // 0.6 it is gone.
        Game.Wait(0.4);
        Assert.Contains(Runes, Bundles.currentAssetBundles.Keys);
        Game.Wait(0.2);
        Assert.Empty(Bundles.currentAssetBundles);
    }

    [Theory]
    [InlineData(Runes)]
    [InlineData("never_listed")]
    public void AScreenGoesOnWithoutABundleThatFails(string name)
    {
        Download((Runes, 1));
        Game.BreakBundle(Runes);
        var wentOn = false;
        App.ShowProgressScreen();
        // The last action has to run although the bundle action cannot, or the screen would never
        // get past its progress display. The failure still shows as a prompt.
        Scene.UseBundle(name, _ => Assert.Fail("There is no bundle."), () => wentOn = true);
        Game.WaitUntilLoaded();

        Assert.True(wentOn);
        Assert.NotNull(Game.Prompt);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadEndsWithItsCallerAndThenNeitherActionRuns(bool fails)
    {
        Download((Runes, 1));
        // Without the stored copy the load has to use the network, where Hold keeps the reply back
        // until release is called.
        Game.Game.Bundles.Clear(Runes);
        var release = Game.Network.Hold("/Android/" + Runes, fails ? Reply.NotFound : null);
        var caller = Kit.Picture(Scene.Canvas, "Caller");
        var actions = 0;
        caller.UseBundle(Runes, _ => actions++, () => actions++, () => actions++);
        Game.Step(2);
        caller.Node.Destroy();
        // The caller has to be gone before the reply arrives, so a frame passes between Destroy
        // and release.
        Game.Step();
        release();
        var opened = false;
        for (var frame = 0; frame < 30; frame++)
        {
            Game.Step();
            // Checked on each frame and accumulated, since a bundle that opened and closed again
            // within the 30 frames would not show at the end.
            opened |= Bundles.currentAssetBundles.ContainsKey(Runes);
        }

        Assert.Equal((0, false), (actions, opened));
        Assert.DoesNotContain("Fail Callback Execute", Game.Log.Lines);
    }

    [Fact]
    public void AnImageEndsWithThePictureAskedForLast()
    {
        Download((Runes, 1), (Items, 1));
        var image = Kit.Picture(Scene.Canvas, "Picture");
        image.ShowFromBundle(Runes, "rune_fury");
        // The first load gets a two-frame start, so the later requests overtake work already under
        // way.
        Game.Step(2);
        image.ShowFromBundle(Items, "item_gold");
        image.ShowFromBundle(Runes, "rune_gale");
        // One second also covers the half-second closing delay, so the empty set below shows that
        // the overtaken loads gave up their holds as well.
        Game.Wait(1);

        Assert.Equal("rune_gale", image.Sprite?.Name);
        Assert.Empty(Bundles.currentAssetBundles);
    }

    [Fact]
    public void OnlyAGoodPictureIsCachedAndNoAddressLeadsOutOfTheCache()
    {
        // Seen from the "news" folder, "../outside.png" is exactly this file, so a removal or load
        // that followed the address would touch it.
        var outside = Path.Combine(Game.DataFolder, "outside.png");
        File.WriteAllText(outside, "keep");
        Bundles.RemoveImageFromCache("../outside.png", "news");
        Assert.Null(LoadPicture("../outside.png"));
        Assert.Equal("keep", File.ReadAllText(outside));

        // The first load gets bytes that are no picture and must not cache them. The second
        // fetches again and succeeds, and the third is served from the cache, which makes two
        // fetches for three loads.
        Game.Network.ReplaceOnce("/Android/" + News, Reply.Body("not a picture"));
        Assert.Null(LoadPicture(News));
        Assert.NotNull(LoadPicture(News));
        Assert.NotNull(LoadPicture(News));
        Assert.Equal([News, News], Fetched);
    }

    [Theory]
    [InlineData("bundles", "rune_icons/1")]
    [InlineData("bundles/rune_icons", "1")]
    [InlineData("news", News)]
    public void ALinkPlantedOnTheWayToACachedFileIsSetAsideAndWhereItLeadsIsLeftAsItWas(string linked, string plantedBelow)
    {
        var outside = Directory.CreateTempSubdirectory("quillora-outside-").FullName;
        try
        {
            // The planted file lies where the cache path leads through the link: with "bundles"
            // linked, bundles/rune_icons/1 resolves to rune_icons/1 in the outside folder.
            var planted = Path.Combine(outside, plantedBelow);
            Directory.CreateDirectory(Path.GetDirectoryName(planted)!);
            File.WriteAllText(planted, "keep");
            var link = Path.Combine(Game.DataFolder, linked);
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            Directory.CreateSymbolicLink(link, outside);

            // Removing, downloading and loading each get a chance to meet the link; the planted
            // file must survive all three unchanged and alone.
            Bundles.RemoveImageFromCache(News, "news");
            Download((Runes, 1));
            Assert.NotNull(LoadPicture(News));

            Assert.Equal([planted], Directory.GetFiles(outside, "*", SearchOption.AllDirectories));
            Assert.Equal("keep", File.ReadAllText(planted));
            // The link itself is renamed and still points outside, while its old path no longer
            // holds a link.
            Assert.Equal(outside, new DirectoryInfo(link + ".damaged-1").LinkTarget);
            Assert.Null(new DirectoryInfo(link).LinkTarget);
            Assert.Contains(Game.Log.Lines, line => line.Contains("A link, which is not followed, was set aside as", StringComparison.Ordinal));
        }
        finally
        {
            // The folder lies in the system's temporary area and not under the harness's data
            // folder, so the test deletes it itself.
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void ALanguageReplacesTheTableAndTheFontsUnlessItsBundleFails()
    {
        Download(("language", 1), ("font", 1));
        var spanish = LanguageData.CreateFromJSON("""{"languageName":"language_name_spanish","filename":"spanish_strings"}""");
        var outcomes = new List<string>();
        // With the bundle broken the load reports failure and the table in use stays, so "Yes" is
        // still found.
        Game.BreakBundle("language");
        Load();
        Assert.Equal("Yes", Localize("button_yes"));

        Game.Network.Restore();
        Load();
        Assert.Equal(["failed", "loaded"], outcomes);
        Assert.Equal("spanish_header_font", Fonts.Get(Theme.HeaderFont)?.Name);
        // The prompt is built after the change of language, so its button takes its text from the
        // new table.
        Prompt.Confirm("", ModalPanel.Dismiss);
        Assert.Equal("Sí", Game.TextOf("Prompt/Yes"));

        void Load()
        {
            StringManager.Instance.LoadLanguage(spanish, () => outcomes.Add("loaded"), () => outcomes.Add("failed"));
            Game.WaitUntilLoaded();
        }
    }

    [Fact]
    public void AMissingStringOrArgumentIsReportedAndStillGivesAText()
    {
        Assert.Equal("no_such_id", Localize("no_such_id"));
        // The text needs an argument and gets none, so it comes back with its placeholder.
        // Together with the unknown id that makes two reports.
        Assert.Equal("{0}s", Localize("timestamp_ss"));
        Assert.Equal(2, Game.Log.TakeDefects().Length);
    }

    /// <summary>
    /// Loads into a new picture each time, so a sprite from an earlier call cannot be mistaken for
    /// this result. The callback also runs when loading fails, and null then tells the failure.
    /// </summary>
    private Sprite? LoadPicture(string url)
    {
        var image = Kit.Picture(Scene.Canvas, "Picture");
        var isDone = false;
        Scene.StartTask(Bundles.LoadImageFromCacheOrDownload(url, "news", image, () => isDone = true));
        Game.WaitUntil(() => isDone);
        return image.Sprite;
    }
}
