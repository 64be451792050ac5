/*
 * Keeps a shape as four separate points, so that it stays exact when a matrix turns or skews it.
 */
namespace Quillora.Engine;

/// <summary>Four corners, going round. A triangle repeats its last.</summary>
public readonly record struct Quad(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    /// <summary>
    /// A turned quad's upright box is larger than the quad, so overlap tests on it may pass too
    /// readily.
    /// </summary>
    public Rect Bounds =>
        Rect.Between(Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D)), Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D)));

    public static Quad Of(Rect rect) => new(rect.Min, new Vector2(rect.Max.X, rect.Y), rect.Max, new Vector2(rect.X, rect.Max.Y));

    public Quad Transform(in Matrix3x2 matrix) =>
        new(Vector2.Transform(A, matrix), Vector2.Transform(B, matrix), Vector2.Transform(C, matrix), Vector2.Transform(D, matrix));
}
