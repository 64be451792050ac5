namespace Quillora.Desktop;

/// <summary>Cuts away what opaque patches hide, since in software every pixel drawn costs the same, seen or not.</summary>
internal sealed class Occlusion(PatchBatch batch)
{
    // Fewer pixels than this are cheaper to draw than to cut out.
    private const float SmallestCut = 40 * 40;

    private readonly List<(int Index, Rect Area)> covers = [];

    /// <summary>Adds what can be seen of the patches, which go from back to front, to the batch, where they reach an area.</summary>
    public void AddVisible(ReadOnlySpan<Patch> patches, Rect area)
    {
        covers.Clear();
        for (var i = 0; i < patches.Length; i++)
        {
            if (Patch.AreaOf(patches[i].Solid) >= SmallestCut)
            {
                covers.Add((i, patches[i].Solid));
            }
        }

        var firstInFront = 0;
        for (var i = 0; i < patches.Length; i++)
        {
            if (firstInFront < covers.Count && covers[firstInFront].Index == i)
            {
                firstInFront++;
            }

            // Not cut to the area, so that each pixel in it comes out as in a frame drawn whole.
            if (Overlap(patches[i].Visible, area))
            {
                AddUncovered(patches[i], patches[i].Visible, firstInFront);
            }
        }
    }

    private static bool Overlap(in Rect a, in Rect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private void AddUncovered(in Patch patch, Rect part, int firstCover)
    {
        if (part.IsEmpty)
        {
            return;
        }

        var isWorthCutting = Patch.AreaOf(part) >= SmallestCut;
        for (var i = firstCover; isWorthCutting && i < covers.Count; i++)
        {
            if (!Overlap(part, covers[i].Area))
            {
                continue;
            }

            var hidden = part.Intersect(covers[i].Area);
            if (hidden == part)
            {
                return;
            }

            if (patch.IsUpright && Patch.AreaOf(hidden) >= SmallestCut)
            {
                for (var side = 0; side < Patch.Sides; side++)
                {
                    AddUncovered(patch, Patch.Beside(hidden, part, side), i + 1);
                }

                return;
            }
        }

        batch.Add(patch.IsUpright ? patch.Cut(part) : patch);
    }
}
