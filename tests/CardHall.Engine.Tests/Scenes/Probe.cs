using CardHall.Engine.Scenes;

namespace CardHall.Engine.Tests.Scenes;

/// <summary>Writes each of its hooks into a journal, and lets a test act inside one.</summary>
public sealed class Probe : Component
{
    public static List<string> Journal { get; } = [];

    public Action<string>? OnHook { get; set; }

    /// <summary>The journal so far, which is then emptied.</summary>
    public static string Take()
    {
        var text = string.Join(' ', Journal);
        Journal.Clear();
        return text;
    }

    protected override void OnWake() => Note("wake");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => Note("frame");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook)
    {
        Journal.Add($"{Owner.Name}.{hook}");
        OnHook?.Invoke(hook);
    }
}
