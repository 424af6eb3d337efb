namespace CardHall.Client.Framework;

/// <summary>A plain object, created on first use through its non-public constructor. Safe on any thread.</summary>
public abstract class TSingleton<T>
    where T : class
{
    private static object? _instanceLock = new();
    private static T? _instance;

    public static T Instance => LazyInitializer.EnsureInitialized(
        ref _instance, ref _instanceLock, () => (T)Activator.CreateInstance(typeof(T), nonPublic: true)!);

    /// <summary>Forgets the instance; the next use creates another.</summary>
    public static void DelMe() => Volatile.Write(ref _instance, null);
}
