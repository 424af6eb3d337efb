using System.Globalization;

namespace CardHall.Client.Shell;

/// <summary>Shows a text of the message table on <see cref="MessageUI"/>.</summary>
public static class Notes
{
    /// <summary>How long a warning usually stays.</summary>
    public const float WarningSeconds = 1.5f;

    public static void Warn(string key, float seconds = WarningSeconds, WarningLook look = WarningLook.Alert) =>
        MessageUI.Instance.ShowWarnningMessage(HallStringManager.GetString(key), seconds, look);

    /// <summary>Reports something under way, on the warning's panel.</summary>
    public static void Progress(string key, float seconds = WarningSeconds) => Warn(key, seconds, WarningLook.Progress);

    /// <summary>Reports a success, on the warning's panel. The values fill the text's "{0}" and "{1}".</summary>
    public static void Cheer(string key, params object?[] values) => MessageUI.Instance.ShowWarnningMessage(
        string.Format(CultureInfo.InvariantCulture, HallStringManager.GetString(key), values),
        WarningSeconds,
        WarningLook.GoodNews);

    public static void Outcome(bool succeeded, string successKey, string failureKey) =>
        Warn(succeeded ? successKey : failureKey, look: succeeded ? WarningLook.GoodNews : WarningLook.Alert);

    /// <summary>Without a time the note stays until it is closed or replaced.</summary>
    public static void Wait(string key, float seconds = 0) =>
        MessageUI.Instance.ShowWiteMessage(HallStringManager.GetString(key), seconds);

    /// <summary>The click panel with both buttons.</summary>
    public static void Ask(string key, Action? confirm, Action? cancel = null) =>
        MessageUI.Instance.ShowClickPanel(HallStringManager.GetString(key), confirm, showCancelBtn: true, cancel);

    /// <summary>The click panel with its confirm button alone.</summary>
    public static void Tell(string key, Action? confirm) =>
        MessageUI.Instance.ShowClickPanel(HallStringManager.GetString(key), confirm, showCancelBtn: false, null);
}
