namespace CardHall.Engine.Input;

/// <summary>Something the user did. Places are window pixels from the top left.</summary>
public abstract record InputEvent;

public sealed record PointerMoved(Vector2 Pixel) : InputEvent;

/// <param name="Clicks">2 for the second press of a double click, and so on.</param>
public sealed record PointerPressed(Vector2 Pixel, int Clicks = 1) : InputEvent;

public sealed record PointerReleased(Vector2 Pixel) : InputEvent;

public sealed record PointerLeft : InputEvent;

/// <param name="Notches">Positive towards the beginning of a list.</param>
public sealed record WheelTurned(float Notches) : InputEvent;

/// <param name="Command">Whether the platform's shortcut key is held.</param>
public sealed record KeyPressed(Key Key, bool Shift = false, bool Command = false, bool IsRepeat = false) : InputEvent;

public sealed record TextTyped(string Text) : InputEvent;

/// <summary>What an input method has composed so far; empty when it gives up.</summary>
public sealed record TextComposed(string Text) : InputEvent;

/// <summary>The keys that mean something other than the text they type.</summary>
public enum Key
{
    Back,
    Tab,
    Enter,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    V,
    X,
}

public enum Cursor
{
    Arrow,
    Hand,
    Text,
}
