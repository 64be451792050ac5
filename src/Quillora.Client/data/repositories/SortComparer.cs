namespace Quillora.Client.Data;

/// <summary>Orders records by a text made from each of them.</summary>
public sealed class SortComparer<T>(Func<T, string?> sortText) : IComparer<T> where T : class
{
    public int Compare(T? x, T? y) => string.CompareOrdinal(x is null ? null : sortText(x), y is null ? null : sortText(y));
}
