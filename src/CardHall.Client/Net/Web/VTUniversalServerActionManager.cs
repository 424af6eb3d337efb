using CardHall.Client.Framework;
using CardHall.Client.Shell;
using CardHall.Engine.Services;
using HttpServer;

namespace CardHall.Client.Net.Web;

/// <summary>
/// Refreshes or changes the signed-in player on the server and mirrors the outcome in <see cref="PlayerData"/>. A failed
/// request or an unreadable reply changes nothing; the delegate is called in every case, on the main thread.
/// </summary>
public sealed class VTUniversalServerActionManager : TBehaviourSingleton<VTUniversalServerActionManager>
{
    public void UpdateCoin(VoidDelegate.WithVoid? dele) =>
        Ask(HttpServerModule.DoUpdatePlayerCoinAction, data => UpdateCoinResult(dele, data));

    public void UpdateScore(VoidDelegate.WithVoid? dele) =>
        Ask(HttpServerModule.DoGetPlayerScoreAction, data => UpdateScoreResult(dele, data));

    public void UpdateVipInfo(VoidDelegate.WithVoid? dele) =>
        Ask(HttpServerModule.DoGetPlayerVIPInfoAction, data => UpdateVipInfoResult(dele, data));

    /// <param name="dele">Is given the reply; the empty text for a failed request.</param>
    public void SetPlayerIcon(VoidDelegate.WithParam? dele, string iconID) =>
        Ask(id => HttpServerModule.DoSetPlayerIconAction(id, iconID), data => SetPlayerIconResult(dele, iconID, data));

    /// <param name="dele">Is given the reply; the empty text for a failed request.</param>
    public void SetPlayerNickName(VoidDelegate.WithParam? dele, string nickName) => Ask(
        id => HttpServerModule.DoSetPlayerNickNameAction(id, nickName),
        data => SetPlayerNickNameResult(dele, nickName, data));

    /// <param name="dele">Is given <paramref name="adsType"/>.</param>
    public void GoogleAdsViewGetReward(VoidDelegate.WithParam? dele, string adsType) =>
        Ask(id => HttpServerModule.DoGetGoogleAdsReward(id, adsType), _ => GoogleAdsViewGetRewardResult(dele, adsType));

    public void UpdateCoinResult(VoidDelegate.WithVoid? dele, string data)
    {
        if (data.Length > 0)
            Log.Info($"刷新钱 :{data}");
        if (JsonReply.Read<GetPlayerCoinAction>(data) is { } purse && double.IsFinite(purse.coin))
        {
            PlayerData._playerInfo?.coin = Amount.Write(purse.coin);
            PlayerData._playerInfo?.bankCoin = purse.bankCoin;
        }

        dele?.Invoke();
    }

    public void UpdateScoreResult(VoidDelegate.WithVoid? dele, string data)
    {
        if (IsAccepted(data))
            PlayerData._playerInfo?.score = data;
        dele?.Invoke();
    }

    public void UpdateVipInfoResult(VoidDelegate.WithVoid? dele, string data)
    {
        PlayerData._vipInfo = JsonReply.Read<PlayerVipInfo>(data) ?? PlayerData._vipInfo;
        dele?.Invoke();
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
