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
        foreach (var reply in new[] { "0", "", " \n" })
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
