using System.Runtime.CompilerServices;
using CardHall.Engine.Content;
using CardHall.Engine.Scenes;

namespace CardHall.Engine.Tweening;

/// <summary>The names in the table of a hash-driven tween. Only <see cref="To"/> is needed.</summary>
public static class HashKey
{
    /// <summary>The goal: a float for a fade, otherwise a vector.</summary>
    public const string To = "to";

    /// <summary>Seconds as a float; 1 unless given.</summary>
    public const string Time = "time";

    /// <summary>Seconds as a float.</summary>
    public const string Delay = "delay";

    public const string Ease = "ease";

    /// <summary>A <see cref="HashLoop"/>.</summary>
    public const string Loop = "loop";

    /// <summary>True to move or rotate in the parent's space instead of the world.</summary>
    public const string Local = "local";

    /// <summary>An action for the end, which a loop never reaches.</summary>
    public const string Completion = "completion";
}

public enum HashLoop
{
    None,
    Loop,
    PingPong,
}

/// <summary>
/// Tweens that are described by a table of named parameters. An object runs one of each kind at a time, and they can be
/// stopped together without touching its other tweens.
/// </summary>
public static class HashTweens
{
    private static readonly ConditionalWeakTable<SceneObject, Dictionary<string, Tween>> Started = [];

    /// <summary>Fades the material of the object's surface.</summary>
    public static void Fade(SceneObject target, IReadOnlyDictionary<string, object> table)
    {
        var material = target.Require<ISurface>().OwnMaterial();
        Start(nameof(Fade), table, (float to, float seconds) =>
            target.TweenValue(() => material.Color.A, alpha => material.Color = material.Color with { A = alpha }, to, seconds));
    }

    public static void Move(SceneObject target, IReadOnlyDictionary<string, object> table) =>
        Start<Vector3>(nameof(Move), table, Read(table, HashKey.Local, false) ? target.TweenLocalPosition : target.TweenPosition);

    public static void Rotate(SceneObject target, IReadOnlyDictionary<string, object> table) =>
        Start(nameof(Rotate), table, (Vector3 to, float seconds) => Read(table, HashKey.Local, false)
            ? target.TweenLocalAngles(to, seconds, shortWay: true)
            : target.TweenWorldAngles(to, seconds));

    public static void Scale(SceneObject target, IReadOnlyDictionary<string, object> table) =>
        Start<Vector3>(nameof(Scale), table, target.TweenScale);

    public static void Stop(SceneObject target)
    {
        foreach (var tween in Started.GetOrCreateValue(target).Values)
            tween.Kill();
    }

    private static void Start<T>(string kind, IReadOnlyDictionary<string, object> table, Func<T, float, Tween> make)
    {
        var loop = Read(table, HashKey.Loop, HashLoop.None);
        var tween = make((T)table[HashKey.To], Read(table, HashKey.Time, 1f))
            .WithDelay(Read(table, HashKey.Delay, 0f))
            .WithEase(Read(table, HashKey.Ease, Ease.OutQuad))
            .WithLoops(loop == HashLoop.None ? 1 : Tween.Forever, loop == HashLoop.PingPong ? LoopKind.Yoyo : LoopKind.Restart);
        if (Read<Action?>(table, HashKey.Completion, null) is { } completion)
            tween.Then(completion);

        var running = Started.GetOrCreateValue(tween.Target);
        running.GetValueOrDefault(kind)?.Kill();
        running[kind] = tween;
    }

    private static T Read<T>(IReadOnlyDictionary<string, object> table, string key, T otherwise) =>
        table.TryGetValue(key, out var value) ? (T)value : otherwise;
}
