using Microsoft.Extensions.Time.Testing;
using Quillora.LocalServer;

namespace Quillora.Tests.LocalServer;

/// <summary>A server of its own for each test, with the game's content, a temporary database and a manual clock.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Digest = "0123456789abcdef0123456789abcdef";
    protected const string OtherDigest = "fedcba9876543210fedcba9876543210";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("quillora-server-");
    private readonly List<string> loggedErrors = [];

    protected ServerTest()
    {
        Options = new ServerOptions
        {
            DataDirectory = Path.Combine(folder.FullName, "data"),
            Clock = Clock,
            Random = new Random(1),
            PasswordIterations = 2,
            LogError = loggedErrors.Add,
        };
        Server = GameServer.Start(Options);
    }

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero));

    protected long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    protected ServerOptions Options { get; }

    protected GameServer Server { get; private set; }

    protected string Folder => folder.FullName;

    protected Caller Stranger => new(Server, "", "");

    public void Dispose()
    {
        Server.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(loggedErrors);
    }

    /// <summary>Hands over the errors logged so far, which a test that provokes one must take.</summary>
    protected string[] TakeLoggedErrors()
    {
        string[] taken = [.. loggedErrors];
        loggedErrors.Clear();
        return taken;
    }

    protected void Wait(long seconds) => Clock.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>Stops the server, lets <paramref name="whileStopped"/> work on its files, and starts it again.</summary>
    protected void Restart(ServerOptions? options = null, Action? whileStopped = null)
    {
        Server.Dispose();
        whileStopped?.Invoke();
        Server = GameServer.Start(options ?? Options);
    }

    protected async Task<Caller> NewGuest(Action<Player>? arrange = null, string digest = Digest)
    {
        var reply = await Stranger.Succeed("/register/guest", ("password", digest));
        var guest = new Caller(Server, reply.Text("user.guestId"), reply.Text("session.id"));
        guest.Edit(arrange ?? (_ => { }));
        return guest;
    }
}
