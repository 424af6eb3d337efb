namespace CardHall.Client.Tests.HallWindows;

/// <summary>What the shop and the VIP window have in common.</summary>
public abstract class PurchaseTest : WindowTest
{
    protected const string Order = "rechargeAction";
    protected const string PayInStore = "StorePurchase/bg/Buy";
    protected const string CancelInStore = "StorePurchase/bg/Cancel";

    /// <summary>Fails a purchase at each of its three steps.</summary>
    protected void FailEveryStep(Action buy, string verification)
    {
        // Only what can be an order number starts the store, which would take the player's money.
        string[] noOrders =
            ["0", "", " \n", "<html><body>Error 500</body></html>", """{"error":"no order"}""", "77\n78", "<b>77</b>", "\"77\""];
        foreach (var reply in noOrders)
        {
            Web.Reply(Order, reply);
            buy();
            ExpectWarning("createOrderNumErr");
            Assert.False(Driver.IsShown("StorePurchase"));
        }

        Web.Restore(Order);
        buy();
        Driver.Press(CancelInStore);
        ExpectWarning("googleVerficationCancle");
        Assert.Empty(Web.Sent(verification));

        foreach (var reply in new[] { "0", "", "<html>" })
        {
            Web.Reply(verification, reply);
            buy();
            Driver.Press(PayInStore);
            ExpectWarning("googleVerficationErr");
        }

        Web.Restore(verification);
        ExpectWallet("10000", "500");
    }
}
