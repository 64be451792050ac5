namespace Quillora.Harness;

/// <summary>A request that the client sent; its fields stand in their order.</summary>
public sealed record SentRequest(string Path, OrderedDictionary<string, string> Fields, Dictionary<string, string> Headers);
