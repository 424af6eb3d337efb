namespace CardHall.Engine.Services;

public static class FileFault
{
    // The system's own numbers, which the runtime passes on as its errors' codes: a full disk, a spent quota and a read-only
    // disk. Where access is denied, it raises an error of its own.
    private static readonly int[] RefusingCodes = OperatingSystem.IsWindows()
        ? [unchecked((int)0x80070070), unchecked((int)0x80070027), unchecked((int)0x80070718), unchecked((int)0x80070013)]
        : OperatingSystem.IsMacOS() ? [28, 69, 30] : [28, 122, 30];

    /// <summary>Whether an error says that a file is missing, locked or malformed, or that the disk is full.</summary>
    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException or InvalidDataException;

    /// <summary>
    /// Whether the disk turned a write away: it is full, the quota is spent, or the file or the disk may not be written. Only
    /// the person at the machine can mend that; any other fault lies in what was to be written where.
    /// </summary>
    public static bool IsRefusedWrite(Exception error) =>
        error is UnauthorizedAccessException || (error is IOException && RefusingCodes.Contains(error.HResult));
}
