using CardHall.Client.Shell;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Tests.Layouts;

public sealed class ContentTests : ClientTest
{
    // The smallest text that the look allows, in pixels of the 1600x900 stage.
    private const float SmallestText = 20;

    private static readonly string[] Languages = ["en", "cn", "tw"];
    private static readonly string[] LayoutFolders = ["scenes", "templates", "armatures"];

    /// <summary>Building a layout finds every component, member, picture, sound, style and reference that it names.</summary>
    [ClientFact]
    public void Every_layout_builds_and_its_fixed_labels_fit_in_every_language()
    {
        var faults = EveryLayout()
            .SelectMany(layout => layout.Root.GetAllBelow<UILanguageStringTools>().SelectMany(CheckFit)
                .Select(fault => $"{layout.File}: {fault}"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// A fixed label is measured in each language; a label that code fills may shrink to its smallest size with any text, so
    /// that is what counts for it.
    /// </summary>
    [ClientFact]
    public void Every_label_is_drawn_at_20_px_or_more_in_every_language()
    {
        var faults = new List<string>();
        foreach (var (file, root) in EveryLayout())
        {
            var fixedLabels = root.GetAllBelow<UILanguageStringTools>().SelectMany(tools => tools._UIStringStructArray)
                .Where(label => label.UIText is not null)
                .ToDictionary(label => label.UIText!);
            foreach (var text in root.GetAllBelow<Text>())
            {
                var sizes = fixedLabels.TryGetValue(text, out var label)
                    ? Languages.Select(language => (language, size: ShownIn(label, language)))
                    : [("any", Math.Min(text.MinSize ?? text.Size, text.Size))];
                faults.AddRange(sizes.Select(shown => (shown.language, size: shown.size * Scale(text.Owner)))
                    .Where(shown => shown.size < SmallestText - 0.01f)
                    .Select(shown => $"{file}: \"{text.Value}\" at {text.Owner.Path} is {shown.size:0.#} px in {shown.language}"));
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} labels under {SmallestText} px:\n{string.Join('\n', faults)}");
    }

    /// <summary>Every layout, each of its roots built asleep under a stage-sized screen.</summary>
    private static IEnumerable<(string File, SceneObject Root)> EveryLayout()
    {
        var screen = new SceneObject("Screen") { SizeDelta = Stage.Size };
        screen.SetActive(false);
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
                yield return (file.Path, root);
            }
        }
    }

    private static float ShownIn(UILanguageStringTools.UIStringStruct label, string language)
    {
        label.UIText!.Value = label.In(language);
        return label.UIText.ShownSize;
    }

    // The height of the letters follows the vertical scale of everything above them.
    private static float Scale(SceneObject owner) => owner.WorldScale.Y;

    private static IEnumerable<string> CheckFit(UILanguageStringTools tools)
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
