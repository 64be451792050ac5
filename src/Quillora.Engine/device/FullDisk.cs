namespace Quillora.Engine;

/// <summary>Tells a write that failed for want of room from other failures, so that the player can be told to free some.</summary>
public static class FullDisk
{
    // The system's own numbers: ENOSPC on Linux and macOS, ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    private const int NoSpace = 28;
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsDiskFull = unchecked((int)0x80070070);

    public static bool Caused(Exception? failure) =>
        failure is IOException { HResult: NoSpace or WindowsHandleDiskFull or WindowsDiskFull };
}
