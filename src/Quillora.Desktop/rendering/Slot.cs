namespace Quillora.Desktop;

/// <summary>Where a bitmap lies: its sheet, and its area there in fractions.</summary>
internal readonly record struct Slot(Sheet Sheet, Rect Area)
{
    public bool IsReleased => Sheet.IsReleased;

    /// <summary>From fractions of the bitmap to fractions of the sheet.</summary>
    public Quad Locate(in Quad source) => source.Transform(Matrix3x2.CreateScale(Area.Size) with { Translation = Area.Min });
}
