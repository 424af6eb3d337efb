using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Resources;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.UI;
using CardHall.Engine.UI.Controls;
using HttpServer;

namespace CardHall.Client.HallWindows.Bank;

// The panel that sends coins at hand to another player.
public sealed partial class BankWindow
{
    private const int TransferUnit = 100;
    private const float TransferPatience = 15;
    private const float RefreshAfterTransfer = 1;

    private SceneObject? _transferWindow;
    private Text? _tCoin;
    private InputField _tPlayerID = null!;
    private InputField _tInputCoin = null!;

    public void ShowTransferWindow()
    {
        _transferWindow ??= FindTransferWindow();
        _tCoin?.Value = Player.coin;
        _tPlayerID.Text = "";
        _tInputCoin.Text = "0";
        _transferWindow.SetActive(true);
    }

    public void HideTransferWindow() => _transferWindow?.SetActive(false);

    public void ShowDoTansferCofirm()
    {
        if (TransferRefusal() is { } refusal)
        {
            Notes.Warn(refusal);
            return;
        }

        var question = string.Join(
            '\n',
            HallStringManager.GetString("PlayerID") + _tPlayerID.Text,
            HallStringManager.GetString("GameCoin") + _tInputCoin.Text,
            HallStringManager.GetString("checkTransfer"));
        // Coins once sent do not come back, so the player may still say no, with the button or the back key.
        MessageUI.Instance.ShowClickPanel(question, DoTransfer, showCancelBtn: true, cancel: null);
    }

    public void DoTransfer()
    {
        // The question outlives the hall, as when the player is logged out while it is up.
        if (!IsAlive)
            return;
        var (from, to, coinNum) = (Player.id, _tPlayerID.Text, _tInputCoin.Text);
        this.RequestWithNote(
            "isTransfering", () => HttpServerModule.DoTransferAction(from, to, coinNum), DoTransferResult, TransferPatience);
    }

    public void DoTransferResult(string data)
    {
        if (!Wallet.IsHeard(data))
        {
            Recheck("transfer_err");
            return;
        }

        var sent = data == NetSocketIDString._ok;
        Notes.Outcome(sent, "transfer_ok", "transfer_err");
        // The hall's figures follow even if the bank has gone by then.
        if (sent)
            Wallet.Later(RefreshAfterTransfer, FollowMove);
    }

    private SceneObject FindTransferWindow()
    {
        var panel = Owner.Child("TransferWindow");
        _tCoin = panel.Child<Text>("bg/coin");
        _tPlayerID = panel.Child<InputField>("bg/inputPlayerID");
        _tInputCoin = panel.Child<InputField>("bg/inputCoin");
        panel.OnClick("bg/closeSelf", AudioUniversalNameString.btn_ok, HideTransferWindow);
        panel.OnClick("bg/transferBtn", AudioUniversalNameString.btn_ok, ShowDoTansferCofirm);
        return panel;
    }

    /// <returns>The message key of the first check that fails, or null.</returns>
    private string? TransferRefusal()
    {
        if (_tPlayerID.Text.Length == 0 || TypedAmount(_tInputCoin) is not { } amount)
            return "transferValueErr";
        if (amount < TransferUnit || amount > Amount.Read(Player.coin))
            return "transfer_coinNormal";
        return amount % TransferUnit == 0 ? null : "transfer_coinErr";
    }
}
