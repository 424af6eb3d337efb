using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI.Layout;

/// <summary>Sizes its object to the lines of a text. The text keeps a fixed rectangle: the most room that it may take.</summary>
public sealed class TextFrame : Component, IArranger
{
    public Text Text { get; set; } = null!;

    /// <summary>What is added to the width and to the height of the lines.</summary>
    public Vector2 Padding { get; set; }

    public Vector2 MinSize { get; set; }

    void IArranger.Arrange() => Owner.SizeDelta = Vector2.Max(Text.Extent + Padding, MinSize);
}
