using CardHall.Client.Shell;
using CardHall.Engine.Scenes;

namespace CardHall.Client.Hall;

/// <summary>
/// A waiting note that belongs to an object. The message panel outlives every scene, so a note left to a reply that never
/// comes would lock the next screen; this one closes when its object is destroyed. It never closes somebody else's note.
/// </summary>
public sealed class WaitingNote : Component
{
    private static WaitingNote? _newest;

    private string _text = "";

    /// <param name="seconds">The longest that the note stays up; 0 for no limit.</param>
    public static WaitingNote Show(Component owner, string key, float seconds = 0)
    {
        var note = owner.Owner.Add(new WaitingNote { _text = HallStringManager.GetString(key) });
        MessageUI.Instance.ShowWiteMessage(note._text, seconds);
        return _newest = note;
    }

    public void Close()
    {
        Withdraw();
        Destroy();
    }

    protected override void OnDestroy() => Withdraw();

    private void Withdraw()
    {
        if (_newest != this)
            return;
        _newest = null;
        if (MessageUI.Instance is { waitingPanel.IsActive: true } panel && panel.waitingShowText.Value == _text)
            panel.CloseWaiting();
    }
}
