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
    private const UnixFileMode OthersAll = (UnixFileMode)0b000_111_111;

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

    // What the game and its server keep at the top of a data folder, which may hold other things of the player's too: only
    // these are looked at there, with what is in their folders at every depth. Beside each may be what a write cut short
    // left (NAME.HEX.new) and what was set aside (NAME.damaged-N).
    private static readonly string[] OwnFiles =
    [
        "settings.json", "preferences.json", "credentials.bin", "pending-purchases.json", "window.json", "lock",
        "player_news_data.json", "player_mail_data.json", "analytics.jsonl",
        "quillora.log", "quillora.previous.log", "quillora.1.log", "quillora.2.log", "quillora.3.log",
        "server.db", "server.db-wal", "server.db-shm", "server.db-journal", "stand-in.key",
    ];

    private static readonly string[] OwnFolders = ["bundles", "keys", "news"];

    private const int WriteTokenLength = 16;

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

    /// <summary>The names that the game and its server keep at the top of a data folder; nothing else there is looked at.</summary>
    public static IReadOnlyList<string> OwnNames { get; } = [.. OwnFiles, .. OwnFolders];

    /// <summary>
    /// Creates a data folder that only its owner can enter, or takes one that was there before. One that holds nothing but what
    /// the game keeps there is closed to others. One that holds other things as well, as a home folder does, keeps its mode,
    /// since what the game keeps there is the user's alone by its own mode; but it is refused where others may add to it.
    /// </summary>
    /// <exception cref="IOException">
    /// The folder belongs to another user, or others may add to it, as to a folder shared by all users such as /tmp.
    /// </exception>
    public static void OpenDataFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }

        var folder = Directory.CreateDirectory(path, Folder);
        var isOwnerKnown = CheckOwner(path, isFolder: true, advice: " Choose a folder of your own with --data-dir.");
        var mode = folder.UnixFileMode;
        if (mode.HasFlag(UnixFileMode.StickyBit) && (mode & OthersWrite) != 0)
        {
            throw new IOException(
                $"{path} is shared with other users, who may add to it, as /tmp is. Choose a folder of your own with --data-dir, "
                + $"or, if no one else is to use this one, close it with chmod 700 {path}.");
        }

        if (isOwnerKnown && mode == Folder)
        {
            return;
        }

        // A mode that the user chose for a folder of other things is theirs to keep; the game only needs that nobody else can
        // replace what it keeps there.
        if (!Directory.EnumerateFileSystemEntries(path).All(entry => IsOwn(Path.GetFileName(entry))))
        {
            if ((mode & OthersWrite) != 0)
            {
                throw new IOException(
                    $"{path} holds more than the game's files, and others may add to it. Choose a folder of your own with "
                    + $"--data-dir, or, if no one else is to add to this one, close it with chmod go-w {path}.");
            }

            return;
        }

        SetOwnersMode(path, Folder, isOwnerKnown);
    }

    /// <summary>
    /// Opens a data folder as <see cref="OpenDataFolder"/> does, and then claims what the game keeps in it, at every depth, before
    /// any of it is read: each entry that is no plain file or folder of the user's (a link, a FIFO, a device, a socket, or what
    /// another user made), or a file where the game keeps a folder, is set aside, unread and unfollowed, as NAME.damaged-N, and
    /// is not entered; what is left is closed to others. Nothing else in the folder is looked at. Each folder is claimed once
    /// in a process.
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
            OpenDataFolder(fullPath);
            List<string> warnings = [];
            if (!OperatingSystem.IsWindows() && !Claimed.Contains(fullPath))
            {
                foreach (var entry in Directory.GetFileSystemEntries(fullPath))
                {
                    var name = Path.GetFileName(entry);
                    if (IsOwn(name) && !IsSetAside(name))
                    {
                        Claim(entry, OwnFolders.Contains(name) ? Need.Folder : Need.File, warnings);
                    }
                }

                Claimed.Add(fullPath);
            }

            return warnings;
        }
    }

    /// <summary>
    /// Sets an entry of the game's aside, as <see cref="ClaimFolder"/> does, where it is no plain file of the user's, so that a
    /// file may be opened or made at its name.
    /// </summary>
    /// <returns>The warning, where the entry was set aside.</returns>
    /// <exception cref="IOException">The entry cannot be set aside.</exception>
    public static string? ClaimFile(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return null;
        }

        List<string> warnings = [];
        Claim(path, Need.File, warnings);
        return warnings.FirstOrDefault();
    }

    // Whether a name at the top of a data folder is the game's: one of its own, or what a write of one cut short or what was set
    // aside from one left beside it.
    private static bool IsOwn(string name)
    {
        foreach (var own in OwnNames)
        {
            if (name == own || (name.StartsWith(own, StringComparison.Ordinal) && IsBeside(name.AsSpan(own.Length))))
            {
                return true;
            }
        }

        return false;

        // ".HEX.new" or ".damaged-N".
        static bool IsBeside(ReadOnlySpan<char> ending) =>
            (ending.Length == WriteTokenLength + 5 && ending[0] == '.' && ending.EndsWith(".new")
                && !ending[1..^4].ContainsAnyExcept("0123456789abcdef"))
            || IsSetAside(ending);
    }

    // The folder is closed to others already, or they cannot add to it, so what is found stays as it was found, but for what a
    // copy of the game that holds it already removes meanwhile, as its downloads when it clears them.
    [UnsupportedOSPlatform("windows")]
    private static void Claim(string path, Need need, List<string> warnings)
    {
        if (Inspect(path) is not { } entry)
        {
            return;
        }

        var refusal = entry.Refusal ?? (need == Need.Folder && !entry.IsFolder ? "is a file, where the game keeps a folder" : null);
        if (refusal is not null)
        {
            if (SetAside(path, refusal) is { } aside)
            {
                warnings.Add($"{path} {refusal}, and was set aside as {Path.GetFileName(aside)}.");
            }

            return;
        }

        // Someone who holds a folder open already could otherwise go on adding to it.
        var closed = entry.Mode & ~(OthersAll | UnixFileMode.SetUser | UnixFileMode.SetGroup);
        try
        {
            if (closed != entry.Mode)
            {
                System.IO.File.SetUnixFileMode(path, closed);
            }

            if (entry.IsFolder && need != Need.File)
            {
                // The names are listed first, as setting some aside changes the folder.
                foreach (var inner in Directory.GetFileSystemEntries(path))
                {
                    if (!IsSetAside(Path.GetFileName(inner.AsSpan())))
                    {
                        Claim(inner, Need.Any, warnings);
                    }
                }
            }
        }
        catch (Exception gone) when (gone is FileNotFoundException or DirectoryNotFoundException)
        {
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

    // Moves the entry itself, whatever it is, to the first free NAME.damaged-N beside it, and gives that name, or null where the
    // entry went away meanwhile. Only renaming will do: where it is refused, a move of a file falls back to copying it, which
    // would read what was planted (a FIFO would hold the game there for good).
    [UnsupportedOSPlatform("windows")]
    private static string? SetAside(string path, string refusal)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !IsThere(name));
        return Rename(path, aside) == 0 ? aside
            : Marshal.GetLastPInvokeError() == NoSuchEntry ? null
            : throw new IOException($"{path} {refusal}, and cannot be set aside. Remove it.");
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
    private static bool CheckOwner(string path, bool isFolder = false, string advice = "")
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
            throw new IOException($"{path} belongs to another user.{advice}");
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

    // What the game needs at a name of its own: a file (a folder there is not entered), a folder, or, inside its folders, either.
    private enum Need
    {
        File,
        Folder,
        Any,
    }
}
