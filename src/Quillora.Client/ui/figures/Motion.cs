namespace Quillora.Client.Ui;

/// <summary>How a part of a figure moves.</summary>
internal enum Motion
{
    Body,
    Head,
    Tail,
    Wing,
    Arm,
    Leg,
    Float,
}
