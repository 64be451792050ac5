/*
 * Gives the frame tests a harness client, a bare scene to work in, and helpers to download
 * bundles. The constructor registers the scene before launching it, and Dispose shuts the client
 * down after each test. StartPass only begins a download and suits tests that expect failure;
 * Download also waits for its completion. LoadMasterData builds on Download, because the data is
 * read from a bundle.
 */
using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Client.Ui;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Frame;

/// <summary>The frame alone, in a bare scene that stands in for any screen.</summary>
public abstract class FrameTest : IDisposable
{
    protected const string FirstScene = "Bare";

    protected FrameTest(StageOptions? options = null)
    {
        Game = new GameHarness(options);
        Game.Game.Scenes.Register(FirstScene, BareScene.Build);
        Game.Launch(FirstScene);
    }

    protected GameHarness Game { get; }

    /// <summary>
    /// Looked up on each use, so after a reload it gives the scene that is open now.
    /// </summary>
    protected BareScene Scene => Game.Get<BareScene>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Puts a bare scene in the place of one of the game's.</summary>
    protected void Blank(string scene) => Game.Game.Scenes.Register(scene, BareScene.Build);

    /// <summary>Starts a download pass over the server's list, or over the given bundles at the given versions.</summary>
    protected void StartPass(params (string Name, int Version)[] listed)
    {
        if (listed.Length > 0)
        {
            // The replacement serves a single request. A retry therefore goes through StartPass
            // again, which puts the same list back before asking; with no list given, the server's
            // own answer is used.
            Game.Network.ReplaceOnce("/patch", Reply.Body($$"""{"success":1,"assetBundleVersions":{{BundleList(listed)}}}"""));
        }

        var request = Game.Game.Http.Post(App.gameServerURL + "/patch", RequestHelper.SetupVersionCheck([]));
        Scene.StartTask(Bundles.DownloadAssetBundles(request, () => StartPass(listed)));
    }

    protected void Download(params (string Name, int Version)[] listed)
    {
        StartPass(listed);
        Game.WaitUntil(() => Bundles.isDownloadComplete);
    }

    protected void LoadMasterData()
    {
        Download((GameController.AssetBundleNameMasterData, 1));
        MasterDataManager.Instance.LoadMasterDataFromBundle(null);
        // Loading goes on after the call returns, and the dialogue data serves as the sign that it
        // is ready.
        Game.WaitUntil(Hub.dialogueDataRepository.isLoaded);
    }

    /// <summary>
    /// Serves both as the server's reply and as the expected stored list, so order and spacing
    /// matter: ("font", 1) gives [{"name":"font","version":1}].
    /// </summary>
    protected static string BundleList(params (string Name, int Version)[] bundles) =>
        $"[{string.Join(',', bundles.Select(bundle => $$"""{"name":"{{bundle.Name}}","version":{{bundle.Version}}}"""))}]";

    protected sealed class BareScene : SceneController
    {
        public required Node Canvas { get; init; }

        public int TearDowns { get; private set; }

        public static void Build(Node root) => root.Add(new BareScene { Canvas = Kit.Canvas(root, "Canvas").Node });

        protected override void OnOpen()
        {
            RegisterErrorRange(301, 302);
            App.HideLoadingOverlays();
        }

        protected override void OnFinalize() => TearDowns++;
    }
}
