namespace CardHall.Client.Shell.Platform;

/// <summary>The install-attribution service, which the host supplies.</summary>
public interface IAttributionService
{
    /// <summary>While it is off, events are dropped.</summary>
    bool IsEnabled { get; set; }

    /// <summary>While it is offline, events are held back.</summary>
    bool IsOffline { get; set; }

    void Track(AttributionEvent happening);
}

public sealed record AttributionEvent(string Token)
{
    public (double Amount, string Currency)? Revenue { get; init; }

    public string? TransactionId { get; init; }

    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters { get; init; } = [];

    public IReadOnlyList<KeyValuePair<string, string>> PartnerParameters { get; init; } = [];
}
