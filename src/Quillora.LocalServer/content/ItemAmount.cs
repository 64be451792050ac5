namespace Quillora.LocalServer;

/// <summary>Some number of one item, gold and gems included.</summary>
public sealed record ItemAmount(string ItemId, int Quantity);
