/*
 * Queues attribution events and writes them to the log in the order they came. Track and the
 * IsOffline setter both end in Flush, so events held while offline come out as soon as it is set
 * to false.
 */
using CardHall.Client.Shell.Platform;
using CardHall.Engine.Services;

namespace CardHall.Desktop.StandIns;

/// <summary>Stands in for the attribution service: events go nowhere but the log.</summary>
public sealed class LoggedAttribution : IAttributionService
{
    private readonly Queue<AttributionEvent> _held = [];

    public bool IsEnabled { get; set; } = true;

    public bool IsOffline
    {
        get;
        set
        {
            // Stored first, because Flush reads it.
            field = value;
            Flush();
        }
    }

    public void Track(AttributionEvent happening)
    {
        // An event tracked while disabled is lost, not held; those already queued are still
        // logged.
        if (IsEnabled)
            _held.Enqueue(happening);
        Flush();
    }

    private void Flush()
    {
        while (!IsOffline && _held.TryDequeue(out var next))
        {
            var parameters = string.Join(' ', next.CallbackParameters.Concat(next.PartnerParameters));
            // The invariant culture keeps a decimal point in the amount under every locale.
            // Without revenue the text is empty.
            var revenue = FormattableString.Invariant($"{next.Revenue?.Amount}{next.Revenue?.Currency}");
            Log.Info($"Attribution event {next.Token}: transaction={next.TransactionId} revenue={revenue} {parameters}");
        }
    }
}
