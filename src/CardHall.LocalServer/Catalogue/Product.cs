namespace CardHall.LocalServer.Catalogue;

/// <summary>The codes by which the shop window picks what a buy button does.</summary>
internal sealed record PayRoute(string Type, string Mode, string Name)
{
    public static PayRoute Store { get; } = new("g", "s", "Store");
    public static PayRoute Web { get; } = new("w", "w", "Web payment");
    public static PayRoute Sdk { get; } = new("p", "s", "Payment SDK");
}

/// <param name="Id">The store's id of the product.</param>
/// <param name="Badge">The decoration of the shop tile: "hot", "best" or none.</param>
internal sealed record Product(string Id, string Name, decimal Price, Reward Reward, PayRoute Route, string Badge = "")
{
    /// <summary>The client has this id and price built in.</summary>
    public static Product Vip { get; } = new("buy_special_0", "VIP membership", 12.99m, default, PayRoute.Store);

    /// <summary>The shop's tiles in order. The two that take no payment here come last.</summary>
    public static IReadOnlyList<Product> CoinPacks { get; } =
    [
        new("buy_coin_1", "Handful of coins", 0.99m, new(1_000, 10), PayRoute.Store),
        new("buy_coin_2", "Stack of coins", 5.99m, new(6_500, 65), PayRoute.Store),
        new("buy_coin_3", "Heap of coins", 10.99m, new(13_000, 130), PayRoute.Store, "hot"),
        new("buy_coin_4", "Bag of coins", 20.99m, new(26_000, 260), PayRoute.Store),
        new("buy_coin_5", "Pot of coins", 49.99m, new(65_000, 650), PayRoute.Store),
        new("buy_coin_6", "Chest of coins", 99.99m, new(140_000, 1_400), PayRoute.Store, "best"),
        new("buy_coin_web", "Coins by web payment", 2.99m, new(3_000, 30), PayRoute.Web),
        new("buy_coin_sdk", "Coins by payment SDK", 7.99m, new(9_000, 90), PayRoute.Sdk),
    ];

    public static IReadOnlyList<Product> SoldInStore { get; } = [.. CoinPacks.Where(pack => pack.Route == PayRoute.Store), Vip];
}
