namespace Quillora.ContentBuilder;

/// <summary>How a picture is stored.</summary>
internal enum PictureFormat
{
    /// <summary>JPEG when it is large and opaque, otherwise PNG.</summary>
    Smallest,
    Png,
    Jpeg,
}
