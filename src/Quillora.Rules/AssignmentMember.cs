namespace Quillora.Rules;

/// <summary>A monster sent on an assignment.</summary>
public readonly record struct AssignmentMember(int Level, int Element);
