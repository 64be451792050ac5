using Quillora.Client.Data;
using Quillora.Client.Frame;
using Quillora.Harness;
using static Quillora.Client.Frame.Services;

namespace Quillora.Tests.Client.Data;

/// <summary>A guest's client on an empty scene, against the real server, with the bundle list known but nothing loaded.</summary>
public abstract class StoreTest : IDisposable
{
    private const string EmptyScene = "Empty";

    protected StoreTest()
    {
        Client.SkipDownloads();
        Client.CreateGuest();
        Client.Game.Scenes.Register(EmptyScene, _ => { });
        Client.Launch(EmptyScene);

        var patch = App.Send(new Dictionary<string, string> { [GameController.KeyApi] = GameController.ApiUriPatch });
        Bundles.StartTask(Bundles.DownloadAssetBundles(patch));
        Client.WaitUntil(() => Bundles.isDownloadComplete);
    }

    protected GameHarness Client { get; } = new();

    public void Dispose()
    {
        Client.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Starts a load and tells whether its next step ran.</summary>
    protected bool Completes(Action<Action> load)
    {
        var isDone = false;
        load(() => isDone = true);
        return Client.TryWaitUntil(() => isDone, seconds: 1);
    }

    protected bool Load(Repository store, bool isForced = false) => Completes(next => store.LoadData(isForced, next));

    protected void LoadMasterData() => Assert.True(Completes(done => MasterDataManager.Instance.LoadMasterDataFromBundle(done)));
}
