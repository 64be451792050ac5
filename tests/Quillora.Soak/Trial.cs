namespace Quillora.Soak;

/// <summary>One run that can fail on its own. Its arguments make scripts/soak run it again.</summary>
internal sealed record Trial(string Arguments, Action Run);
