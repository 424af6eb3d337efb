namespace TeenPattiBase_50000100;

/// <summary>The stages of a hand. The table keeps none of its own: it follows the server's events as they come.</summary>
public enum GameState
{
    STANDBY = 1,
    START,
    BET,
    COMPARE,
    END,
}
