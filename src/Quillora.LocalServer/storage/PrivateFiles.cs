namespace Quillora.LocalServer;

/// <summary>Keeps the data from other users of the machine, where the system has permissions of that kind.</summary>
internal static class PrivateFiles
{
    private const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Folder = File | UnixFileMode.UserExecute;

    /// <summary>Creates a folder that only its owner can enter, and closes one that was there before.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        // A folder that is shared on purpose, as /tmp is, stays open to the others; the files in it are closed anyway.
        var folder = Directory.CreateDirectory(path, Folder);
        if (!folder.UnixFileMode.HasFlag(UnixFileMode.StickyBit) && folder.UnixFileMode != Folder)
        {
            folder.UnixFileMode = Folder;
        }
    }

    /// <summary>How to open a file that only its owner may read, should the opening create it.</summary>
    public static FileStreamOptions Writing(FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = File;
        }

        return options;
    }

    /// <summary>Takes from the others what they may do with each of these files that exists.</summary>
    public static void Close(params IEnumerable<string> paths)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (var path in paths.Where(System.IO.File.Exists))
        {
            System.IO.File.SetUnixFileMode(path, File);
        }
    }
}
