using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Driver;

// A path here is any tail of an object's full path: "BankBtn", "bg/closeSelf". Shown objects are preferred.
public partial class ClientDriver
{
    public SceneObject Find(string path) =>
        Shown(path).Concat(Matching(path)).FirstOrDefault() ?? throw Failure($"There is no object \"{path}\"");

    public T Find<T>(string path)
        where T : class => Find(path).Require<T>();

    public bool IsShown(string path) => Shown(path).Any();

    /// <summary>The text of a field, or of the first label at or below an object.</summary>
    public string TextOf(string path) => Find(path).Get<InputField>()?.Text ?? Find(path).GetAllBelow<Text>()[0].Value;

    /// <summary>The texts of all shown labels, covered ones too.</summary>
    public IEnumerable<string> VisibleTexts() => Labels().Select(label => label.Value).Where(text => text.Length > 0);

    /// <summary>Whether a shown label holds the text.</summary>
    public bool Shows(string text) => VisibleTexts().Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public void WaitForText(string text, double seconds = 30) => WaitUntil(() => Shows(text), seconds, $"the text \"{text}\"");

    public void WaitForShown(string path, double seconds = 30) => WaitUntil(() => IsShown(path), seconds, $"\"{path}\" to show");

    public void WaitForHidden(string path, double seconds = 30) =>
        WaitUntil(() => !IsShown(path), seconds, $"\"{path}\" to hide");

    /// <summary>The shown labels whose text does not fit.</summary>
    public IEnumerable<string> CutTexts() =>
        Labels().Where(label => label.IsCut).Select(label => $"{label.Owner.Path}: {label.Value}");

    private static IEnumerable<Text> Labels() => Stage.FindAll<Text>().Where(label => label.Enabled);

    private static IEnumerable<SceneObject> Shown(string path) => Matching(path).Where(found => found.IsShown);

    private static IEnumerable<SceneObject> Matching(string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return Stage.AllObjects()
            .Where(found => found.Name == name && $"/{found.Path}".EndsWith($"/{path}", StringComparison.Ordinal));
    }
}
