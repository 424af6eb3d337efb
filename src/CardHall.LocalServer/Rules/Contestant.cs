namespace CardHall.LocalServer.Rules;

/// <summary>One player's part in one hand. Only the <see cref="Hand"/> changes it.</summary>
internal sealed class Contestant(long playerId, Holding holding)
{
    public long PlayerId { get; } = playerId;

    public Holding Holding { get; } = holding;

    /// <summary>Has neither packed nor lost a side show.</summary>
    public bool IsIn { get; set; } = true;

    public bool HasSeen { get; set; }

    /// <summary>The turns that have come to this player, the current one included.</summary>
    public int Turns { get; set; }

    /// <summary>Side shows refused in this hand. The client starts its own count anew after an accepted one.</summary>
    public int Refusals { get; set; }

    public long LastPaid { get; set; }

    public long TotalPaid { get; set; }
}
