namespace Quillora.Engine;

/// <summary>How an <see cref="Image"/> shows its <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    /// <summary>From the left. A nine-slice picture keeps its rounded ends.</summary>
    Horizontal,

    /// <summary>Clockwise from the top, like a clock's hand.</summary>
    Radial,
}
