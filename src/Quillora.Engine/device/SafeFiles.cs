namespace Quillora.Engine;

/// <summary>File handling that survives a crash and a hostile name.</summary>
public static class SafeFiles
{
    // Another program (an indexer, a virus scanner) may hold a file open for a moment, which on some systems stops a write.
    // The pauses double up to this one, some 0.8 s in all.
    private const int LongestPauseMs = 400;

    /// <summary>
    /// Replaces a file whole: writes beside it, flushes, renames. A file that is held elsewhere is tried again for a moment
    /// before the write fails.
    /// </summary>
    public static void Replace(string path, byte[] bytes, bool ownerOnly = false) => Retrying(() => ReplaceOnce(path, bytes, ownerOnly));

    // Runs a change of files, and again for a moment while it fails; the last failure is thrown.
    private static void Retrying(Action change)
    {
        for (var pauseMs = 25; ; pauseMs *= 2)
        {
            try
            {
                change();
                return;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException && pauseMs <= LongestPauseMs)
            {
                Thread.Sleep(pauseMs);
            }
        }
    }

    private static void ReplaceOnce(string path, ReadOnlySpan<byte> bytes, bool ownerOnly)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var file = new FileStream(temporary, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The full path of a name from outside under a folder, or null when it would lead out of that folder.</summary>
    public static string? PathInside(string folder, string relativePath)
    {
        if (relativePath.Contains('\0') || Path.IsPathRooted(relativePath))
        {
            return null;
        }

        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        var path = Path.GetFullPath(relativePath, root);
        return path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) ? path : null;
    }
}
