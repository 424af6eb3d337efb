using CardHall.Engine.Content;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.UI.Controls;

/// <summary>A switch. Its rectangle takes the clicks, so it may span a caption as well as the picture.</summary>
public sealed class Toggle : Pressable
{
    /// <summary>Raised whenever <see cref="IsOn"/> changes, by a press or by code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowSide();
            Changed?.Invoke(value);
        }
    }

    /// <summary>What is shown while it is on.</summary>
    public SceneObject? On { get; set; }

    /// <summary>What is shown while it is off.</summary>
    public SceneObject? Off { get; set; }

    protected override void OnEnable() => ShowSide();

    protected override Sprite? SpriteFor(PressState state) => null;

    protected override void OnPressed() => IsOn = !IsOn;

    private void ShowSide()
    {
        On?.SetActive(IsOn);
        Off?.SetActive(!IsOn);
    }
}
