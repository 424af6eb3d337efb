namespace CardHall.Engine.Services;

/// <summary>Files that a write keeps beside their places until they are whole, and that a kill leaves behind.</summary>
public static class Leftovers
{
    /// <summary>
    /// Deletes the files of that ending in the folder, if there is one. Only while nothing writes there is each of them surely
    /// a leftover.
    /// </summary>
    public static void Remove(string folder, string extension, SearchOption scope)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var leftover in Directory.GetFiles(folder, $"*{extension}", scope))
            File.Delete(leftover);
    }
}
