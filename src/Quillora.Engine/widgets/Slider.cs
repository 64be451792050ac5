namespace Quillora.Engine;

/// <summary>Lets the player set a <see cref="Engine.Bar"/> by pressing or dragging along it.</summary>
public sealed class Slider : Control, IDragHandler
{
    public required Bar Bar { get; init; }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (Interactable)
        {
            var track = Bar.Node.LocalRect;
            Bar.NormalizedValue = (Bar.Node.ToLocal(pointer.Position).X - track.X) / track.Width;
        }
    }
}
