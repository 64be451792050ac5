namespace Quillora.Engine;

/// <summary>Turns picture files into pixels.</summary>
public interface IImageDecoder
{
    /// <summary>The pixels of a PNG or JPEG file, or null when the bytes are neither.</summary>
    Pixels? Decode(byte[] file);
}
