using System.Text.Json.Nodes;
using CardHall.LocalServer.Accounts;
using CardHall.LocalServer.Catalogue;
using static CardHall.LocalServer.Web.Reply;

namespace CardHall.LocalServer.Web.Actions;

internal sealed class MailActions(Gifts gifts)
{
    public void AddTo(ActionTable table)
    {
        table.Add(Paths.MailList, Unclaimed);
        table.Add(Paths.MailClaim, Claim);
    }

    private static JsonObject Describe(Mail mail) => Record(
        ("id", mail.Id), ("title", mail.Title), ("content", mail.Content),
        ("coin", mail.Reward.Coins), ("score", mail.Reward.Score));

    private Reply Unclaimed(ActionRequest request)
    {
        var playerId = request.Player().Id;
        return Envelope(Mail.All.Where(mail => !gifts.IsClaimed(playerId, Gift.In(mail))).Select(Describe));
    }

    private Reply Claim(ActionRequest request)
    {
        var mail = request.Item("giftid", Mail.All, mail => mail.Id);
        return gifts.TryClaim(request.Player().Id, Gift.In(mail)) ? Envelope(Describe(mail)) : EnvelopeRepeated;
    }
}
