using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;

namespace CardHall.Client.Hall;

/// <summary>One line of the talk panel. Pressing it shows it in the message panel.</summary>
public sealed class HallTalkItem : Component
{
    /// <summary>The whole line. Up to its first colon it names the speaker, who is shown apart from the words.</summary>
    public string TalkText
    {
        get => _id.Value + _text.Value;
        set
        {
            var speaker = value.IndexOf(':') + 1;
            _id.Value = value[..speaker];
            _text.Value = value[speaker..];
            IndentWords();
        }
    }

    private Text _text => Owner.Child<Text>("talkInfo");

    private Text _id => Owner.Child<Text>("talkInfo/talkId");

    protected override void OnWake() => Owner.OnClick(".", AudioUniversalNameString.btn_ok, ShowInFull);

    private void ShowInFull() => MessageUI.Instance.ShowClickPanel(TalkText.Replace('&', '\n'), null, false, null);

    // The words start past the id and its gap, which the layout gives as the id's distance from them.
    private void IndentWords()
    {
        var indent = _id.Value.Length == 0 ? 0 : _id.Extent.X - _id.Owner.AnchoredPosition.X;
        var words = _text.Owner;
        words.SizeDelta = words.SizeDelta with { X = -indent };
        words.AnchoredPosition = words.AnchoredPosition with { X = indent * (1 - words.Pivot.X) };
    }
}
