namespace CardHall.LocalServer.Rules;

/// <summary>Where the cards of a hand come from. A source that several tables share is called from several threads.</summary>
public interface IDeckSource
{
    /// <summary>The deck of the next hand. Its players take three cards each from the top, lowest seat first.</summary>
    IReadOnlyList<Card> NextDeck();
}
