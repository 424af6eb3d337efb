/*
 * Lets the player type a new nick name and sends it to the server. OpenSetNickNamePanel looks the
 * panel up at its first opening and wires its buttons; SetNickName sends the text, and
 * SetNickNameResult reports the outcome, refreshes the labels here and in the hall, and closes the
 * panel.
 */
using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.HallWindows.Personal;

// The panel in which the nick name is changed.
public sealed partial class PersonalSettingWindow
{
    private const float NickNameNoteSeconds = 10;

    /// <summary>
    /// Null until the first opening. The three controls below are assigned together with it, so
    /// nothing may use them earlier.
    /// </summary>
    private SceneObject? _setNickNamePanel;
    private InputField _nickNameInput = null!;
    private Button _confirmSetName = null!;
    private Button _cancelSetName = null!;

    public void OpenSetNickNamePanel()
    {
        (_setNickNamePanel ??= FindNickNamePanel()).SetActive(true);
        _nickNameInput.Focus();
    }

    public void CloseSetNickNamePanel()
    {
        _setNickNamePanel?.SetActive(false);
        _nickNameInput.Text = "";
    }

    public void SetNickName()
    {
        // Returns before the waiting note is made, so the panel simply stays open for another try.
        if (_nickNameInput.Text.Length == 0)
        {
            Notes.Warn("inputNickName_err");
            return;
        }

        var note = WaitingNote.Show(this, "setNickName", NickNameNoteSeconds);
        VTUniversalServerActionManager.Instance.SetPlayerNickName(
            param =>
            {
                // Closed ahead of SetNickNameResult, which returns early once the window is gone;
                // the note must go in that case too.
                note.Close();
                SetNickNameResult(param);
            },
            _nickNameInput.Text);
    }

    private SceneObject FindNickNamePanel()
    {
        var panel = Owner.Child("SetNickName");
        _nickNameInput = panel.Child<InputField>("bg/InputField");
        _confirmSetName = panel.OnClick("bg/confirm", AudioUniversalNameString.btn_ok, SetNickName);
        _cancelSetName = panel.OnClick("bg/cancel", AudioUniversalNameString.btn_return, CloseSetNickNamePanel);
        return panel;
    }

    private void SetNickNameResult(object param)
    {
        if (!IsAlive)
            return;

        // An empty reply is a request that failed.
        Notes.Outcome(param is not ("" or NetSocketIDString._err), NetSocketIDString._ok, NetSocketIDString._err);
        // Runs after a failure as well: the labels are filled again from PlayerData, and closing
        // the panel discards the typed name.
        UpdateUI();
        HallUIManager._Init?.UpdatePlayerNickName();
        CloseSetNickNamePanel();
    }
}
