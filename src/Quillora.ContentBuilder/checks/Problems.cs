using System.Collections.Concurrent;

namespace Quillora.ContentBuilder;

/// <summary>Collects problems from every thread, so that one build reports them all.</summary>
internal sealed class Problems
{
    private readonly ConcurrentQueue<Problem> found = [];

    public void Add(string file, string reason) => found.Enqueue(new Problem(file, reason));

    public List<Problem> Sorted() => [.. found.Distinct().OrderBy(problem => problem.File, StringComparer.Ordinal)];
}
