namespace Quillora.Tour;

/// <summary>A stretch of the tour. It begins on an account of its own, and from there on moves as a player does.</summary>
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
}
