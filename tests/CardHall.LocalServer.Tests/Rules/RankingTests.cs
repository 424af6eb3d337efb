/*
 * Checks how three cards are ranked and how the two variants improve a holding. The ranking tests
 * go through HandRank.Of, first over the whole deck and then over a ladder of chosen hands. The
 * variant tests call Hold and compare both the cards shown as dealt and the best hand made from
 * them, card by card and in order.
 */
using CardHall.LocalServer.Rules;
using static CardHall.TestPeers.StackedDecks;

namespace CardHall.LocalServer.Tests.Rules;

public class RankingTests
{
    [Fact]
    public void The_22100_hands_fall_into_the_known_counts()
    {
        var deck = Card.Deck;
        // Keeping a > b > c picks each set of three cards once.
        var types = from a in Enumerable.Range(0, deck.Count)
                    from b in Enumerable.Range(0, a)
                    from c in Enumerable.Range(0, b)
                    select HandRank.Of([deck[a], deck[b], deck[c]]).Type;

        var counts = types.CountBy(type => type).OrderByDescending(count => count.Key).Select(count => count.Value);
        // Strongest type first: trios, pure sequences, sequences, colours, pairs and high cards.
        // For example, 12 runs in 4 suits give 48 pure sequences.
        Assert.Equal([52, 48, 720, 1096, 3744, 16_440], counts);
    }

    [Fact]
    public void Hands_rank_in_the_house_order_and_suits_break_no_tie()
    {
        // One row for each type. Among sequences A K Q comes first and A 2 3 second, ahead of K Q
        // J.
        string[] bestFirst =
        [
            "AS AH AD", "2S 2H 2D",
            "AS KS QS", "AH 2H 3H", "KD QD JD", "4C 3C 2C",
            "QS AH KS", "3S AH 2S", "KS QH JS", "4S 3H 2S",
            "AS KS JS", "AS KS 2S", "AS QS JS", "5S 3S 2S",
            "AS AH KS", "AS 2H AD", "AS KH KD", "2S 2H 3D",
            "AS KH JS", "KS AH 2S", "AS 4H 3S", "KS QH TS", "5S 3H 2S",
        ];

        // Comparing neighbours is enough to fix the whole order, provided that Beats is
        // transitive.
        Assert.All(bestFirst.Zip(bestFirst.Skip(1)), pair => Assert.True(Rank(pair.First).Beats(Rank(pair.Second))));
        Assert.Equal(Rank("AS 9S 4S"), Rank("4D AD 9D"));
    }

    [Theory]
    [InlineData("9S 5H 5D", "5C 5H 5D")]
    [InlineData("9S KH QH", "AH KH QH")]
    [InlineData("9S 2C 3C", "AC 2C 3C")]
    [InlineData("9S AH 9H", "KH AH 9H")]
    [InlineData("9S JH 3C", "JD JH 3C")]
    public void The_joker_takes_the_first_place_and_becomes_the_best_card(string dealt, string best)
    {
        var holding = Variant.Joker.Hold(Parse(dealt));

        Assert.Equal([Card.Joker, .. Parse(dealt)[1..]], holding.Dealt);
        Assert.Equal(Parse(best), holding.Best);
    }

    [Theory]
    [InlineData("2S 9H JD", "2S 9H JD")]
    [InlineData("5S 7S 6S", "5S 7S 6S")] // already the best that it can be
    [InlineData("5S 4S 6S", "5S 7S 6S")]
    [InlineData("KS 9D 4H", "9C 9D 9H")]
    [InlineData("7S AD KH", "AC AD AH")]
    public void AK47_substitutes_in_place_and_never_repeats_a_card(string dealt, string best)
    {
        var holding = Variant.AK47.Hold(Parse(dealt));

        Assert.Equal(Parse(dealt), holding.Dealt);
        Assert.Equal(Parse(best), holding.Best);
    }

    private static HandRank Rank(string cards) => HandRank.Of(Parse(cards));
}
