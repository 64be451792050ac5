namespace Quillora.Engine;

/// <summary>A view on the screen. The main camera's shows the world; the one enabled last colours what is left bare.</summary>
public sealed class Camera : Component
{
    public Color Background { get; init; } = Color.Black;

    /// <summary>The camera's part of the screen, in fractions.</summary>
    public Rect Viewport
    {
        get;
        set
        {
            field = value;
            foreach (var canvas in Game.Current.Roots.SelectMany(root => root.AllInChildren<Canvas>(includeHidden: true)))
            {
                canvas.Fit();
            }
        }
    } = Rect.Unit;

    protected override void OnEnable() => Game.Current.Background = Background;
}
