using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Hall;

/// <summary>One line of the talk panel. Pressing it shows it in the message panel.</summary>
public sealed class HallTalkItem : Component
{
    public string TalkText
    {
        get => _text.Value;
        set => _text.Value = value;
    }

    private Text _text => Owner.Child<Text>("talkInfo");

    protected override void OnWake() => Owner.OnClick(".", AudioUniversalNameString.btn_ok, ShowInFull);

    private void ShowInFull() => MessageUI.Instance.ShowClickPanel(TalkText.Replace('&', '\n'), null, false, null);
}
