namespace Quillora.Engine;

/// <summary>Turns picture files into pixels.</summary>
public interface IImageDecoder
{
    /// <summary>The pixels of a PNG or JPEG file, or null when the bytes are neither.</summary>
    Pixels? Decode(byte[] file);

    /// <summary>
    /// Readies a texture's picture for its first drawing, in the form that the renderer uploads, on whatever thread
    /// calls it. The renderer takes it through <see cref="Texture.TakePrefetched"/>; whoever holds it disposes of it.
    /// </summary>
    IDisposable Prepare(Texture texture);
}
