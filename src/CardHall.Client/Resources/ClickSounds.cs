using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Resources;

public static class ClickSounds
{
    /// <summary>Adds a listener that plays a sound of <see cref="AudioUniversalNameString"/> and then does the work.</summary>
    public static Button OnClick(this Button button, string sound, Action work)
    {
        button.Clicked += () =>
        {
            AudioPlayerManager._init?.PlayClip(sound);
            work();
        };
        return button;
    }

    /// <summary>The same for the button at a path below an object.</summary>
    public static Button OnClick(this SceneObject root, string path, string sound, Action work) =>
        root.Child<Button>(path).OnClick(sound, work);
}
