namespace CardHall.Engine.Services;

/// <summary>A data folder's key cannot be had. Its message is a whole line for the person who started the program.</summary>
public sealed class InstallationKeyException(string message, Exception cause) : Exception(message, cause);
