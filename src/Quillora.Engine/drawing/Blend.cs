namespace Quillora.Engine;

/// <summary>How a picture is mixed with what lies behind it.</summary>
public enum Blend
{
    Normal,
    Additive,

    /// <summary>Only the picture's shape counts: it is filled with the command's colour.</summary>
    Silhouette,
}
