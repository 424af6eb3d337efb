namespace CardHall.Engine.Services;

/// <summary>
/// Opens every file that downloads and whole-file writes go to. It is the one seam for the disk, so that a host (or a test)
/// can stand in for a disk that is full or refuses writes, which no real folder can be made to do on demand.
/// </summary>
public static class Disk
{
    public static Func<string, FileStreamOptions, FileStream> OpenForWriting { get; set; } =
        static (path, options) => new FileStream(path, options);
}
