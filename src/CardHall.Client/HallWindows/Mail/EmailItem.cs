/*
 * Shows one mail and claims its coins. Initialization stores the mail, finds the child controls
 * and only then fills them in. A press on the button sends the player and mail ids, and
 * GetEmailGiftResult takes the reply: success updates the wallet, hides the item and raises
 * Claimed, while anything else leaves the item in view.
 */
using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.HallWindows.Mail;

/// <summary>One mail in the list. It hides once its coins have been claimed.</summary>
public sealed class EmailItem : Component
{
    private EmailGiftInfo _info = new();
    private string _id = "";
    private Text _titleTxt = null!;
    private Text _descriptionTxt = null!;
    private Text _coinTxt = null!;
    private Button _getBtn = null!;

    public event Action? Claimed;

    public void Initialization(EmailGiftInfo info)
    {
        _info = info;
        FindChild();
        InitItem();
    }

    public void FindChild()
    {
        _titleTxt = Owner.Child<Text>("bg/Title");
        _descriptionTxt = Owner.Child<Text>("bg/DescriptionTxT");
        _coinTxt = Owner.Child<Text>("bg/CoinTxT");
        _getBtn = Owner.OnClick("bg/GetBtn", AudioUniversalNameString.btn_menu, Get_EmailGift);
    }

    public void InitItem()
    {
        _titleTxt.Value = _info.title;
        _descriptionTxt.Value = _info.content;
        _coinTxt.Value = _info.coin;
        _id = _info.id;
    }

    public void Get_EmailGift()
    {
        // Both ids are copied at the press, so the request does not depend on what the fields hold
        // when the lambda runs.
        var (playerID, giftID) = (PlayerData.SignedIn.id, _id);
        this.RequestWithNote(
            "receiveHttpResponse", () => HttpServerModule.Do_GetEmailGiftAction(playerID, giftID), GetEmailGiftResult);
    }

    public void GetEmailGiftResult(string data)
    {
        Log.Info($"获取到的礼物: {data}");
        var reply = JsonReply.Read<HttpResponse<EmailGiftInfo>>(data);
        // A null reply fails this pattern too. Both cases warn, but only null leaves the claim's
        // outcome unknown, hence the recheck below.
        if (reply is not { code: EnvelopeCode.Success })
        {
            Notes.Warn("receiveHttpResponse_Err");
            if (reply is null)
                Wallet.RecheckClaim();
            return;
        }

        MessageUI.Instance.ShowWarnningMessage("Successful!", Notes.WarningSeconds, WarningLook.GoodNews);
        Wallet.CatchUp();
        // Hidden before Claimed is raised, because the window's handler looks for items that are
        // still active.
        Owner.SetActive(false);
        Claimed?.Invoke();
    }
}
