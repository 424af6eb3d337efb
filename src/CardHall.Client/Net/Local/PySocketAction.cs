using System.Text.Json;

namespace CardHall.Client.Net.Local;

/// <summary>Acts on the control socket's messages, on its receive thread.</summary>
public class PySocketAction
{
    /// <exception cref="JsonException">The text is no message.</exception>
    /// <exception cref="FormatException">Its value is not base64.</exception>
    public virtual void LoadMessage(string msg)
    {
        if (JsonSerializer.Deserialize<MessageClass>(msg) is not { action: not null, value: not null } message)
            throw new JsonException("A message needs an action and a value.");

        message.value = PySocketUtil.Base64ToString(message.value);
        DoAction(message.action, message.value);
    }

    public virtual void DoAction(string actionName, string value)
    {
    }

    /// <summary>An incoming message. The member names are the JSON keys.</summary>
    public sealed class MessageClass
    {
        public string? action { get; set; }

        public string? value { get; set; }
    }
}

/// <summary>An outgoing message, whose value is base64. The member names are the JSON keys.</summary>
public sealed record PySocketMessage(string manager, string action, string value);
