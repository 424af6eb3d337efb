/*
 * Loads a whole file as one string, decoded as UTF-8 unless a byte order mark says otherwise.
 */
namespace CardHall.Engine.Content;

public sealed class TextAsset : Asset, ILoadable<TextAsset>
{
    public static string Extension => ".xml|.json|.txt";

    public required string Text { get; init; }

    public static TextAsset Load(AssetFile file)
    {
        using var reader = new StreamReader(file.Open());
        return new TextAsset { Name = file.Name, Text = reader.ReadToEnd() };
    }
}
