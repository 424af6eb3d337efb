using CardHall.LocalServer.Catalogue;
using CardHall.LocalServer.Storage;

namespace CardHall.LocalServer.Accounts;

/// <summary>
/// Store purchases. No real store stands behind this hall, so any receipt is taken on trust; but an order is filled once, a
/// receipt fills one order, and what it pays comes from the catalogue.
/// </summary>
internal sealed class Shop(Database database, Players players, Memberships memberships)
{
    private const long FirstOrderNumber = 5_000_001;

    /// <returns>The order number.</returns>
    public long Order(long playerId, Product product) => database.Transact(() =>
    {
        var number = database.Number($"SELECT max(id) + 1 FROM orders") ?? FirstOrderNumber;
        database.Execute($"INSERT INTO orders VALUES ({number}, {playerId}, {product.Id}, NULL)");
        return number;
    });

    /// <summary>Fills the player's open order, if it is for one of the given products.</summary>
    public bool TryFill(long playerId, long orderNumber, string receipt, IEnumerable<Product> products) => database.Transact(() =>
    {
        var productId = database.Query(
            $"SELECT product_id FROM orders WHERE id = {orderNumber} AND player_id = {playerId} AND receipt IS NULL",
            row => row.GetString(0)).FirstOrDefault();
        if (products.FirstOrDefault(candidate => candidate.Id == productId) is not { } product)
            return false;

        // The column is unique, so a receipt that was used before changes no row.
        if (database.Execute($"UPDATE OR IGNORE orders SET receipt = {receipt} WHERE id = {orderNumber}") == 0)
            return false;

        if (product == Product.Vip)
            memberships.Extend(playerId);
        return players.TryAdd(playerId, product.Reward.Coins, score: product.Reward.Score);
    });
}
