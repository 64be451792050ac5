using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Security.Cryptography;

namespace Quillora.LocalServer;

/// <summary>Keeps the data from other users of the machine, where the system has permissions of that kind.</summary>
public static class PrivateFiles
{
    private const UnixFileMode File = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Folder = File | UnixFileMode.UserExecute;

    // statx, whose record has the same layout on every processor.
    private const int CurrentFolder = -100;
    private const int DoNotFollowLinks = 0x100;
    private const uint StatusOfType = 0x1;
    private const uint StatusOfOwner = 0x8;
    private const int StatusLength = 256;
    private const int OwnerAt = 20;
    private const int ModeAt = 28;
    private const int TypeBits = 0xF000;
    private const int PlainFile = 0x8000;

    /// <summary>Creates a folder that only its owner can enter, and closes one that was there before.</summary>
    /// <exception cref="IOException">
    /// The folder belongs to another user, who could take from it what is kept there, as a folder shared by all users does.
    /// </exception>
    public static DirectoryInfo CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return Directory.CreateDirectory(path);
        }

        // A folder of the user's own that is shared on purpose, as /tmp is the administrator's, stays open to the others; the
        // files in it are closed anyway. Another user's is asked to keep the mode it has, which its owner alone may do.
        var folder = Directory.CreateDirectory(path, Folder);
        var isOwnerKnown = CheckOwner(path, isFolder: true);
        var mode = folder.UnixFileMode.HasFlag(UnixFileMode.StickyBit) ? folder.UnixFileMode : Folder;
        if (!isOwnerKnown || folder.UnixFileMode != mode)
        {
            SetOwnersMode(path, mode, isOwnerKnown);
        }

        return folder;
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

    [DllImport("libc", EntryPoint = "statx")]
    private static extern int Status(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] status);

    [DllImport("libc", EntryPoint = "geteuid")]
    private static extern uint EffectiveUserId();
}
