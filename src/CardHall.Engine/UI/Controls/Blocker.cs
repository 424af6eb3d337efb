namespace CardHall.Engine.UI.Controls;

/// <summary>Keeps the pointer and the keyboard from whatever lies beneath it.</summary>
public sealed class Blocker : Control;
