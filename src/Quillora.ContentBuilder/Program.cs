namespace Quillora.ContentBuilder;

/// <summary>The command that the build runs. Problems are printed in the form that MSBuild shows as errors.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        if (arguments is not [var source, var output, var cache])
        {
            Console.Error.WriteLine("Usage: Quillora.ContentBuilder SOURCE_FOLDER OUTPUT_FOLDER CACHE_FOLDER");
            return 2;
        }

        var result = ContentBuild.Run(source, output, cache);
        foreach (var problem in result.Problems)
        {
            Console.Error.WriteLine($"{Path.Combine(source, problem.File)} : error CONTENT: {problem.Reason}");
        }

        return result.Problems.Count == 0 ? 0 : 1;
    }
}
