namespace Quillora.Client.Ui;

/// <summary>A tab button: its picture while not selected, and the frame that shows instead while it is.</summary>
public sealed record Tab(Button Button, Image Image, Node Frame, Text Label);
