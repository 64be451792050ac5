namespace Quillora.Engine;

/// <summary>A component that makes its node's rectangle catch the pointer while it is enabled.</summary>
public interface IPointerTarget;
