/*
 * Shows the updater's progress, messages and version on screen. On waking, the screen sets itself
 * as the updater's listener, and the updater then passes its reports on to it.
 */
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Resources.Updating;

public interface IUpdateListener
{
    void OnStart();

    void OnMessage(string text);

    void OnProgress(float fraction);

    void OnVersion(string text);

    void OnClear();
}

/// <summary>Shows what the updater reports.</summary>
public sealed class UpdateScreen : Component, IUpdateListener
{
    public Updater updater = null!;
    public Text message = null!;
    public Text percent = null!;
    public Text version = null!;
    public ScrollBar bar = null!;

    void IUpdateListener.OnStart() => OnProgress(0);

    public void OnMessage(string text) => message.Value = text;

    public void OnProgress(float fraction)
    {
        bar.Size = fraction;
        // The cast cuts the fraction off, so 0.999 shows 99% and only a full bar shows 100%.
        percent.Value = $"{(int)(bar.Size * 100)}%";
    }

    public void OnVersion(string text)
    {
        version.Value = text;
        // An empty text hides the label's parent too, which is how OnClear removes the version.
        version.Owner.Parent!.SetActive(text.Length > 0);
    }

    public void OnClear() => OnVersion("");

    protected override void OnWake() => updater.listener = this;
}
