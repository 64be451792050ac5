namespace Quillora.Tour;

/// <summary>A stretch of the tour. It plays on an account of its own and takes a picture of each screen, tab and popup.</summary>
internal abstract class Chapter
{
    public string Name => GetType().Name.Replace(nameof(Chapter), "");

    /// <summary>Starts the game; unless overridden, with a seasoned guest in the city.</summary>
    public virtual GameHarness Begin(StageOptions options) => GameHarness.InCity(Arrange, options);

    public abstract void Play(GameHarness game);

    /// <summary>Gives the account what the chapter's screens should show.</summary>
    protected virtual void Arrange(Player player)
    {
    }

    /// <summary>Taps the city's button for a scene and waits until that has loaded.</summary>
    protected static void Enter(GameHarness game, string scene)
    {
        game.Tap($"{SceneList.CITY}/{scene}");
        game.WaitForScene(scene);
    }
}
