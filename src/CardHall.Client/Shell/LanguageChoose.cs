using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Shell;

/// <summary>Applies the interface language, and offers the window in which the player picks another.</summary>
public sealed class LanguageChoose : Component
{
    private static readonly string[] Languages = ["cn", "tw", "en"];

    /// <summary>Runs after every applied language.</summary>
    public VoidDelegate.WithVoid? InitLanguageResDele;

    private SceneObject? _languageWindow;

    /// <summary>The chooser that woke last.</summary>
    public static LanguageChoose _init { get; private set; } = null!;

    /// <summary>Every run starts in English, whatever the last one stored.</summary>
    public void InitLanguage() => SetLanguage("en");

    /// <summary>Shows the language window. It stays under the parent of its first opening.</summary>
    public void OpenChooseLanguage(SceneObject? parentName)
    {
        _languageWindow ??= CreateWindow(parentName);
        foreach (var language in Languages)
            _languageWindow.Child($"btnItem/{language}/InUse").SetActive(language == GameData._LanguageType);
        _languageWindow.SetActive(true);
    }

    public void SetLanguage(string type)
    {
        _languageWindow?.SetActive(false);
        Settings.SetString("language", type);
        GameData._LanguageType = type;
        HallStringManager.InitManager();
        InitLanguageResDele?.Invoke();
    }

    protected override void OnWake() => _init = this;

    protected override void OnDestroy() => InitLanguageResDele = null;

    private SceneObject CreateWindow(SceneObject? parent)
    {
        var window = ResourcesManager.Instance.GetIniTemplateResourceByName("LanguageWindow", parent)!;
        window.LocalScale = Vector3.One;
        window.LocalPosition = Vector3.Zero;
        foreach (var language in Languages)
            window.Child<Button>($"btnItem/{language}").Clicked += () => SetLanguage(language);
        window.OnClick("bg/closeSelf", AudioUniversalNameString.btn_return, () => window.SetActive(false));
        return window;
    }
}
