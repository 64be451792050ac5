namespace Quillora.LocalServer;

/// <summary>An egg in an incubator, with the tome that went in with it.</summary>
public sealed record Incubation(string EggId, long HatchTime, string? TomeId = null);
