namespace CardHall.Engine.Services;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

/// <summary>The developer log. Any thread may write; listeners run on the thread that writes.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Information, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);
}
