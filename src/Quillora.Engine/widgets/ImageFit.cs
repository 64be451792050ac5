namespace Quillora.Engine;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    Stretch,

    /// <summary>Keeps its shape and stays inside.</summary>
    Contain,

    /// <summary>Keeps its shape and is cropped.</summary>
    Cover,
}
