namespace Quillora.ContentBuilder;

/// <summary>A reason to fail the build, and the file to mend, relative to the content folder.</summary>
public sealed record Problem(string File, string Reason);
