using Quillora.LocalServer;

namespace Quillora.Desktop;

/// <summary>The folder of the player's data, held by one running copy of the game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    // The system lets go of the lock when the process ends, however it ends.
    private readonly FileStream lockFile;

    private DataFolder(FileStream lockFile, string? warning)
    {
        this.lockFile = lockFile;
        Warnings = warning is null ? [] : [warning];
    }

    /// <summary>What was set aside at the lock's name, so that the lock could be taken.</summary>
    public List<string> Warnings { get; }

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quillora");

    /// <summary>
    /// Creates the folder if need be and holds it until disposed. What is at the lock's name and is no plain file of the player's
    /// is set aside first, as <see cref="Claim"/> does.
    /// </summary>
    /// <exception cref="StartException">The folder cannot be used, or another copy holds it.</exception>
    public static DataFolder Lock(string path)
    {
        var lockPath = Path.Combine(path, "lock");
        var isClaimed = false;
        try
        {
            PrivateFiles.OpenDataFolder(path);
            var warning = PrivateFiles.ClaimFile(lockPath);
            if (SafeFiles.IsLink(lockPath))
            {
                throw new StartException($"The data folder {path} cannot be used: {lockPath} is a link, which is not followed. Remove it.");
            }

            // From here on, a lock that is there and cannot be had is another copy's.
            isClaimed = true;
            return new DataFolder(SafeFiles.OpenOrCreate(lockPath, FileAccess.Read, FileShare.None), warning);
        }
        catch (IOException failure) when (isClaimed && File.Exists(lockPath))
        {
            throw new StartException($"Quillora is already running on the data folder {path}.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The data folder {path} cannot be used: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Creates the folder if need be and sets aside what of the game's in it is no plain file or folder of the player's, before
    /// anything there is read; see <see cref="PrivateFiles.ClaimFolder"/>. The folder is to be held already.
    /// </summary>
    /// <returns>A warning for each entry that was set aside.</returns>
    /// <exception cref="StartException">The folder cannot be made the player's, or an entry in it cannot be set aside.</exception>
    public static List<string> Claim(string path)
    {
        try
        {
            return PrivateFiles.ClaimFolder(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The data folder {path} cannot be used: {failure.Message}", failure);
        }
    }

    /// <summary>Creates a folder that only its owner can enter, and closes one that was there before.</summary>
    /// <exception cref="IOException">The folder belongs to another user, or others may add to it.</exception>
    public static DirectoryInfo CreatePrivate(string path) => PrivateFiles.CreateFolder(path);

    public void Dispose() => lockFile.Dispose();
}
