namespace CardHall.LocalServer.Catalogue;

/// <summary>What score can be redeemed for: coins, or a keepsake that lives in the player's records.</summary>
/// <param name="Icon">The picture's name in the content's "art/prizes" folder.</param>
/// <param name="Description">The client breaks the line at every ampersand.</param>
internal sealed record Prize(int Id, string Name, string Icon, string Description, long Price, long Coins, bool VipOnly = false)
{
    public static IReadOnlyList<Prize> All { get; } =
    [
        new(1, "Silk Purse", "purse", "A pink silk purse&holding 1,000 coins.", Price: 100, Coins: 1_000),
        new(2, "Golden Bowl", "bowl", "A golden bowl brimming&with 5,000 coins.", Price: 400, Coins: 5_000),
        new(3, "Royal Casket", "casket", "Holds 15,000 coins.&For VIP members only.", Price: 1_000, Coins: 15_000, VipOnly: true),
        new(4, "Silver Teapot", "teapot", "For a pot of chai&between two hands.", Price: 250, Coins: 0),
        new(5, "Palace Lantern", "lantern", "Pierced brass and amber glass&from the palace arcade.", Price: 800, Coins: 0),
        new(6, "Emerald Ring", "ring", "A maharaja's own ring,&for VIP members only.", Price: 2_000, Coins: 0, VipOnly: true),
    ];

    public string Notes => Coins > 0
        ? "The coins are paid at once.&No contact details are needed."
        : "A keepsake for your records.&Nothing is shipped from this hall.";

    /// <summary>What the record of a redemption says.</summary>
    public string Remark => Coins > 0 ? "The coins have been paid." : "A keepsake: nothing is shipped.";
}
