namespace CardHall.LocalServer.Catalogue;

/// <summary>A letter that every player finds in their mailbox until they claim its coins.</summary>
internal sealed record Mail(int Id, string Title, string Content, Reward Reward)
{
    public static IReadOnlyList<Mail> All { get; } =
    [
        new(1, "Welcome to Card Hall", "A little something for your first evening at the tables.", new(1_000, 20)),
        new(2, "Try the wild tables", "Joker deals you a wild card. In AK47 every A, K, 4 and 7 is wild.", new(500, 10)),
        new(3, "A word from the bank", "Coins that you keep in the bank are never at stake.", new(300, 5)),
    ];
}
