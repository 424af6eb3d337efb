namespace CardHall.Engine.Bundles.Formats;

/// <summary>Names of files that come from outside: they must stay inside the folder to which they are joined.</summary>
public static class SafeName
{
    public static bool IsSafe(string name) =>
        !name.Any(letter => letter is '\\' or ':' || char.IsControl(letter))
        // Windows drops a step's closing dots and blanks, so ".. " climbs there as ".." does.
        && name.Split('/').All(step => step.TrimEnd('.', ' ').Length > 0);

    /// <exception cref="InvalidDataException">The name is empty or absolute, or climbs out of its folder.</exception>
    public static string Require(string name) =>
        IsSafe(name) ? name : throw new InvalidDataException($"\"{name}\" is not the name of a file inside the folder.");
}
