namespace Quillora.LocalServer;

/// <summary>Where a server keeps its data, where it listens, and where its time and chance come from.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the database and the stand-ins' key. It is created when missing.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The folder that holds masterdata/, server/ and bundles/.</summary>
    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The addresses to listen on, separated by semicolons. Port 0 picks a free one.</summary>
    public string Urls { get; init; } = "http://127.0.0.1:0";

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Decides hatches, rune values and assignment outcomes. Secrets never come from it.</summary>
    public Random Random { get; init; } = new();

    public int PasswordIterations { get; init; } = 210_000;

    /// <summary>Hears of requests that failed through a fault of the server.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}
