using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Shell;

/// <summary>Gives fixed labels their text in the language that is current when their object starts.</summary>
public sealed class UILanguageStringTools : Component
{
    /// <summary>Whether each "&amp;" stands for a line break.</summary>
    public bool _changeChar;

    public UIStringStruct[] _UIStringStructArray = [];

    public void Apply()
    {
        foreach (var label in _UIStringStructArray)
        {
            if (label.In(GameData._LanguageType) is { } text)
                label.UIText?.Value = _changeChar ? text.Replace('&', '\n') : text;
        }
    }

    protected override void OnStart() => Apply();

    public sealed class UIStringStruct
    {
        public Text? UIText;
        public string cnString = "";
        public string enString = "";
        public string twString = "";

        public string? In(string language) => language switch { "cn" => cnString, "en" => enString, "tw" => twString, _ => null };
    }
}
