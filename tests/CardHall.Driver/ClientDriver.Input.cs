using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Driver;

// Everything here goes through the engine's real input path: what a player cannot reach, a test cannot either.
public partial class ClientDriver
{
    private static readonly float[] Probes = [0.5f, 0.25f, 0.75f, 0.04f, 0.96f];

    /// <summary>Waits until a player could press the control, scrolling it into view if need be, and clicks it.</summary>
    public void Press(string path, double seconds = 30)
    {
        WaitUntil(() => Shown(path).Any(Approach), seconds, $"\"{path}\" to be pressable");
        Press(Shown(path).First(CanPress));
    }

    /// <inheritdoc cref="Press(string, double)"/>
    public void Press(SceneObject target)
    {
        WaitUntil(() => Approach(target), what: $"\"{target.Path}\" to be pressable");
        ClickAt(Aim(target)!.Value);
    }

    /// <summary>Whether a player could press the control right now.</summary>
    public bool CanPress(string path) => Shown(path).Any(CanPress);

    /// <inheritdoc cref="CanPress(string)"/>
    public bool CanPress(SceneObject target) => Aim(target) is not null;

    /// <summary>Clicks a world point, whatever lies there, and moves the pointer away.</summary>
    public void ClickAt(Vector2 point) =>
        Send(
            new PointerMoved(ToPixel(point)),
            new PointerPressed(ToPixel(point)),
            new PointerReleased(ToPixel(point)),
            new PointerLeft());

    public void Hover(string path) => Send(new PointerMoved(ToPixel(Find(path).WorldRect.Center)));

    /// <summary>Clicks into a field and types over what it holds.</summary>
    public void Type(string path, string text)
    {
        Press(path);
        Send(new KeyPressed(Key.A, Command: true), new KeyPressed(Key.Backspace), new TextTyped(text));
    }

    public void PressKey(Key key, bool shift = false) => Send(new KeyPressed(key, shift));

    /// <summary>Posts input and runs the frame that takes it.</summary>
    public void Send(params InputEvent[] events)
    {
        foreach (var input in events)
            World.Input.Post(input);
        Frame();
    }

    public Vector2 ToPixel(Vector2 point) => Vector2.Transform(point, World.Viewport.ToPixels);

    private bool Approach(SceneObject target)
    {
        if (!CanPress(target) && target.Parent?.GetAbove<ScrollView>() is { IsRunning: true } view)
            view.Reveal(target);
        return CanPress(target);
    }

    /// <summary>A point at which a click reaches the object's control: its middle, or failing that any free part of it.</summary>
    private Vector2? Aim(SceneObject target)
    {
        if (target.Get<Control>() is not { IsRunning: true, Interactable: true } control)
            return null;
        var area = target.WorldRect;
        return Probes.SelectMany(x => Probes.Select(y => (Vector2?)(area.Min + (area.Size * new Vector2(x, y)))))
            .FirstOrDefault(point => World.Input.ControlAt(point!.Value) == control);
    }
}
