namespace Quillora.Engine;

/// <summary>What the game asks of the screen, besides showing its frames.</summary>
public interface IDisplay
{
    /// <summary>Keeps the screen from going to sleep.</summary>
    bool StaysAwake { get; set; }

    /// <summary>Draws a list off screen, at the game's screen size.</summary>
    Pixels Capture(DrawList list);
}
