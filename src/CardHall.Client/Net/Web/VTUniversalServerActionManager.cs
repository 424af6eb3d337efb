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
    private static string PlayerId => PlayerData.SignedIn.id;

    public void UpdateCoin(VoidDelegate.WithVoid? dele) =>
        this.Request(() => HttpServerModule.DoUpdatePlayerCoinAction(PlayerId), data => UpdateCoinResult(dele, data));

    public void UpdateScore(VoidDelegate.WithVoid? dele) =>
        this.Request(() => HttpServerModule.DoGetPlayerScoreAction(PlayerId), data => UpdateScoreResult(dele, data));

    public void UpdateVipInfo(VoidDelegate.WithVoid? dele) =>
        this.Request(() => HttpServerModule.DoGetPlayerVIPInfoAction(PlayerId), data => UpdateVipInfoResult(dele, data));

    /// <param name="dele">Is given the reply; the empty text for a failed request.</param>
    public void SetPlayerIcon(VoidDelegate.WithParam? dele, string iconID) => this.Request(
        () => HttpServerModule.DoSetPlayerIconAction(PlayerId, iconID),
        data => SetPlayerIconResult(dele, iconID, data));

    /// <param name="dele">Is given the reply; the empty text for a failed request.</param>
    public void SetPlayerNickName(VoidDelegate.WithParam? dele, string nickName) => this.Request(
        () => HttpServerModule.DoSetPlayerNickNameAction(PlayerId, nickName),
        data => SetPlayerNickNameResult(dele, nickName, data));

    /// <param name="dele">Is given <paramref name="adsType"/>.</param>
    public void GoogleAdsViewGetReward(VoidDelegate.WithParam? dele, string adsType) => this.Request(
        () => HttpServerModule.DoGetGoogleAdsReward(PlayerId, adsType),
        _ => GoogleAdsViewGetRewardResult(dele, adsType));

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
}
