namespace CardHall.LocalServer;

/// <summary>The back end could not start. The message is one line, fit to show as it is.</summary>
public sealed class LocalBackEndException(string message, Exception? cause = null) : Exception(message, cause);
