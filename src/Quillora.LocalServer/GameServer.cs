using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Quillora.LocalServer;

/// <summary>A running game server and content server. Any number can run in one process.</summary>
public sealed class GameServer : IDisposable
{
    private const int MaxRequestBytes = 64 * 1024;

    private readonly Database database;
    private readonly WebApplication app;

    private GameServer(ServerOptions options, GameContent content, Database database)
    {
        this.database = database;
        Content = content;
        Signer = StandInSigner.Open(options.DataDirectory);
        Players = new PlayerStore(database, content, options.Clock, options.Random);

        var bundles = new BundleServer(Path.Combine(options.ContentDirectory, "bundles"));
        var accounts = new AccountStore(database, new PasswordHasher(options.PasswordIterations));
        var router = new Router(database, accounts, Players, options.LogError);
        Endpoints.Map(router, accounts, Players, bundles, new GemPackSales(database, Signer), Signer);
        app = Listen(options.Urls, http =>
        {
            if (LocalCallers.Refusal(http.Request) is { } status)
            {
                http.Response.StatusCode = status;
                return Task.CompletedTask;
            }

            return HttpMethods.IsGet(http.Request.Method) ? bundles.Serve(http) : router.Serve(http);
        });
        GameUrl = app.Urls.First().TrimEnd('/');
    }

    /// <summary>The game server's base address, without a trailing slash.</summary>
    public string GameUrl { get; }

    /// <summary>The content server's base address, with a trailing slash and without the platform folder.</summary>
    public string ContentUrl => GameUrl + BundleServer.Root;

    public GameContent Content { get; }

    public PlayerStore Players { get; }

    public StandInSigner Signer { get; }

    /// <exception cref="ServerStartException">The content, the data folder or the address cannot be used.</exception>
    public static GameServer Start(ServerOptions options)
    {
        ClaimDataFolder(options);
        var content = new GameContent(options.ContentDirectory);
        var database = Database.Open(options.DataDirectory);
        try
        {
            return new GameServer(options, content, database);
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    // Before anything in it is read, the data folder is made the user's alone, and what others put there is set aside.
    private static void ClaimDataFolder(ServerOptions options)
    {
        try
        {
            foreach (var warning in PrivateFiles.ClaimFolder(options.DataDirectory))
            {
                options.LogError(warning);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"The data folder {options.DataDirectory} cannot be used: {failure.Message}", failure);
        }
    }

    public void Dispose()
    {
        // Nothing is lost by not waiting for open requests: each is either committed or rolled back.
        app.StopAsync(new CancellationToken(canceled: true)).GetAwaiter().GetResult();
        ((IDisposable)app).Dispose();
        database.Dispose();
    }

    private static WebApplication Listen(string urls, RequestDelegate serve)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().UseUrls(urls).ConfigureKestrel(web => web.Limits.MaxRequestBodySize = MaxRequestBytes);
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        var app = builder.Build();
        app.Run(serve);
        try
        {
            app.Start();
            return app;
        }
        catch (Exception failure)
        {
            ((IDisposable)app).Dispose();
            throw new ServerStartException($"The server cannot listen on {urls}: {failure.Message}", failure);
        }
    }
}
