namespace Quillora.Engine;

/// <summary>Receives presses on its node, and those below it that nothing nearer takes.</summary>
public interface IPressHandler : IPointerTarget
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The press is over: released anywhere, or taken by a drag on another node.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>Pressed and released on this node, without a drag.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}
