/*
 * Keeps the settings in a sorted dictionary that is read from disk on first use and written out
 * whole after each change. Disk errors on either path end in Attempt as a logged warning, so
 * callers carry on with the values in memory.
 */
using System.Text.Json;

namespace CardHall.Engine.Services;

/// <summary>The settings as one JSON object of texts.</summary>
internal sealed class SettingsFile(string path)
{
    private SortedDictionary<string, string>? _values;

    private SortedDictionary<string, string> Values => _values ??= Read();

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string? value)
    {
        // An unchanged value, or the removal of an absent key, costs no write.
        if (Get(key) == value)
            return;

        if (value is null)
            Values.Remove(key);
        else
            Values[key] = value;
        Attempt("saved", Write);
    }

    private static void Attempt(string verb, Action access)
    {
        try
        {
            access();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings could not be {verb}: {error.Message}");
        }
    }

    private SortedDictionary<string, string> Read()
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (File.Exists(path))
            Attempt("read", () => ReadInto(values));
        return values;
    }

    private void ReadInto(SortedDictionary<string, string> values)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            // A JSON null becomes an empty text, but a number or an object makes GetString throw,
            // and the whole file then counts as damaged.
            foreach (var setting in document.RootElement.EnumerateObject())
                values[setting.Name] = setting.Value.GetString() ?? "";
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // Entries read before the fault go too, so no half of the file is mixed with defaults.
            values.Clear();
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning("The settings file was damaged and has been set aside; the defaults are used.");
        }
    }

    private void Write()
    {
        using var file = new AtomicFile(path, ownerOnly: true);
        // The inner block ends before Commit because disposing the writer flushes its buffered
        // text into the stream.
        using (var json = new Utf8JsonWriter(file.Stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in Values)
                json.WriteString(key, value);
            json.WriteEndObject();
        }

        file.Commit();
    }
}
