using Quillora.LocalServer;

namespace Quillora.Desktop;

/// <summary>The folder of the player's data, held by one running copy of the game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    // The system lets go of the lock when the process ends, however it ends.
    private readonly FileStream lockFile;

    private DataFolder(FileStream lockFile) => this.lockFile = lockFile;

    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quillora");

    /// <summary>Creates the folder if need be and holds it until disposed.</summary>
    /// <exception cref="StartException">The folder cannot be used, or another copy holds it.</exception>
    public static DataFolder Lock(string path)
    {
        var lockPath = Path.Combine(path, "lock");
        var isPrivate = false;
        try
        {
            CreatePrivate(path);
            isPrivate = true;
            if (SafeFiles.IsLink(lockPath))
            {
                throw new StartException($"The data folder {path} cannot be used: {lockPath} is a link, which is not followed. Remove it.");
            }

            return new DataFolder(SafeFiles.OpenOrCreate(lockPath, FileAccess.Read, FileShare.None));
        }
        catch (IOException failure) when (isPrivate && File.Exists(lockPath))
        {
            throw new StartException($"Quillora is already running on the data folder {path}.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new StartException($"The data folder {path} cannot be used: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// Creates the folder if need be, makes it the player's alone and sets aside what in it is no plain file or folder of the
    /// player's, before anything there is read.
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
