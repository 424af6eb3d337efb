namespace CardHall.Client.Net.Web;

/// <summary>The envelope in which the admin server and the base-data endpoint answer.</summary>
public sealed class HttpResponse<T>
{
    /// <summary>One of <see cref="EnvelopeCode"/>.</summary>
    public string code = "";

    public string err = "";
    public List<T>? data;
}

public static class EnvelopeCode
{
    public const string Success = "2000";
    public const string Failure = "1000";
    public const string AlreadyReceived = "2001";
}

public static class Envelope
{
    /// <summary>The records of a successful reply; null for any other code, and for a reply that is no envelope.</summary>
    public static List<T>? Records<T>(string reply) =>
        JsonReply.Read<HttpResponse<T>>(reply) is { code: EnvelopeCode.Success } envelope ? envelope.data : null;
}
