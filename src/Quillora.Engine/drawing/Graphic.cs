namespace Quillora.Engine;

/// <summary>A component that draws on its node.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Stops the pointer from reaching what lies behind the node's rectangle.</summary>
    public bool BlocksInput { get; set; }

    internal abstract void Draw(DrawList list, in DrawState state);
}
