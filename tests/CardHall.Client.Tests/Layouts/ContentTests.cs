using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Tests.Layouts;

public sealed class ContentTests : ClientTest
{
    private static readonly string[] Languages = ["en", "cn", "tw"];
    private static readonly string[] LayoutFolders = ["scenes", "templates", "armatures"];

    /// <summary>Building a layout finds every component, member, picture, sound, style and reference that it names.</summary>
    [ClientFact]
    public void Every_layout_builds_and_its_fixed_labels_fit_in_every_language()
    {
        var screen = new SceneObject("Screen") { SizeDelta = Stage.Size };
        screen.SetActive(false);
        var faults = new List<string>();
        foreach (var file in LayoutFolders.SelectMany(Assets.BuiltIn.Files))
        {
            // A file of parts is checked where it is imported.
            if (file.ReadXml().Name == "parts")
                continue;
            foreach (var root in Template.Load(file).BuildAsleep())
            {
                root.SetParent(screen);
                if (root.Get<Canvas>() is not null)
                    root.Stretch();
                faults.AddRange(
                    root.GetAllBelow<UILanguageStringTools>().SelectMany(Check).Select(fault => $"{file.Path}: {fault}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    private static IEnumerable<string> Check(UILanguageStringTools tools)
    {
        foreach (var label in tools._UIStringStructArray)
        {
            foreach (var language in Languages)
            {
                label.UIText!.Value = label.In(language);
                if (label.UIText.Value.Length == 0 || label.UIText.IsCut)
                    yield return $"\"{label.enString}\" at {label.UIText.Owner.Path} is missing or cut off in {language}";
            }
        }
    }
}
