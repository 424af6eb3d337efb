using CardHall.Engine.Content;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Desktop.StandIns;

/// <summary>
/// The dialog of a stand-in. Like the page of an outside service it lies above the whole game and outlives scenes.
/// Any of its buttons answers it.
/// </summary>
public sealed class StandInDialog : Component
{
    private const string CancelButton = "Cancel";

    private Action<string?>? _answered;

    /// <summary>Shows a layout of "templates/standins", and returns its object so that the caller can fill in labels.</summary>
    /// <param name="answered">Is given, once, the name of the button pressed; null if the player cancelled.</param>
    public static SceneObject Open(string layout, Action<string?> answered)
    {
        var root = Assets.BuiltIn.Require<Template>($"templates/standins/{layout}").Instantiate();
        root.KeepAcrossScenes();
        root.Require<StandInDialog>()._answered = answered;
        return root;
    }

    protected override void OnWake()
    {
        foreach (var button in Owner.GetAllBelow<Button>())
            button.Clicked += () => Answer(button.Owner.Name == CancelButton ? null : button.Owner.Name);
    }

    private void Answer(string? choice)
    {
        Owner.SetActive(false);
        Owner.Destroy();
        _answered?.Invoke(choice);
    }
}
