namespace CardHall.Engine.Services;

public static class FileFault
{
    /// <summary>Whether an error says that a file is missing, locked or malformed, or that the disk is full.</summary>
    public static bool Is(Exception error) => error is IOException or UnauthorizedAccessException or InvalidDataException;
}
