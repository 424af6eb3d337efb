using CardHall.Client.Framework;

namespace CardHall.Client.SignIn;

internal static class MainThreadTasks
{
    /// <summary>Hands the task to <paramref name="next"/> on the main thread once it has ended, in whatever way.</summary>
    public static void ThenOnMainThread<T>(this Task<T> task, Action<Task<T>> next) =>
        task.ContinueWith(ended => Loom.DispatchToMainThread(() => next(ended)), TaskScheduler.Default);

    /// <summary>A callback that any thread may call, and that runs on the main thread.</summary>
    public static Action<T> OnMainThread<T>(Action<T> callback) => value => Loom.DispatchToMainThread(() => callback(value));

    /// <inheritdoc cref="OnMainThread{T}"/>
    public static Action OnMainThread(Action callback) => () => Loom.DispatchToMainThread(() => callback());
}
