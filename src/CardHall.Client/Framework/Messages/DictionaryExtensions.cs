/*
 * Returns a key's value, first storing a new one if it is missing or null, with a single lookup.
 */
using System.Runtime.InteropServices;

namespace CardHall.Client.Framework;

internal static class DictionaryExtensions
{
    public static TValue GetOrCreate<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key)
        where TKey : notnull
        where TValue : class, new() => CollectionsMarshal.GetValueRefOrAddDefault(map, key, out _) ??= new TValue();
}
