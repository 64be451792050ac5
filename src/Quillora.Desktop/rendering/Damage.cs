using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillora.Desktop;

/// <summary>
/// Finds where a frame differs from the one before. What lies in both frames, in the same order among the rest, looks
/// the same; the pixels that anything else touches, in either frame, are to be drawn again. They are gathered into a
/// few rectangles.
/// </summary>
internal sealed class Damage<T>(Func<T, Rect> pixelsOf)
    where T : IEquatable<T>
{
    // Past this many rectangles, the two that grow least when joined are joined.
    private const int MostAreas = 6;

    // Two rectangles are drawn as one where that adds at most this many pixels: one tile of a software rasterizer.
    private const float Slack = 64 * 64;

    // Past this share of the window, it is drawn whole in one go.
    private const float MostOfWindow = 0.6f;

    private readonly List<T> last = [];
    private readonly Dictionary<T, int> firstOf = [];
    private readonly List<Rect> areas = [];
    private int[] nextOf = [];
    private bool[] isKept = [];
    private int[] matchOf = [];
    private int[] before = [];
    private int[] ends = [];
    private bool hasLast;

    /// <summary>The rectangles found by the last <see cref="Compare"/>, in window pixels. They may overlap.</summary>
    public ReadOnlySpan<Rect> Areas => CollectionsMarshal.AsSpan(areas);

    /// <summary>
    /// Compares a frame with the last one given, and keeps it for the next. Returns false when there was no last one,
    /// or when so much has changed that the window is better drawn whole.
    /// </summary>
    public bool Compare(ReadOnlySpan<T> next, Rect window)
    {
        var isKnown = hasLast;
        areas.Clear();
        if (isKnown)
        {
            Match(next);
            FindChanges(next, window);
        }

        last.Clear();
        last.AddRange(next);
        hasLast = true;
        return isKnown && !IsMostOf(window);
    }

    /// <summary>Forgets the last frame, as when the pixels that it left can no longer be relied on.</summary>
    public void Forget() => hasLast = false;

    private static Rect Join(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static int[] Grown(int[] array, int length) => array.Length >= length ? array : new int[Math.Max(length, 2 * array.Length)];

    // Pairs each item with an equal one of the last frame, the first not yet taken, so that one that is there twice
    // is paired twice.
    private void Match(ReadOnlySpan<T> next)
    {
        nextOf = Grown(nextOf, last.Count);
        if (isKept.Length < nextOf.Length)
        {
            isKept = new bool[nextOf.Length];
        }

        firstOf.Clear();
        for (var i = last.Count - 1; i >= 0; i--)
        {
            nextOf[i] = firstOf.TryGetValue(last[i], out var later) ? later : -1;
            firstOf[last[i]] = i;
            isKept[i] = false;
        }

        (matchOf, before, ends) = (Grown(matchOf, next.Length), Grown(before, next.Length), Grown(ends, next.Length));
        for (var i = 0; i < next.Length; i++)
        {
            ref var first = ref CollectionsMarshal.GetValueRefOrNullRef(firstOf, next[i]);
            matchOf[i] = Unsafe.IsNullRef(ref first) ? -1 : first;
            if (matchOf[i] != -1)
            {
                first = nextOf[first];
            }
        }
    }

    // What is kept is the longest run of paired items that lie in the same order in both frames. Anything else
    // changes the pixels that it touches.
    private void FindChanges(ReadOnlySpan<T> next, Rect window)
    {
        var length = 0;
        for (var i = 0; i < next.Length; i++)
        {
            if (matchOf[i] == -1)
            {
                continue;
            }

            // The shortest run found so far that this item can end, by halving.
            var (low, high) = (0, length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = matchOf[ends[middle]] < matchOf[i] ? (middle + 1, high) : (low, middle);
            }

            before[i] = low > 0 ? ends[low - 1] : -1;
            ends[low] = i;
            length = Math.Max(length, low + 1);
        }

        var kept = length > 0 ? ends[length - 1] : -1;
        for (var i = next.Length - 1; i >= 0; i--)
        {
            if (i == kept)
            {
                isKept[matchOf[i]] = true;
                kept = before[i];
            }
            else
            {
                Add(pixelsOf(next[i]), window);
            }
        }

        for (var i = 0; i < last.Count; i++)
        {
            if (!isKept[i])
            {
                Add(pixelsOf(last[i]), window);
            }
        }
    }

    private void Add(Rect pixels, Rect window)
    {
        // A pixel more on each side, so that rounding at an edge leaves nothing of the last frame behind.
        var area = Rect.Between(pixels.Min - Vector2.One, pixels.Max + Vector2.One).Intersect(window);
        if (area.IsEmpty)
        {
            return;
        }

        for (var i = 0; i < areas.Count; i++)
        {
            var joined = Join(areas[i], area);
            if (Patch.AreaOf(joined) <= Patch.AreaOf(areas[i]) + Patch.AreaOf(area) + Slack)
            {
                // The joined rectangle may now reach others, so it is added again.
                areas.RemoveAt(i);
                Add(joined, window);
                return;
            }
        }

        areas.Add(area);
        if (areas.Count > MostAreas)
        {
            JoinClosest(window);
        }
    }

    private void JoinClosest(Rect window)
    {
        var (best, other, growth) = (0, 1, float.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var more = Patch.AreaOf(Join(areas[i], areas[j])) - Patch.AreaOf(areas[i]) - Patch.AreaOf(areas[j]);
                (best, other, growth) = more < growth ? (i, j, more) : (best, other, growth);
            }
        }

        var joined = Join(areas[best], areas[other]);
        areas.RemoveAt(other);
        areas.RemoveAt(best);
        Add(joined, window);
    }

    private bool IsMostOf(Rect window)
    {
        var sum = 0f;
        foreach (var area in areas)
        {
            sum += Patch.AreaOf(area);
        }

        return sum > MostOfWindow * Patch.AreaOf(window);
    }
}
