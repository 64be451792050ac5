namespace Quillora.Engine;

/// <summary>Receives drags that start on its node or below it.</summary>
public interface IDragHandler : IPointerTarget
{
    /// <summary>False passes the drag on to a handler further up.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}
