namespace CardHall.Client.Tests.HallWindows;

/// <summary>What the shop and the VIP window have in common.</summary>
public abstract class PurchaseTest : WindowTest
{
    protected const string Order = "rechargeAction";
    protected const string PayInStore = "StorePurchase/bg/Buy";
    protected const string CancelInStore = "StorePurchase/bg/Cancel";

    /// <summary>
    /// Order replies, and whether each holds an order number: only that starts the store, which takes the player's money.
    /// An error page or body, or a reply of several lines, is none.
    /// </summary>
    private static readonly (string Reply, bool IsOrder)[] OrderReplies =
    [
        ("77", true), (" 5000001\r\n", true), ("b3JkZXI+Lzc=", true), ("2026-12-29T17:20:11.5+05:30", true),
        ("-7_x.y~!@$%^&*()?#;,|\\`", true), ("订单№7", true), (new('x', 256), true),
        ("0", false), (" 0\n", false), ("", false), (" \n", false), (new('x', 257), false),
        ("77 78", false), ("77\n78", false), ("77\t78", false), ("77\u00A078", false),
        ("<html><body>Error 500</body></html>", false), ("<b>77</b>", false), ("77>", false),
        ("\"77\"", false), ("'77'", false), ("""{"error":"no order"}""", false), ("[77]", false), ("{77}", false),
    ];

    /// <summary>Fails a purchase at each of its three steps.</summary>
    protected void FailEveryStep(Action buy, string verification)
    {
        Web.Reply(verification, "0");
        foreach (var (reply, isOrder) in OrderReplies)
        {
            Web.Reply(Order, reply);
            buy();
            if (!isOrder)
            {
                ExpectWarning("createOrderNumErr");
                Assert.False(Driver.IsShown("StorePurchase"), reply);
                continue;
            }

            // What comes back with the receipt is the order number as the server gave it.
            Driver.Press(PayInStore);
            ExpectWarning("googleVerficationErr");
            Assert.Equal(reply.Trim(), Web.Sent(verification)[^1]["orderNum"]);
        }

        Web.Restore(Order);
        Web.Restore(verification);
        var verified = Web.Sent(verification).Count;
        buy();
        Driver.Press(CancelInStore);
        ExpectWarning("googleVerficationCancle");
        Assert.Equal(verified, Web.Sent(verification).Count);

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
