using System.Xml.Linq;
using CardHall.Engine.Drawing;

namespace CardHall.Engine.Content.Layouts;

/// <summary>The colours, styles and parts that every layout may use: all of "theme/*.xml".</summary>
public sealed class Theme
{
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, XElement> _styles = [];

    internal Theme(AssetStore store)
    {
        foreach (var entry in store.Files("theme").SelectMany(file => file.ReadXml().Elements()))
        {
            var isNew = entry.Name.LocalName switch
            {
                "color" => _colors.TryAdd(entry.Required("name"), entry.Blame(() => Color.FromHex(entry.Required("value")))),
                "style" => _styles.TryAdd(entry.Required("name"), entry),
                "part" => Parts.TryAdd(entry.Required("name"), entry),
                _ => throw entry.Fault($"A theme holds <color>, <style> and <part>, not <{entry.Name}>."),
            };
            if (!isNew)
                throw entry.Fault($"\"{entry.Required("name")}\" is defined twice.");
        }
    }

    internal Dictionary<string, XElement> Parts { get; } = [];

    /// <summary>Reads a colour's name or "#RRGGBB", followed by an opacity if it is not solid: "night 0.8".</summary>
    public Color ParseColor(string text)
    {
        var words = text.Split(' ', 2);
        var color = words[0].StartsWith('#') ? Color.FromHex(words[0])
            : _colors.TryGetValue(words[0], out var named) ? named
            : throw new FormatException($"The theme has no colour \"{words[0]}\".");
        return words.Length == 1 ? color : color with { A = Numbers.One(words[1]) };
    }

    /// <summary>An element's attributes after those of its styles, so that its own win. A style may have styles too.</summary>
    internal IEnumerable<XAttribute> Styled(XElement element) =>
        (element.Optional("style") ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(name => _styles.GetValueOrDefault(name) ?? throw element.Fault($"The theme has no style \"{name}\"."))
            .SelectMany(style => Styled(style).Where(attribute => attribute.Name != "name"))
            .Concat(element.Attributes().Where(attribute => attribute.Name != "style"));
}
