using System.Buffers;
using System.Diagnostics;
using System.Security.Cryptography;

namespace Quillora.Engine;

/// <summary>File handling that survives a crash and a hostile name.</summary>
public static class SafeFiles
{
    // Another program (an indexer, a virus scanner) may hold a file open for a moment, which on some systems stops a write.
    // The pauses double up to this one, some 0.8 s in all.
    private const int LongestPauseMs = 400;

    private const string TemporaryEnding = ".new";
    private const int TemporaryTokenLength = 16;

    // What the game makes is its player's alone by its own mode, as the folder that holds it may be open to others' reading.
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerOnlyFolder = OwnerOnlyFile | UnixFileMode.UserExecute;

    private static readonly SearchValues<char> TokenLetters = SearchValues.Create("0123456789abcdef");

    // A file that a writer left half made is older than this run, unless it is this run's own write under way.
    private static readonly Lazy<DateTime> RunStarted = new(() =>
    {
        using var run = Process.GetCurrentProcess();
        return run.StartTime.ToUniversalTime();
    });

    /// <summary>
    /// Replaces a file whole: writes a new file beside it, flushes, renames. A file that is held elsewhere is tried again for a
    /// moment before the write fails; a full disk fails it at once. The file, and the folders made for it, are the owner's alone.
    /// </summary>
    /// <remarks>
    /// The new file is made under a name that nobody can guess and that must not be there yet, so nothing planted beside the
    /// file, a link above all, is written through; it is never open to others, not even for a moment. A link at the file's own
    /// name is replaced by the file, not followed.
    /// </remarks>
    public static void Replace(string path, byte[] bytes)
    {
        Retrying(() => ReplaceOnce(path, bytes));
        RemoveLeftovers(path);
    }

    // Writes a new file beside the path, under a name that nobody can guess, and returns that name.
    private static string WriteBeside(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(TemporaryTokenLength / 2))}{TemporaryEnding}";
        var options = OwnerOnly(FileMode.CreateNew, FileAccess.Write, FileShare.None);

        // A name that is there already, whatever it is, fails the opening and stays as it is.
        var file = new FileStream(temporary, options);
        try
        {
            using (file)
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        return temporary;
    }

    // Runs a change of files, and again for a moment while it fails; the last failure is thrown. A full disk is no hold that
    // passes in a moment, so it fails at once.
    private static void Retrying(Action change)
    {
        for (var pauseMs = 25; ; pauseMs *= 2)
        {
            try
            {
                change();
                return;
            }
            catch (Exception exception)
                when (exception is IOException or UnauthorizedAccessException && !FullDisk.Caused(exception) && pauseMs <= LongestPauseMs)
            {
                Thread.Sleep(pauseMs);
            }
        }
    }

    private static void ReplaceOnce(string path, ReadOnlySpan<byte> bytes)
    {
        CreateOwnFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = WriteBeside(path, bytes);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    // Removes what writes of this file that were cut short, by a crash or a power cut, left beside it in an earlier run.
    private static void RemoveLeftovers(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var prefix = Path.GetFileName(path) + ".";
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, "*" + TemporaryEnding))
            {
                var name = Path.GetFileName(leftover.AsSpan());
                var isOfThisFile = name.Length == prefix.Length + TemporaryTokenLength + TemporaryEnding.Length
                    && name.StartsWith(prefix, StringComparison.Ordinal)
                    && !name[prefix.Length..^TemporaryEnding.Length].ContainsAnyExcept(TokenLetters);
                if (isOfThisFile && File.GetLastWriteTimeUtc(leftover) < RunStarted.Value)
                {
                    TryDelete(leftover);
                }
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // They are never read, so they may as well wait for the next write.
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A name that cannot be removed is never read either.
        }
    }

    /// <summary>
    /// Reads a file whole, unless it is longer than a file of its kind that the game writes could ever be, as a file that was
    /// damaged or planted may be: that one is not read, and null is given.
    /// </summary>
    public static byte[]? ReadUpTo(string path, long longest)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (file.Length > longest)
        {
            return null;
        }

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Whether a name is a link (a symbolic link, or a junction on Windows), dangling or not. It is never followed.</summary>
    public static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Moves a link away from a name of the game's, so that the name is free for a file or folder of its own: the link is moved,
    /// not what it leads to. Returns the link's new name, NAME.damaged-N, or null where no link was there.
    /// </summary>
    /// <exception cref="IOException">The link cannot be moved, as one of another's in a shared folder cannot.</exception>
    public static string? SetAsideLink(string path)
    {
        if (!IsLink(path))
        {
            return null;
        }

        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The system's own answer may even say that the name is not there, where the link leads nowhere.
            throw new IOException($"{path} is a link, which is not followed, and cannot be set aside. Remove it.", failure);
        }

        return aside;
    }

    /// <summary>
    /// Makes a folder below a root, and those between them, each a folder of its own: a link on the way is set aside and a folder
    /// made in its place, so that nothing is read, written or removed through it. The root itself may be a link.
    /// </summary>
    /// <returns>The new names of the links that were set aside.</returns>
    /// <exception cref="IOException">A link cannot be set aside, or came back at its name as soon as it was.</exception>
    public static List<string> CreateFolderBelow(string root, string folder)
    {
        var setAside = new List<string>();
        var current = Path.GetFullPath(root);
        var below = Path.GetRelativePath(current, Path.GetFullPath(folder));
        foreach (var name in below.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar))
        {
            if (name is "" or ".")
            {
                continue;
            }

            if (name == "..")
            {
                throw new ArgumentException($"{folder} is not below {root}.", nameof(folder));
            }

            current = Path.Combine(current, name);
            if (SetAsideLink(current) is { } aside)
            {
                setAside.Add(aside);
            }

            if (CreateOwnFolder(current).LinkTarget is not null)
            {
                throw new IOException($"{current} is a link, which is not followed.");
            }
        }

        return setAside;
    }

    /// <summary>
    /// Opens a file, which is made the owner's alone where nothing is at its name; a link at its name, dangling or not, is refused,
    /// not followed.
    /// </summary>
    /// <exception cref="IOException">The name is a link, or the file cannot be opened.</exception>
    public static FileStream OpenOrCreate(string path, FileAccess access, FileShare share)
    {
        try
        {
            // Making it new refuses whatever is at the name, a link above all.
            return new FileStream(path, OwnerOnly(FileMode.CreateNew, access | FileAccess.Write, share));
        }
        catch (IOException) when (Path.Exists(path))
        {
        }

        return IsLink(path) ? throw new IOException($"{path} is a link, which is not followed.") : new FileStream(path, FileMode.Open, access, share);
    }

    /// <summary>How to open a file that only its owner may read and write, should the opening make it.</summary>
    public static FileStreamOptions OwnerOnly(FileMode mode, FileAccess access, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = access, Share = share };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnlyFile;
        }

        return options;
    }

    // A folder, and those above it that are missing, made so that only its owner can enter it.
    private static DirectoryInfo CreateOwnFolder(string path) =>
        OperatingSystem.IsWindows() ? Directory.CreateDirectory(path) : Directory.CreateDirectory(path, OwnerOnlyFolder);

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
