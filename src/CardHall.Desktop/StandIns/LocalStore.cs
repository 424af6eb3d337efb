/*
 * Plays the store's part without any payment. Connect turns the product ids into a session and
 * reports to the listener before it returns. Buy then opens a dialog, and its answer reaches the
 * same listener as a purchase or a failure.
 */
using CardHall.Client.HallWindows.Store;

namespace CardHall.Desktop.StandIns;

/// <summary>Stands in for the platform's store. It sells whatever the game registers, and takes no money.</summary>
public sealed class LocalStore : IPurchaseService
{
    public void Connect(IReadOnlyList<string> productIds, IPurchaseListener listener)
    {
        // Empty and repeated ids are dropped: "a", "", "a", "b" gives two products. If nothing is
        // left, the connection fails.
        var session = new Session([.. productIds.Where(id => id.Length > 0).Distinct().Select(Listing)], listener);
        if (session.Products.Count == 0)
            listener.ConnectFailed(ConnectFailure.NoProducts);
        else
            listener.Connected(session, session);
    }

    // XTS is the currency code that is reserved for tests.
    private static StoreProduct Listing(string id) =>
        new(id, id, IsForSale: true, Title: id, Price: "0.00", Description: "Test purchase", Currency: "XTS");

    private sealed class Session(IReadOnlyList<StoreProduct> products, IPurchaseListener listener) : IStoreSession, IStoreExtras
    {
        public IReadOnlyList<StoreProduct> Products => products;

        public void Buy(StoreProduct product)
        {
            var dialog = StandInDialog.Open("StorePurchase", choice =>
            {
                // Null means the player cancelled; any other button of the dialog buys.
                if (choice is null)
                    listener.PurchaseFailed(product, PurchaseFailure.Cancelled);
                else
                    Sell(product);
            });
            // Open returns before the player can answer, so there is time to fill in the label.
            // The path must exist in the "StorePurchase" layout.
            dialog.Child<Engine.UI.Text>("bg/Product/Name").Value = product.Title;
        }

        private void Sell(StoreProduct product)
        {
            // Made anew for each sale, so that two purchases of one product can be told apart; the
            // receipt repeats it.
            var transaction = Guid.NewGuid().ToString("N");
            listener.Purchased(product, transaction, receipt: $"test-purchase.{product.Id}.{transaction}");
        }
    }
}
