using CardHall.Engine.Services;

namespace CardHall.Client.Shell.Platform;

/// <summary>Reports events to the install-attribution service.</summary>
public static class AttributionHelper
{
    private static IAttributionService Service => App.Service<IAttributionService>();

    public static void TrackSimpleEvent(string token) => Service.Track(new AttributionEvent(token));

    public static void TrackRevenueEvent(string token, double amount, string orderId, string currency) =>
        Service.Track(new AttributionEvent(token) { Revenue = (amount, currency), TransactionId = orderId });

    /// <param name="id">The player's id.</param>
    /// <param name="userid">The account's id; with <paramref name="transaction"/> it is the transaction's id too.</param>
    public static void TrackCallbackEvent(string token, string amount, string id, string userid, bool transaction)
    {
        // The receiver expects this single-quoted form, unescaped.
        var data = $"{{'user_id':'{userid}','player_id':'{id}','amount':'{amount}','tracker_name':'{VTMainControl._trackName}',"
            + $"'tracker':'{VTMainControl._tracker}','channel_id':'{VTMainControl._channelID}'}}";
        Service.Track(new AttributionEvent(token)
        {
            CallbackParameters = [new("mydata", data)],
            TransactionId = transaction ? userid : null,
        });
        Log.Info($"TrackCallbackEvent: {data}, transaction: {transaction}");
    }

    public static void TrackPartnerCallbackEvent(string token, KeyValuePair<string, string>[] args)
    {
        try
        {
            Service.Track(new AttributionEvent(token) { PartnerParameters = [.. args] });
        }
        catch (Exception error)
        {
            Log.Error($"TrackPartnerCallbackEvent:{error.Message}");
        }
    }

    public static void OfflineMode(bool enabled) => Service.IsOffline = enabled;

    public static void Enabled(bool enabled) => Service.IsEnabled = enabled;

    public static bool IsEnabled() => Service.IsEnabled;
}

/// <summary>The event tokens that the attribution service issued for this app.</summary>
public static class AttributionDefine
{
    public const string Recharge = "q7rk2m";
    public const string Wd = "p3xv8d";
    public const string NewRecharge = "w2nc6t";
    public const string ValidNum = "k9fs3e";
    public const string Register = "d4hy7u";
    public const string Guest = "m8ce2w";
    public const string BindPhone = "x5tg9a";
    public const string BindFacebook = "f2ub4n";
    public const string Install = "c7wj3s";

    /// <summary>The currency of revenue events.</summary>
    public const string Currency = "INR";
}
