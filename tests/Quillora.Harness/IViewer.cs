namespace Quillora.Harness;

/// <summary>A window onto a <see cref="Stage"/>.</summary>
public interface IViewer
{
    IDisplay Display { get; }

    void OnFrame(Game game);

    void Save(Game game, string name);
}
