namespace Quillora.Desktop;

/// <summary>How much a part of a picture hides of what lies behind it.</summary>
internal enum Cover
{
    Partial,
    None,
    Full,
}
