using System.Globalization;
using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.HallWindows.Bank;

/// <summary>Moves coins between hand and bank. The server keeps the books; these checks only spare it requests.</summary>
public sealed partial class BankWindow : PopUpWindow
{
    private Text _coin = null!;
    private Text _bankCoin = null!;
    private InputField _inputCoin = null!;

    private static PlayerInfo Player => PlayerData.SignedIn;

    public override void FindChild()
    {
        base.FindChild();
        _coin = _bgRoot.Child<Text>("coin");
        _bankCoin = _bgRoot.Child<Text>("bankCoin");
        _inputCoin = _bgRoot.Child<InputField>("inputCoin");
        _bgRoot.OnClick("saveCoinBtn", AudioUniversalNameString.btn_ok, DoSaveCoin);
        _bgRoot.OnClick("drawCoinBtn", AudioUniversalNameString.btn_ok, DoDrawCoin);
        _bgRoot.OnClick("transferBtn", AudioUniversalNameString.btn_menu, ShowTransferWindow);
    }

    public void UpdateCoin()
    {
        this.RefreshWithNote("UpdateCoin", VTUniversalServerActionManager.Instance.UpdateCoin, UpdateCoinCallBack);
        Wallet.Refresh();
    }

    public void UpdateCoinCallBack()
    {
        _coin.Value = Player.coin;
        _bankCoin.Value = Player.bankCoin;
        _tCoin?.Value = Player.coin;
        HallUIManager._Init?.UpdatePlayerCoin();
        HallUIManager._Init?.UpdatePlayerScore();
    }

    public void DoSaveCoin() => Move(
        Player.coin, NetSocketIDString._saveCoinNumErr,
        "DoSaveCoin", HttpServerModule.DoSavePlayerCoinAction, DoSaveCoinResult);

    public void DoSaveCoinResult(string data) => ShowMoveResult(data);

    public void DoDrawCoin() => Move(
        Player.bankCoin, NetSocketIDString._drawCoinNumErr,
        "DoDrawCoin", HttpServerModule.DoDrawPlayerCoinAction, DoDrawCoinResult);

    public void DoDrawCoinResult(string data) => ShowMoveResult(data);

    protected override void OnEnable() => UpdateCoin();

    private static int? TypedAmount(InputField input) =>
        int.TryParse(input.Text, CultureInfo.InvariantCulture, out var amount) ? amount : null;

    private void Move(string balance, string refusalKey, string noteKey, Func<string, string, string> send, Action<string> result)
    {
        if (TypedAmount(_inputCoin) is not { } amount || amount < 1 || amount > Amount.Read(balance))
        {
            Notes.Warn(refusalKey);
            return;
        }

        var (playerID, coinNum) = (Player.id, _inputCoin.Text);
        this.RequestWithNote(noteKey, () => send(playerID, coinNum), result);
    }

    /// <summary>The reply is a key of the message table; one without a text there counts as a plain failure.</summary>
    private void ShowMoveResult(string reply)
    {
        if (!Wallet.IsHeard(reply))
        {
            Recheck(NetSocketIDString._err);
            return;
        }

        if (reply != NetSocketIDString._ok)
        {
            Notes.Warn(HallStringManager.GetString(reply) == reply ? NetSocketIDString._err : reply);
            return;
        }

        _inputCoin.Text = "0";
        FollowMove();
        Notes.Cheer(reply);
    }

    /// <summary>The wallet refresh after a move that the server made.</summary>
    private void FollowMove() => Wallet.Follow(this, VTUniversalServerActionManager.Instance.UpdateCoin, UpdateCoinCallBack);

    private void Recheck(string warningKey) =>
        Wallet.Recheck(this, VTUniversalServerActionManager.Instance.UpdateCoin, UpdateCoinCallBack, warningKey);
}
