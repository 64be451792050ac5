namespace Quillora.Engine;

/// <summary>The bands of the drawing order, from back to front.</summary>
public enum SortingLayer
{
    Default,
    Effects,
    Overlay,
}
