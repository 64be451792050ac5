namespace Quillora.Client.Academy;

/// <summary>The widgets of one tab: its panel, its list, and what stands in for an empty list.</summary>
public sealed record TabPage(Node Root, Node Background, ScrollView View, Node EmptyNotice);
