/*
 * Starts a full-screen movie in Initialize and, on a skip, stops it, runs the caller's task and
 * hides the player.
 */
namespace Quillora.Client.Frame;

/// <summary>Plays a movie over the whole screen, with a button that skips it.</summary>
public sealed class VideoPlayerHelper : Component
{
    public required Button skipMovieButton;
    public required SoundSource audioSource;

    private movieSkipDelegate? movieSkipTask;
    private MoviePlayer? movie;

    public delegate void movieSkipDelegate();

    public void Initialize(string videoPath, movieSkipDelegate? skipTask)
    {
        // Removing the handler first keeps a repeated Initialize from running the skip task twice
        // per click.
        skipMovieButton.OnClick.Remove(SkipPlayingMovie);
        skipMovieButton.OnClick.Add(SkipPlayingMovie);
        movieSkipTask = skipTask;
        movie?.Stop();
        movie = MoviePlayer.PlayFullScreen(videoPath);
    }

    public void SkipPlayingMovie()
    {
        movie?.Stop();
        audioSource.Stop();
        movieSkipTask?.Invoke();
        this.Hide();
    }
}
