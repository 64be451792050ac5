namespace Quillora.Client;

/// <summary>What the application is told at its start. Server addresses end without a slash, content addresses with one.</summary>
public sealed record AppSettings
{
    public string GameTitle { get; init; } = "Quillora";
    public string Version { get; init; } = typeof(AppSettings).Assembly.GetName().Version?.ToString(3) ?? "";
    public string FirstScene { get; init; } = SceneList.LOADING;

    /// <summary>Uses the production addresses; otherwise those of staging or of testing.</summary>
    public bool Production { get; init; } = true;
    public bool Staging { get; init; }

    /// <summary>Takes the content from the folder "Windows/" instead of "Android/".</summary>
    public bool IsWindowsEditor { get; init; }

    public string GameServerURL { get; init; } = "";
    public string GameCdnURL { get; init; } = "";
    public string GameStagingServerURL { get; init; } = "";
    public string GameStagingCdnURL { get; init; } = "";
    public string GameTestServerURL { get; init; } = "";
    public string GameTestCdnURL { get; init; } = "";

    /// <summary>The game's pages in the stores.</summary>
    public string AndroidMarketUpdateURL { get; init; } = "";
    public string IphoneMarketUpdateURL { get; init; } = "";
}
