namespace CardHall.Driver;

/// <summary>The client did not let the driver do what a player should have been able to do.</summary>
public sealed class DriverException(string message) : Exception(message);
