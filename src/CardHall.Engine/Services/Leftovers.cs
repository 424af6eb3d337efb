namespace CardHall.Engine.Services;

/// <summary>Files that a write keeps beside their places until they are whole, and that a kill leaves behind.</summary>
public static class Leftovers
{
    /// <summary>
    /// How long such a file must have gone unwritten before it counts as left behind. Another start in the same folder may be
    /// writing one at this moment, and a live one is written all the time: a whole-file write takes moments, and a download
    /// that gets no byte for half a minute is cut off and drops its file. Ten minutes is far beyond either, and a kill's
    /// leftover is still gone at a start soon after; one that is kept a little longer costs only room on the disk.
    /// </summary>
    public static readonly TimeSpan Age = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Deletes the files in the folder, if there is one, whose names are those of leftovers and that nobody has written for
    /// <see cref="Age"/>. A file dated ahead of the clock is kept.
    /// </summary>
    public static void Remove(string folder, SearchOption scope, Func<string, bool> isLeftover, TimeProvider time)
    {
        if (!Directory.Exists(folder))
            return;

        var lastWrite = time.GetUtcNow().UtcDateTime - Age;
        foreach (var file in new DirectoryInfo(folder).GetFiles("*", scope))
        {
            if (isLeftover(file.Name) && file.LastWriteTimeUtc <= lastWrite)
                file.Delete();
        }
    }
}
