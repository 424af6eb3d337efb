using CardHall.Client.Framework;
using CardHall.Client.Hall;
using CardHall.Client.Shell;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Net.Web;

/// <summary>
/// Refreshes or changes the signed-in player on the server and mirrors the outcome in <see cref="PlayerData"/>. A failed
/// request or an unreadable reply changes nothing, and nor does the reply to a request older than that of the figure held
/// (<see cref="PlayerFigures"/>). The delegate is called in every case, on the main thread. Callers that must know whether
/// the server's figures arrived pass a delegate that is told so.
/// </summary>
public sealed class VTUniversalServerActionManager : TBehaviourSingleton<VTUniversalServerActionManager>
{
    public void UpdateCoin(VoidDelegate.WithVoid? dele) =>
        Ask(HttpServerModule.DoUpdatePlayerCoinAction, (data, asked) => UpdateCoinResult(dele, data, asked));

    public void UpdateCoin(Action<bool> answered) =>
        Ask(HttpServerModule.DoUpdatePlayerCoinAction, (data, asked) => answered(UpdateCoinResult(null, data, asked)));

    public void UpdateScore(VoidDelegate.WithVoid? dele) =>
        Ask(HttpServerModule.DoGetPlayerScoreAction, (data, asked) => UpdateScoreResult(dele, data, asked));

    public void UpdateScore(Action<bool> answered) =>
        Ask(HttpServerModule.DoGetPlayerScoreAction, (data, asked) => answered(UpdateScoreResult(null, data, asked)));

    public void UpdateVipInfo(VoidDelegate.WithVoid? dele) =>
        Ask(HttpServerModule.DoGetPlayerVIPInfoAction, (data, asked) => UpdateVipInfoResult(dele, data, asked));

    public void UpdateVipInfo(Action<bool> answered) =>
        Ask(HttpServerModule.DoGetPlayerVIPInfoAction, (data, asked) => answered(UpdateVipInfoResult(null, data, asked)));

    /// <param name="dele">Is given the reply; the empty text for a failed request.</param>
    public void SetPlayerIcon(VoidDelegate.WithParam? dele, string iconID) =>
        Ask(
            id => HttpServerModule.DoSetPlayerIconAction(id, iconID),
            (data, asked) => SetPlayerIconResult(dele, iconID, data, asked));

    /// <param name="dele">Is given the reply; the empty text for a failed request.</param>
    public void SetPlayerNickName(VoidDelegate.WithParam? dele, string nickName) => Ask(
        id => HttpServerModule.DoSetPlayerNickNameAction(id, nickName),
        (data, asked) => SetPlayerNickNameResult(dele, nickName, data, asked));

    /// <summary>Claims the reward of an advertisement watched, and brings the hall's coins and score up to date.</summary>
    /// <param name="dele">Is given <paramref name="adsType"/>.</param>
    public void GoogleAdsViewGetReward(VoidDelegate.WithParam? dele, string adsType) =>
        Ask(id => HttpServerModule.DoGetGoogleAdsReward(id, adsType), (data, _) =>
        {
            FollowReward(data);
            GoogleAdsViewGetRewardResult(dele, adsType);
        });

    /// <param name="asked">The request's mark: the figures change only if it is the newest request answered.</param>
    /// <returns>Whether the reply held both balances, even if they were outdated.</returns>
    public bool UpdateCoinResult(VoidDelegate.WithVoid? dele, string data, long asked)
    {
        if (data.Length > 0)
            Log.Info($"刷新钱 :{data}");
        var purse = ReadPurse(data);
        if (purse is not null && PlayerFigures.Purse.Take(asked))
        {
            PlayerData._playerInfo?.coin = Amount.Write(purse.coin);
            PlayerData._playerInfo?.bankCoin = purse.bankCoin;
        }

        dele?.Invoke();
        return purse is not null;
    }

    /// <returns>
    /// Whether the reply was a score, even if an outdated one. "0" is the action's failure; an error page is no score either.
    /// </returns>
    public bool UpdateScoreResult(VoidDelegate.WithVoid? dele, string data, long asked)
    {
        // Some servers end a bare reply with a line break.
        var score = data.Trim();
        var read = IsAccepted(score) && Amount.IsPlain(score);
        if (read && PlayerFigures.Score.Take(asked))
            PlayerData._playerInfo?.score = score;
        dele?.Invoke();
        return read;
    }

    /// <returns>
    /// Whether the reply was a readable record, even if an outdated one. "0" is the action's failure, and an error record is
    /// none.
    /// </returns>
    public bool UpdateVipInfoResult(VoidDelegate.WithVoid? dele, string data, long asked)
    {
        var read = Membership.Take(JsonReply.Read<PlayerVipInfo>(data), asked);
        dele?.Invoke();
        return read;
    }

    /// <summary>A change that the server accepted is the player's icon, unless a newer reply said otherwise.</summary>
    public void SetPlayerIconResult(VoidDelegate.WithParam? dele, string iconID, string data, long asked)
    {
        if (IsAccepted(data) && PlayerFigures.Icon.Take(asked))
            PlayerData._playerInfo?.playerIcon = iconID;
        dele?.Invoke(data);
    }

    public void SetPlayerNickNameResult(VoidDelegate.WithParam? dele, string nickName, string data, long asked)
    {
        if (IsAccepted(data) && PlayerFigures.NickName.Take(asked))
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

    /// <summary>
    /// Asks for the player signed in now, read here on the main thread rather than by the worker, which may run after another
    /// has signed in. Without a player nothing is sent, and a reply after he has signed out is dropped (see
    /// <see cref="SignInTerm"/>).
    /// </summary>
    private void Ask(Func<string, string> action, Action<string, long> result)
    {
        if (PlayerData._playerInfo is not { } player)
        {
            Log.Error("No player is signed in: nothing is asked for him.");
            return;
        }

        this.Request(() => action(player.id), result);
    }
}
