using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Engine;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Shell;

/// <summary>
/// The one panel through which every screen speaks to the user; it blocks input below it. The waiting note and the warning
/// replace each other, and the click panel is independent of both. A request's wait outlasts whatever else shows meanwhile
/// (see <see cref="BeginWait"/>). A question begins a turn of the player's (<see cref="PlayerTurn"/>). Main thread only. See <see cref="Notes"/> for short calls.
/// </summary>
public sealed partial class MessageUI : TUIBehaviour
{
    public SceneObject waitingPanel = null!;
    public Text waitingShowText = null!;
    public SceneObject warnningPanel = null!;
    public Text warnningShowText = null!;
    public SceneObject clickPanel = null!;
    public Text clickShowText = null!;
    public Button confirmBtn = null!;
    public Button cancelBtn = null!;

    /// <summary>Covers the warning's plate and sign while it reports a success.</summary>
    public SceneObject goodNewsLook = null!;

    /// <summary>Covers them while it reports something under way.</summary>
    public SceneObject progressLook = null!;

    /// <summary>There from the module set-up to the end of the run.</summary>
    public static MessageUI Instance { get; private set; } = null!;

    /// <summary>Whether any of the three panels is up.</summary>
    public bool IsShowing => waitingPanel.IsActive || warnningPanel.IsActive || clickPanel.IsActive;

    public override void Initialization(SceneObject? obj, bool beChild)
    {
        base.Initialization(obj, beChild);
        ResetRect();
        Instance = this;
        PlayerTurn.Follow(World.Current);
        PlayerTurn.Began -= EndWaitsOfTurnsOver;
        PlayerTurn.Began += EndWaitsOfTurnsOver;
    }

    /// <summary>The template sets the references.</summary>
    public override void FindChild()
    {
    }

    protected override void OnDestroy()
    {
        PlayerTurn.Began -= EndWaitsOfTurnsOver;
        base.OnDestroy();
    }

    /// <param name="duration">Seconds until it closes by itself; 0 for never.</param>
    public void ShowWiteMessage(string message, float duration) =>
        ShowNote(waitingPanel, waitingShowText, message, duration, CloseWaiting);

    /// <summary>As <see cref="ShowWiteMessage"/>.</summary>
    public void ShowWarnningMessage(string message, float duration, WarningLook look = WarningLook.Alert)
    {
        goodNewsLook.SetActive(look == WarningLook.GoodNews);
        progressLook.SetActive(look == WarningLook.Progress);
        ShowNote(warnningPanel, warnningShowText, message, duration, CloseWarnning);
    }

    /// <summary>An action finds the panel already closed, so it may open the next one.</summary>
    public void ShowClickPanel(string message, Action? confirm, bool showCancelBtn, Action? cancel)
    {
        PlayerTurn.Begin();
        HideNotes();
        ClosePanelRayCaster(true);
        clickShowText.Value = message;
        Offer(confirmBtn, shown: true, AudioUniversalNameString.btn_ok, confirm);
        Offer(cancelBtn, showCancelBtn, AudioUniversalNameString.btn_return, cancel);

        // The back key never agrees to an action, but it closes a panel that only informs.
        confirmBtn.Dismisses = confirm is null && !showCancelBtn;
        clickPanel.SetActive(true);
    }

    public void CloseWaiting() => Close(waitingPanel);

    public void CloseWarnning() => Close(warnningPanel);

    public void CloseClickPanel() => Close(clickPanel);

    /// <summary>Closes both notes, and forgets every wait under way. The click panel stays.</summary>
    public void CloseAll()
    {
        ForgetWaits();
        HideNotes();
        ClosePanelRayCaster(false);
    }

    /// <summary>Sets the input block, which stays on while the click panel is shown.</summary>
    public void ClosePanelRayCaster(bool state) =>
        VTUniversalUIManager.Instance?.SetGraphicRaycaster(state || clickPanel.IsActive);

    private void ShowNote(SceneObject panel, Text label, string message, float duration, Action close)
    {
        HideNotes();
        ClosePanelRayCaster(true);
        label.Value = message;
        panel.SetActive(true);
        if (duration != 0)
            CallAfter(duration, close);
    }

    private void Offer(Button button, bool shown, string sound, Action? action)
    {
        button.ClearListeners();
        button.OnClick(sound, () =>
        {
            CloseClickPanel();
            action?.Invoke();
        });
        button.Owner.SetActive(shown);

        // The panel outlives a change of language.
        button.Owner.GetAllBelow<UILanguageStringTools>().ForEach(caption => caption.Apply());
    }

    /// <summary>Hides both notes and cancels their timers, leaving the input block and the waits as they are.</summary>
    private void HideNotes()
    {
        CancelCalls();
        waitingPanel.SetActive(false);
        warnningPanel.SetActive(false);
        _shownWait = null;
    }

    private void Close(SceneObject panel)
    {
        panel.SetActive(false);
        if (panel == waitingPanel)
            _shownWait = null;

        // In the same call, so that no click slips through between the note that goes and the wait that comes back. Whatever
        // still shows keeps the block: a question answered under a warning must not free the screen of a wait behind both.
        ResumeWait();
        ClosePanelRayCaster(IsShowing);
    }
}
