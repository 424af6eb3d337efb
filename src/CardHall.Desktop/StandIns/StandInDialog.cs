using CardHall.Engine.Content;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Desktop.StandIns;

/// <summary>
/// The dialog of a stand-in. Like the page of an outside service it lies above the whole game, outlives scenes, and takes the
/// back key for itself. Any of its buttons answers it.
/// </summary>
public sealed class StandInDialog : Control
{
    private const string CancelButton = "Cancel";

    private List<Button> _buttons = [];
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
        _buttons = Owner.GetAllBelow<Button>();
        foreach (var button in _buttons)
            button.Clicked += () => Answer(button.Owner.Name == CancelButton ? null : button.Owner.Name);
    }

    // With nobody holding the keyboard, the back key would quit the game behind the dialog.
    protected override void OnFrame()
    {
        if (!IsFocused && !_buttons.Exists(static button => button.IsFocused))
            Focus();
    }

    protected override bool OnKeyboard(InputEvent input)
    {
        if (input is not KeyPressed { Key: Key.Back, IsRepeat: false })
            return false;
        Answer(null);
        return true;
    }

    private void Answer(string? choice)
    {
        Owner.SetActive(false);
        Owner.Destroy();
        _answered?.Invoke(choice);
    }
}
