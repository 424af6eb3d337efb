using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.Shell;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Net.Web;

/// <summary>
/// Refreshes or changes the signed-in player on the server and mirrors the outcome in <see cref="PlayerData"/>. A failed
/// request or an unreadable reply changes nothing; the delegate is called in every case, on the main thread. Callers that
/// must know whether the server's figures arrived pass a delegate that is told so.
/// </summary>
public sealed class VTUniversalServerActionManager : TBehaviourSingleton<VTUniversalServerActionManager>
{
    public void UpdateCoin(VoidDelegate.WithVoid? dele) =>
        Ask(HttpServerModule.DoUpdatePlayerCoinAction, data => UpdateCoinResult(dele, data));

    public void UpdateCoin(Action<bool> answered) =>
        Ask(HttpServerModule.DoUpdatePlayerCoinAction, data => answered(UpdateCoinResult(null, data)));

    public void UpdateScore(VoidDelegate.WithVoid? dele) =>
        Ask(HttpServerModule.DoGetPlayerScoreAction, data => UpdateScoreResult(dele, data));

    public void UpdateScore(Action<bool> answered) =>
        Ask(HttpServerModule.DoGetPlayerScoreAction, data => answered(UpdateScoreResult(null, data)));

    public void UpdateVipInfo(VoidDelegate.WithVoid? dele) =>
        Ask(HttpServerModule.DoGetPlayerVIPInfoAction, data => UpdateVipInfoResult(dele, data));

    public void UpdateVipInfo(Action<bool> answered) =>
        Ask(HttpServerModule.DoGetPlayerVIPInfoAction, data => answered(UpdateVipInfoResult(null, data)));

    /// <param name="dele">Is given the reply; the empty text for a failed request.</param>
    public void SetPlayerIcon(VoidDelegate.WithParam? dele, string iconID) =>
        Ask(id => HttpServerModule.DoSetPlayerIconAction(id, iconID), data => SetPlayerIconResult(dele, iconID, data));

    /// <param name="dele">Is given the reply; the empty text for a failed request.</param>
    public void SetPlayerNickName(VoidDelegate.WithParam? dele, string nickName) => Ask(
        id => HttpServerModule.DoSetPlayerNickNameAction(id, nickName),
        data => SetPlayerNickNameResult(dele, nickName, data));

    /// <summary>Claims the reward of an advertisement watched, and brings the hall's coins and score up to date.</summary>
    /// <param name="dele">Is given <paramref name="adsType"/>.</param>
    public void GoogleAdsViewGetReward(VoidDelegate.WithParam? dele, string adsType) =>
        Ask(id => HttpServerModule.DoGetGoogleAdsReward(id, adsType), data =>
        {
            FollowReward(data);
            GoogleAdsViewGetRewardResult(dele, adsType);
        });

    /// <returns>Whether the reply held both balances.</returns>
    public bool UpdateCoinResult(VoidDelegate.WithVoid? dele, string data)
    {
        if (data.Length > 0)
            Log.Info($"刷新钱 :{data}");
        var purse = ReadPurse(data);
        if (purse is not null)
        {
            PlayerData._playerInfo?.coin = Amount.Write(purse.coin);
            PlayerData._playerInfo?.bankCoin = purse.bankCoin;
        }

        dele?.Invoke();
        return purse is not null;
    }

    /// <returns>Whether the reply was a score. "0" is the action's failure; an error page is no score either.</returns>
    public bool UpdateScoreResult(VoidDelegate.WithVoid? dele, string data)
    {
        // Some servers end a bare reply with a line break.
        var score = data.Trim();
        var read = IsAccepted(score) && Amount.IsPlain(score);
        if (read)
            PlayerData._playerInfo?.score = score;
        dele?.Invoke();
        return read;
    }

    /// <returns>Whether the reply was a readable record. "0" is the action's failure, and an error record is none.</returns>
    public bool UpdateVipInfoResult(VoidDelegate.WithVoid? dele, string data)
    {
        var read = Membership.Take(JsonReply.Read<PlayerVipInfo>(data));
        dele?.Invoke();
        return read;
    }

    public void SetPlayerIconResult(VoidDelegate.WithParam? dele, string iconID, string data)
    {
        if (IsAccepted(data))
            PlayerData._playerInfo?.playerIcon = iconID;
        dele?.Invoke(data);
    }

    public void SetPlayerNickNameResult(VoidDelegate.WithParam? dele, string nickName, string data)
    {
        if (IsAccepted(data))
            PlayerData._playerInfo?.nickName = nickName;
        dele?.Invoke(data);
    }

    public void GoogleAdsViewGetRewardResult(VoidDelegate.WithParam? dele, string adsType) => dele?.Invoke(adsType);

    /// <summary>Null unless both balances are figures: a record without the bank's would blank it.</summary>
    private static GetPlayerCoinAction? ReadPurse(string data) =>
        JsonReply.Read<GetPlayerCoinAction>(data) is { } purse && double.IsFinite(purse.coin) && Amount.IsPlain(purse.bankCoin)
            ? purse
            : null;

    /// <summary>The reply tells the player nothing, but the server may have paid, even if the reply was lost.</summary>
    private static void FollowReward(string data)
    {
        if (Wallet.IsHeard(data))
            Wallet.CatchUp();
        else
            Wallet.RecheckClaim();
    }

    private static bool IsAccepted(string data) => data is not ("" or NetSocketIDString._err);

    /// <summary>A reply that is so late that another player has signed in counts as a failed request.</summary>
    private void Ask(Func<string, string> action, Action<string> result)
    {
        string? askedFor = null;
        this.Request(
            () => action(askedFor = PlayerData.SignedIn.id),
            data => result(PlayerData._playerInfo?.id == askedFor ? data : ""));
    }
}
