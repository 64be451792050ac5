using System.Text.Json.Nodes;

namespace Quillora.Engine;

/// <summary>
/// Plays a movie stretched over the view, on black, until it ends or the player touches it. A movie file is a
/// <see cref="Bundle"/> whose "movie.json" holds "framesPerSecond", the names of its "frames" and, if it has one, of its "sound".
/// </summary>
public sealed class MoviePlayer : Component, IPressHandler
{
    private const int FrontOrder = 100_000;

    private readonly Bundle movie;
    private readonly JsonNode? description;
    private readonly string[] frames;
    private readonly Image picture;
    private readonly double startTime = Time.UnscaledNow;

    private MoviePlayer(Bundle movie, Image picture)
    {
        this.movie = movie;
        this.picture = picture;
        description = Json.Parse(movie.LoadText("movie"));
        frames = [.. description.Items("frames").Select(Json.AsText).OfType<string>()];
    }

    /// <summary>Null when the file is absent or damaged.</summary>
    public static MoviePlayer? PlayFullScreen(string path)
    {
        if (!File.Exists(path) || Bundle.TryOpen(Path.GetFileName(path), File.ReadAllBytes(path)) is not { } movie)
        {
            Log.Warning($"The movie {path} cannot be played.");
            return null;
        }

        var root = new Node("Movie") { SortingLayer = SortingLayer.Overlay, SortingOrder = FrontOrder }.Sized(Screen.View.Size);
        root.Add(Image.Solid(Color.Black));
        return root.Add(new MoviePlayer(movie, root.Add(new Image())));
    }

    public void Stop() => Node.Hide().Destroy();

    public void OnPointerDown(PointerEvent pointer) => Stop();

    protected override void OnStart()
    {
        if (description.Text("sound") is { } sound)
        {
            Node.Add(new SoundSource { Clip = movie.LoadSound(sound) }).Play();
        }
    }

    protected override void OnUpdate()
    {
        var frame = (int)((Time.UnscaledNow - startTime) * Math.Max(1, description.Float("framesPerSecond")));
        if (frame < frames.Length)
        {
            picture.Sprite = movie.LoadSprite(frames[frame]);
        }
        else
        {
            Stop();
        }
    }
}
