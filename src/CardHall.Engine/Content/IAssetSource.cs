namespace CardHall.Engine.Content;

/// <summary>A tree of files. Paths are relative and separated by "/".</summary>
public interface IAssetSource
{
    bool Contains(string path);

    /// <summary>The stream knows its length.</summary>
    Stream Open(string path);

    /// <summary>The paths of all files in a folder and below it, in ordinal order.</summary>
    IEnumerable<string> List(string folder);
}
