namespace CardHall.LocalServer.Rules;

/// <summary>What a player can do in a hand.</summary>
public enum Move
{
    /// <summary>Look at the cards; allowed at any time.</summary>
    See,

    /// <summary>Pay the minimum: a blind while unseen, a chaal once seen.</summary>
    Call,

    /// <summary>Pay twice the minimum, which doubles it for everybody.</summary>
    Raise,

    /// <summary>Ask for the show or side show that <see cref="ShowRight"/> allows.</summary>
    Show,
    Pack,
    AcceptSideShow,
    RefuseSideShow,
}

/// <summary>What a player may ask for. The numbers are those on the wire.</summary>
public enum ShowRight
{
    None,
    SideShow,
    Show,
}

internal enum Verdict
{
    Done,
    TooFewCoins,
    NotAllowed,
}
