/*
 * Takes the line typed into the talk panel, checks it and adds it to the list on the screen.
 * Initialization has to run first, because it finds the list and the input field and ties the send
 * button to DoSendTalk. A press then asks Refusal for a reason against the line; without one, the
 * player's id is put before the message and a new HallTalkItem shows the result.
 */
using CardHall.Client.Framework;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI.Controls;

namespace CardHall.Client.Hall;

/// <summary>The talk panel. Nothing is sent anywhere: a player sees only the lines typed here.</summary>
public sealed class HallTalkManager : Component
{
    private const int LongestMessage = 30;
    private const int NoLimit = -1;

    private SceneObject _talkList = null!;
    private InputField _inputTalk = null!;

    public void Initialization()
    {
        GameData._talkLimitLenth = LongestMessage;
        FindChilds();
    }

    public void FindChilds()
    {
        _talkList = Owner.Child("bg/TalkListRoot/TalkList");
        _inputTalk = Owner.Child<InputField>("bg/InputTalk");
        Owner.OnClick("bg/SendTalk", AudioUniversalNameString.btn_ok, DoSendTalk);
    }

    public void DoSendTalk()
    {
        var message = _inputTalk.Text;
        if (Refusal(message) is { } refusal)
        {
            // The input is left as it is, so the player can correct a refused line instead of
            // typing it again.
            MessageUI.Instance.ShowWarnningMessage(refusal, Notes.WarningSeconds);
            return;
        }

        Log.Info($"Talk line at {Clock.Now:0.0} s");
        // HallTalkItem splits at the first colon, so with the id "42" the message "hi: all" shows
        // as "42:" and "hi: all".
        UpdateTalkItemList($"{PlayerData.SignedIn.id}:{message}");
        _inputTalk.Text = "";
    }

    /// <summary>
    /// If no template object comes back, the whole assignment is skipped and no line appears.
    /// </summary>
    public void UpdateTalkItemList(string talkString) =>
        ResourcesManager.Instance.GetIniTemplateResourceByName("TalkItem", _talkList)?.Add<HallTalkItem>().TalkText = talkString;

    /// <summary>
    /// The first check that fails supplies the text, and null lets the line through. With the limit
    /// of 30, a message of 30 characters passes and one of 31 is refused.
    /// </summary>
    private static string? Refusal(string message)
    {
        if (!Wallet.Holds(GameData._talkCoin))
            return Amount.Write(GameData._talkCoin) + HallStringManager.GetString("DoSendTalk_Coin");
        if (message.Length == 0)
            return HallStringManager.GetString("DoSendTalk_Void");
        return GameData._talkLimitLenth == NoLimit || message.Length <= GameData._talkLimitLenth
            ? null
            : Amount.Write(GameData._talkLimitLenth) + HallStringManager.GetString("DoSendTalk_Limit");
    }
}
