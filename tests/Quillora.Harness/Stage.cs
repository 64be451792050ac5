using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Quillora.Desktop;

namespace Quillora.Harness;

/// <summary>Runs the engine without a window, on a manual clock and a seeded random source. A logged defect fails the next frame.</summary>
public partial class Stage : IDisposable
{
    private const double PatienceSeconds = 20;

    private readonly DrawList drawList = new();

    public Stage(StageOptions? options = null)
    {
        Options = options ?? new StageOptions();
        Random = Options.Random ?? new Random(Options.Seed);
        DataFolder = Options.DataFolder ?? Directory.CreateTempSubdirectory("quillora-").FullName;
        Game = NewGame();
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public StageOptions Options { get; }

    public Game Game { get; private set; }

    public string DataFolder { get; }

    /// <summary>Advances with the frames; advance it further to let hours pass.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 4, 9, 0, 0, TimeSpan.Zero));

    public Random Random { get; }

    public TestNetwork Network { get; } = new();

    public RecordingLog Log { get; } = new();

    public RecordingSpeaker Speaker { get; } = new();

    public MemoryStore Preferences { get; } = new();

    public MemoryStore ProtectedStorage { get; } = new();

    public List<Uri> OpenedAddresses { get; } = [];

    public string Scene => Game.Scenes.ActiveName;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            StepFor(1 / Options.FramesPerSecond);
        }
    }

    /// <summary>Runs one frame of the given length.</summary>
    public void StepFor(double seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Step(seconds);
        Options.Viewer?.OnFrame(Game);
        ThrowOnDefects();
        Stepped?.Invoke();
    }

    public void Wait(double seconds) => Step((int)Math.Ceiling(seconds * Options.FramesPerSecond));

    public void WaitUntil(
        Func<bool> condition,
        double seconds = PatienceSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw Failure($"Waited {seconds} s in vain for: {what}");
        }
    }

    public bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (var frame = 0; frame < seconds * Options.FramesPerSecond && !condition(); frame++)
        {
            Step();
        }

        return condition();
    }

    /// <summary>Waits for what the game's clock does not drive, such as a server that stops sending: frames with real pauses.</summary>
    public void WaitInRealTimeUntil(
        Func<bool> condition,
        double seconds = PatienceSeconds,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (patience.Elapsed.TotalSeconds > seconds)
            {
                throw Failure($"Waited {seconds} s of real time in vain for: {what}");
            }

            Thread.Sleep(10);
            Step();
        }
    }

    /// <summary>The one component of a type in the scene, hidden or not.</summary>
    public T Get<T>() where T : class =>
        Game.Find<T>() ?? Game.Find<T>(includeHidden: true) ?? throw Failure($"There is no {typeof(T).Name}.");

    /// <summary>The live components of a type, in tree order.</summary>
    public List<T> All<T>() where T : class => [.. Game.Roots.SelectMany(root => root.AllInChildren<T>())];

    public DrawList Draw()
    {
        Game.Draw(drawList);
        return drawList;
    }

    /// <summary>Lets the screen settle, checks that its texts fit, and saves a picture of it when there is a window.</summary>
    public void Screenshot(string name, double settleSeconds = 0.6)
    {
        Wait(settleSeconds);
        Options.Viewer?.Save(Game, name);
        if (VisibleTexts().Where(text => text.Overflows).Select(text => $"{text.Node.Path}: \"{text.Value}\"").ToList() is [_, ..] cut)
        {
            throw new HarnessException($"Texts do not fit in {name}:\n{string.Join('\n', cut)}");
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        OnDispose();
        Network.Dispose();
        if (Options.DataFolder is null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        GC.SuppressFinalize(this);
        ThrowOnDefects();
    }

    protected virtual void OnDispose()
    {
    }

    /// <summary>Ends the game and makes a new one on the same device, after an action on the files that the game keeps.</summary>
    protected void ReplaceGame(Action? whileClosed = null)
    {
        Game.Dispose();
        whileClosed?.Invoke();
        Game = NewGame();
    }

    /// <summary>A failure that also tells what the screen shows.</summary>
    public HarnessException Failure(string message) =>
        new($"{message}\nScene: {Scene}\nOn screen: {string.Join(" | ", Texts())}\nLog: {string.Join(" | ", Log.Lines.TakeLast(8))}");

    private void ThrowOnDefects()
    {
        if (Log.TakeDefects() is [_, ..] defects)
        {
            throw new HarnessException(string.Join('\n', defects.Distinct()));
        }
    }

    private Game NewGame()
    {
        var device = new Device
        {
            Clock = Clock,
            Random = Random,
            DataFolder = DataFolder,
            BuiltIn = BuiltInContent.Open(),
            Preferences = Options.DataFolder is null ? Preferences : FileStore.OpenPreferences(DataFolder, Log),
            ProtectedStorage = Options.DataFolder is null ? ProtectedStorage : FileStore.OpenProtected(DataFolder, Log),
            HttpHandler = Network,
            Display = Options.Viewer?.Display ?? new BlankDisplay(),
            ImageDecoder = new ImageDecoder(),
            Speaker = Options.Speaker ?? Speaker,
            Log = Log,
            Browser = OpenedAddresses.Add,
        };
        return new Game(device, Options.ScreenSize);
    }
}
