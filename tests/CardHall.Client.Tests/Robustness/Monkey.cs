using CardHall.Client.Shell;
using CardHall.Engine.Input;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Tests.Robustness;

/// <summary>Presses whatever can be pressed, the least tried first, and types what it should not.</summary>
internal sealed class Monkey(ClientDriver driver, Random dice)
{
    private static readonly string[] PhoneFields = ["Phone", "OTP"];

    private readonly Dictionary<string, int> _presses = [];

    /// <param name="spare">Names of controls to leave alone.</param>
    public void Play(int moves, params string[] spare)
    {
        for (var move = 0; move < moves; move++)
        {
            // Mostly it waits for a note to go, since little can be pressed beneath one.
            if (dice.Next(5) > 0)
                driver.TryWaitUntil(() => !MessageUI.Instance.IsShowing || MessageUI.Instance.clickPanel.IsActive, seconds: 2);
            if (dice.Next(6) == 0)
                Fumble();
            else if (Choose(spare) is { } control)
                Use(control);
            driver.Advance(dice.Next(4) * driver.FrameTime);
        }
    }

    /// <summary>Never asks to leave the table, and stops if it has to.</summary>
    public void PlayAtTable(string game, int moves)
    {
        for (var move = 0; move < moves && Stage.SceneName == game; move++)
            Play(1, "ExitGameBtn");
    }

    private Control? Choose(string[] spare) => Stage.FindAll<Control>()
        .Where(control => control is Pressable or InputField or PointerTrigger && !spare.Contains(control.Owner.Name))
        .OrderBy(control => (_presses.GetValueOrDefault(control.Owner.Path) + 1) * dice.NextDouble())
        .FirstOrDefault(control => driver.CanPress(control.Owner));

    private void Use(Control control)
    {
        var (path, pixel) = (control.Owner.Path, driver.ToPixel(control.Owner.WorldRect.Center));
        _presses[path] = _presses.GetValueOrDefault(path) + 1;
        if (control is not InputField && dice.Next(8) == 0)
        {
            // A double click within one frame.
            driver.Send(
                new PointerPressed(pixel), new PointerReleased(pixel), new PointerPressed(pixel, 2), new PointerReleased(pixel));
            return;
        }

        driver.Press(control.Owner);
        if (control is InputField field)
            driver.Send(new KeyPressed(Key.A, Command: true), new TextTyped(TextFor(field)));
    }

    // A secret must differ from all that is typed elsewhere, or a nickname in the log would pass for a leak.
    private string TextFor(InputField field) =>
        field.Password || PhoneFields.Any(field.Owner.Path.Contains)
            ? $"{dice.Next(1_000_000, 10_000_000)}{dice.Pick(Nasty.Texts)}"
            : dice.Pick(Nasty.Texts);

    private void Fumble()
    {
        var (from, to) = (Anywhere(), Anywhere());
        driver.Send(dice.Next(5) switch
        {
            0 => [new PointerPressed(from), new PointerReleased(from)],
            1 => [new PointerPressed(from), new PointerMoved(to), new PointerReleased(to)],
            2 => [new PointerMoved(from), new WheelTurned(dice.Next(-9, 10))],
            3 => [new KeyPressed(Key.Tab), new TextComposed(dice.Pick(Nasty.Texts)), new KeyPressed(Key.Enter)],
            _ => [new KeyPressed(dice.Pick(Enum.GetValues<Key>()), Shift: dice.Next(2) == 0)],
        });

        Vector2 Anywhere() => new Vector2(dice.NextSingle(), dice.NextSingle()) * Stage.Size;
    }
}
