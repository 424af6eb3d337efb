namespace CardHall.Desktop;

/// <summary>The machine lacks something without which the client cannot start. The message is one line for the user.</summary>
public sealed class StartException(string message) : Exception(message);
