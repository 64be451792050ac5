namespace Quillora.Engine;

/// <summary>What a node inherits for drawing: its way into the world, its tint and flash, and the clip in the world.</summary>
public readonly record struct DrawState(Matrix3x2 Transform, Color Tint, float Flash, Rect Clip);
