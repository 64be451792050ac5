namespace Quillora.Engine;

/// <summary>Sizes and scales its node to cover the view. Its parents must not be moved or scaled.</summary>
public sealed class Canvas : Component
{
    /// <summary>0 keeps the reference width, 1 the reference height; the other side follows the screen.</summary>
    public float Match
    {
        get;
        set
        {
            field = value;
            Fit();
        }
    }

    /// <summary>The canvas is never smaller than this, whatever <see cref="Match"/> says.</summary>
    public Vector2 MinimumSize { get; init; }

    internal void Fit()
    {
        var view = Screen.View.Size;
        var matched = view / Screen.ReferenceSize;
        var largest = view / MinimumSize;
        var scale = Math.Min(float.Lerp(matched.X, matched.Y, Match), Math.Min(largest.X, largest.Y));
        Node.Scale = new Vector2(scale);
        Node.Size = view / scale;
    }

    private protected override void OnAttach() => Fit();
}
