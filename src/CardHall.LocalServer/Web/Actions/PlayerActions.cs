using System.Text.Json.Nodes;
using CardHall.LocalServer.Accounts;
using static CardHall.LocalServer.Web.Reply;

namespace CardHall.LocalServer.Web.Actions;

/// <summary>A player's profile, balances and bank.</summary>
internal sealed class PlayerActions(Players players, Bank bank)
{
    public void AddTo(ActionTable table)
    {
        table.Add(Paths.Users, "getPlayerInfoAction", Profile, Codes.None);
        table.Add(Paths.Users, "updatePlayerCoinAction", Coins, Codes.None);
        table.Add(Paths.Users, "getPlayerScoreAction", Score, Codes.Failed);
        table.Add(Paths.Users, "changePlayerIconAction", SetIcon, Codes.Failed);
        table.Add(Paths.Users, "setPlayerNickNameAction", SetNickName, Codes.Failed);
        table.Add(Paths.Users, "savePlayerCoinAction", Save, Codes.SaveFailed);
        table.Add(Paths.Users, "drawPlayerCoinAction", Draw, Codes.DrawFailed);
        table.Add(Paths.Users, "transferAction", Transfer, Codes.Failed);
    }

    /// <summary>The one value that travels as a JSON number.</summary>
    private static Reply Coins(ActionRequest request)
    {
        var player = request.Player();
        return Record(("coin", JsonValue.Create(player.Coins)), ("bankCoin", player.BankCoins));
    }

    /// <summary>"0" is this action's failure, after which the client would go on showing the score that was spent.</summary>
    private static Reply Score(ActionRequest request) => request.Player().Score is var score and not 0 ? Text(score) : "0.0";

    private Reply Profile(ActionRequest request)
    {
        if (players.FindByName(request.Text("userName")) is not { } player)
            return Codes.None;
        return Record(
            ("id", player.Id), ("userName", player.UserName), ("nickName", player.NickName), ("sex", ""),
            ("playerIcon", player.Icon), ("phoneNum", ""), ("qqNum", ""), ("email", ""),
            ("coin", player.Coins), ("bankCoin", player.BankCoins), ("score", player.Score));
    }

    private Reply SetIcon(ActionRequest request) => players.TrySetIcon(request.Player().Id, request.Number("iconID"));

    private Reply SetNickName(ActionRequest request) => players.TrySetNickName(request.Player().Id, request.Text("nickName"));

    private Reply Save(ActionRequest request) =>
        bank.TrySave(request.Player().Id, request.Amount("coinNum") ?? 0) ? Codes.Ok : Codes.SaveAmountRefused;

    private Reply Draw(ActionRequest request) =>
        bank.TryDraw(request.Player().Id, request.Amount("coinNum") ?? 0) ? Codes.Ok : Codes.DrawAmountRefused;

    private Reply Transfer(ActionRequest request) =>
        bank.TryTransfer(request.Player().Id, request.Number("toPlayerID"), request.Number("coinNum"));
}
