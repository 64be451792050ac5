using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Quillora.LocalServer;

/// <summary>Keeps the data from other users of the machine, where the system has permissions of that kind.</summary>
public static class PrivateFiles
{
    private const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Folder = File | UnixFileMode.UserExecute;

    private const UnixFileMode OthersWrite = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;

    // statx, whose record has the same layout on every processor.
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint StatusOfType = 0x1;
    private const uint StatusOfMode = 0x2;
    private const uint StatusOfOwner = 0x8;
    private const int StatusLength = 256;
    private const int OwnerAt = 20;
    private const int ModeAt = 28;
    private const int TypeBits = 0xF000;
    private const int PlainFile = 0x8000;
    private const int FolderType = 0x4000;
    private const int LinkType = 0xA000;
    private const int NoSuchEntry = 2;

    // The data folders that this process has claimed already, by their full paths.
    private static readonly HashSet<string> Claimed = [];
    private static readonly Lock ClaimedGate = new();

    /// <summary>Creates a folder that only its owner can enter, and closes one that was there before.</summary>
    /// <exception cref="IOException">
    /// The folder belongs to another user, who could take from it what is kept there, or others may add to it, as to a folder
    /// shared by all users such as /tmp.
    /// </exception>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path);
        }

        // Another user's folder is asked to keep the mode it has, which its owner alone may do. A folder shared on purpose, as
        // /tmp is the administrator's, is not closed, which would lock out all its other users, and is not used either: in it,
        // what others put there cannot be moved aside.
        var folder = Directory.CreateDirectory(path, Folder);
        var isOwnerKnown = CheckOwner(path, isFolder: true);
        if (folder.UnixFileMode.HasFlag(UnixFileMode.StickyBit) && (folder.UnixFileMode & OthersWrite) != 0)
        {
            throw new IOException(
                $"{path} is shared with other users, who may add to it, as /tmp is. Choose a folder of your own with --data-dir, "
                + $"or, if no one else is to use this one, close it with chmod 700 {path}.");
        }

        if (!isOwnerKnown || folder.UnixFileMode != Folder)
        {
            SetOwnersMode(path, Folder, isOwnerKnown);
        }

        return folder;
    }

    /// <summary>
    /// Makes a data folder the user's alone, as <see cref="CreateFolder"/> does, and then claims what is in it, at every depth,
    /// before anything there is read: each entry that is no plain file or folder of the user's (a link, a FIFO, a device, a
    /// socket, or what another user made) is set aside, unread and unfollowed, as NAME.damaged-N, and is not entered; a folder
    /// of the user's that others may write is closed to them. Each folder is claimed once in a process.
    /// </summary>
    /// <remarks>
    /// Only Linux tells the kind and the owner of an entry here; elsewhere links alone are found, and on Windows, whose rights
    /// are lists of the system's, nothing is looked at.
    /// </remarks>
    /// <returns>A warning for each entry that was set aside.</returns>
    /// <exception cref="IOException">The folder cannot be made the user's, or an entry cannot be set aside.</exception>
    public static List<string> ClaimFolder(string path)
    {
        var fullPath = Path.GetFullPath(path);
        lock (ClaimedGate)
        {
            CreateFolder(fullPath);
            List<string> warnings = [];
            if (!OperatingSystem.IsWindows() && !Claimed.Contains(fullPath))
            {
                ClaimEntries(fullPath, warnings);
                Claimed.Add(fullPath);
            }

            return warnings;
        }
    }

    // The folder is closed to others already, so what is found in it stays as it was found, but for what a copy of the game
    // that holds it already removes meanwhile, as its downloads when it clears them. The names are listed first, as setting
    // some aside changes the folder.
    [UnsupportedOSPlatform("windows")]
    private static void ClaimEntries(string folder, List<string> warnings)
    {
        string[] paths;
        try
        {
            paths = Directory.GetFileSystemEntries(folder);
        }
        catch (DirectoryNotFoundException)
        {
            return;
        }

        foreach (var path in paths)
        {
            if (IsSetAside(Path.GetFileName(path.AsSpan())) || Inspect(path) is not { } entry)
            {
                continue;
            }

            if (entry.Refusal is { } refusal)
            {
                var aside = SetAside(path, refusal);
                warnings.Add($"{path} {refusal}, and was set aside as {Path.GetFileName(aside)}.");
            }
            else if (entry.IsFolder)
            {
                // Someone who holds it open already could otherwise go on adding to it.
                if ((entry.Mode & OthersWrite) != 0)
                {
                    System.IO.File.SetUnixFileMode(path, entry.Mode & ~OthersWrite);
                }

                ClaimEntries(path, warnings);
            }
        }
    }

    private static bool IsSetAside(ReadOnlySpan<char> name)
    {
        var number = name[(name.LastIndexOf('-') + 1)..];
        return number.Length > 0 && !number.ContainsAnyExceptInRange('0', '9') && name[..^number.Length].EndsWith(".damaged-");
    }

    // What an entry is, never following a link; null where it went away meanwhile.
    [UnsupportedOSPlatform("windows")]
    private static Entry? Inspect(string path)
    {
        if (OperatingSystem.IsLinux())
        {
            var status = new byte[StatusLength];
            try
            {
                if (Status(CurrentFolder, path, DoNotFollowLinks, StatusOfType | StatusOfMode | StatusOfOwner, status) == 0)
                {
                    var mode = BitConverter.ToUInt16(status, ModeAt);
                    var refusal = (mode & TypeBits) switch
                    {
                        LinkType => "is a link, which is not followed",
                        PlainFile or FolderType => null,
                        var type => $"is {KindOf(type)}, not a plain file or folder",
                    };
                    if (refusal is null && BitConverter.ToUInt32(status, OwnerAt) != EffectiveUserId())
                    {
                        refusal = "belongs to another user";
                    }

                    return new Entry((mode & TypeBits) == FolderType, (UnixFileMode)(mode & 0xFFF), refusal);
                }

                if (Marshal.GetLastPInvokeError() == NoSuchEntry)
                {
                    return null;
                }
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                // Told as on other systems.
            }
        }

        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return new Entry(IsFolder: false, default, "is a link, which is not followed");
        }

        var isFolder = Directory.Exists(path);
        return isFolder || info.Exists ? new Entry(isFolder, info.UnixFileMode, null) : null;
    }

    private static string KindOf(int type) => type switch
    {
        0x1000 => "a FIFO",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "of an unknown kind",
    };

    // Moves the entry itself, whatever it is, to the first free NAME.damaged-N beside it, and gives that name. Only renaming
    // will do: where it is refused, a move of a file falls back to copying it, which would read what was planted (a FIFO
    // would hold the game there for good).
    [UnsupportedOSPlatform("windows")]
    private static string SetAside(string path, string refusal)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !IsThere(name));
        return Rename(path, aside) == 0 ? aside : throw new IOException($"{path} {refusal}, and cannot be set aside. Remove it.");
    }

    private static bool IsThere(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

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

    /// <summary>
    /// Makes a file beside a path that only its owner may read, under a name that nobody can guess and that must not be there
    /// yet, so that nothing planted there, a link above all, is written through. Its name is returned with it.
    /// </summary>
    public static FileStream CreateBeside(string path, out string name)
    {
        name = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}.new";
        var options = Writing(FileMode.CreateNew);
        options.Share = FileShare.None;
        return new FileStream(name, options);
    }

    /// <summary>Takes from the others what they may do with each of these files that exists.</summary>
    /// <exception cref="IOException">
    /// One of them is a link, which is not followed, or belongs to another user, as what another user planted in a shared folder.
    /// </exception>
    public static void Close(params IEnumerable<string> paths)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (var path in paths)
        {
            var file = new FileInfo(path);
            if (file.LinkTarget is not null)
            {
                throw new IOException($"{path} is a link, which is not followed.");
            }

            if (file.Exists)
            {
                SetOwnersMode(path, File, isOwnerKnown: CheckOwner(path));
            }
        }
    }

    // Only a file's owner may change its permissions, which refuses another user's file also where the owner cannot be read.
    // Where it was read, the change fails for another reason, as for a file that is made unchangeable, and the system's own
    // words say which.
    [UnsupportedOSPlatform("windows")]
    private static void SetOwnersMode(string path, UnixFileMode mode, bool isOwnerKnown)
    {
        try
        {
            System.IO.File.SetUnixFileMode(path, mode);
        }
        catch (UnauthorizedAccessException failure) when (!isOwnerKnown)
        {
            throw new IOException($"{path} belongs to another user.", failure);
        }
    }

    // The administrator may change any file's permissions, so Linux is asked who owns the file, or the folder that the path
    // leads to. Tells whether it could answer.
    private static bool CheckOwner(string path, bool isFolder = false)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        // Where the system cannot tell, as in a sandbox that forbids the call, the change of permissions still refuses another
        // user's file to all but the administrator.
        var status = new byte[StatusLength];
        try
        {
            if (Status(CurrentFolder, path, isFolder ? 0 : DoNotFollowLinks, StatusOfType | StatusOfOwner, status) != 0)
            {
                return false;
            }
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }

        if (BitConverter.ToUInt32(status, OwnerAt) != EffectiveUserId())
        {
            throw new IOException($"{path} belongs to another user.");
        }

        if (!isFolder && (BitConverter.ToUInt16(status, ModeAt) & TypeBits) != PlainFile)
        {
            throw new IOException($"{path} is no plain file.");
        }

        return true;
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Status(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);

    // The folder is closed to others, so the free name that was found stays free.
    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint EffectiveUserId();

    private readonly record struct Entry(bool IsFolder, UnixFileMode Mode, string? Refusal);
}
