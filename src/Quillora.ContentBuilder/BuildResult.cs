namespace Quillora.ContentBuilder;

/// <summary>What is wrong with the content, and how many sources had to be rendered because the cache lacked them.</summary>
public sealed record BuildResult(IReadOnlyList<Problem> Problems, int Rendered);
