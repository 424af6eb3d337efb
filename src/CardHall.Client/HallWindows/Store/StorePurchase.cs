using System.Text.RegularExpressions;
using CardHall.Client.Hall;
using CardHall.Client.Net.Web;
using CardHall.Client.Shell;
using CardHall.Engine.Scenes;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.HallWindows.Store;

/// <summary>
/// The three steps of buying through the store: the server opens an order, the store charges the player and gives a receipt,
/// and the server checks the receipt against the order. The buyer says what follows each step.
/// </summary>
public sealed partial class StorePurchase(Component buyer)
{
    private const string OrderFailed = "createOrderNumErr";

    private string _playerID = "";

    /// <summary>The order under way, or empty. A cancelled purchase leaves it until the next order.</summary>
    public string _nowIAPOrderNum { get; private set; } = "";

    public void Order(SaleInfo good, string payType, string payMode, Action<string> result)
    {
        _playerID = PlayerData.SignedIn.id;
        string[] order =
            [VTGameManager.GetNowPlat(), _playerID, good.money, good.coin, payType, payMode, good.bundleID, good.score];
        Ask("createOrderNum", () => HttpServerModule.DoIAPRechargeOrder(order), result);
    }

    /// <summary>
    /// Without an order number the server could credit nothing, so the store is not asked to charge; nor is it for a buyer
    /// that has gone with its hall.
    /// </summary>
    /// <returns>Whether the store was asked to charge the player.</returns>
    public bool TakeOrder(string reply, Action pay)
    {
        Log.Info($"获取到的订单号: {reply}");
        if (!buyer.IsAlive)
            return false;
        if (OrderNumber(reply) is not { } number)
        {
            Notes.Warn(OrderFailed);
            return false;
        }

        _nowIAPOrderNum = number;
        Log.Info($"将当前订单号设置为: {number}");
        try
        {
            pay();
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"The purchase could not start: {error}");
            Notes.Warn(OrderFailed);
            return false;
        }
    }

    public void Pay(GoogleIAPManager? store, SaleInfo? good)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(good);
        MessageUI.Instance.ShowWarnningMessage("Google充值", Notes.WarningSeconds);
        Notes.Progress("googleDoPay", StoreNotes.Patience);
        store.BuyGoldByName(good.bundleID);
    }

    /// <returns>Whether the store charged the player, and the receipt went to the server.</returns>
    public bool TakeReceipt(object storeResult, Action<string> verify)
    {
        if (storeResult is string receipt and not GoogleIAPManager.Failed)
        {
            verify(receipt);
            return true;
        }

        Notes.Warn("googleVerficationCancle");
        return false;
    }

    /// <param name="send">The server action, which takes the player's id, the order number and the receipt.</param>
    public void Verify(Func<string[], string> send, string receipt, Action<string> result)
    {
        string[] proof = [_playerID, _nowIAPOrderNum, receipt];
        MessageUI.Instance.CloseWarnning();
        Ask("googleVerfication", () => send(proof), result);
    }

    /// <returns>Whether the server credited the purchase.</returns>
    public bool Finish(string reply, string successKey)
    {
        Log.Info($"获取验证数据数据: {HTTPServerBase.WithoutSecrets(reply)}");
        _nowIAPOrderNum = "";
        var credited = reply == NetSocketIDString._ok;
        Notes.Outcome(credited, successKey, "googleVerficationErr");
        if (credited)
            Wallet.CatchUp();
        else if (!Wallet.IsHeard(reply))
            Wallet.RecheckClaim(); // The player has paid, and the server may have credited it all the same.
        return credited;
    }

    /// <summary>
    /// Sends a step's request for the whole sign-in, so that its answer is heard even when the buyer has gone with its hall:
    /// the store's page outlives the hall, and the player may have paid. The waiting note is the buyer's while it is there.
    /// </summary>
    private void Ask(string noteKey, Func<string> send, Action<string> result)
    {
        var term = SignInTerm.Current;
        var note = WaitingNote.Show(buyer.IsAlive ? buyer : term, noteKey, StoreNotes.Patience);
        term.Request(send, reply =>
        {
            if (note.IsAlive)
                note.Close();
            result(reply);
        });
    }

    /// <summary>
    /// The order number in a reply, or null. An error page, a JSON error or several lines is no order, and would only fail the
    /// verification after the player had paid. Anything else may be one: back ends issue base64 ids, timestamps and the like.
    /// </summary>
    private static string? OrderNumber(string reply) =>
        reply.Trim() is var number && number != NetSocketIDString._err && OrderNumberForm().IsMatch(number) ? number : null;

    // No white space, markup, quotes, braces or brackets, and at most 256 characters.
    [GeneratedRegex(@"^[^\s<>""'{}\[\]]{1,256}\z")]
    private static partial Regex OrderNumberForm();
}
