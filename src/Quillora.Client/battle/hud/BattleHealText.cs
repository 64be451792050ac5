namespace Quillora.Client.Battle;

/// <summary>A floating number for a heal.</summary>
public sealed class BattleHealText : BattleText;
