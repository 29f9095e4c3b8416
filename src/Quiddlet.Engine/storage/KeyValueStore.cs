/*
 * Keeps the values in memory, reads them from a JSON file once on construction and writes the
 * whole set back when something changed. Setters and deletions only raise a flag; Save, called
 * directly or by Advance once the delay has passed, does the writing. One lock guards the values,
 * the flag and the timer, and is held during the write.
 */
using System.Globalization;
using System.Text.Json;

namespace Quiddlet.Engine;

/// <summary>Small values that outlive a run. A key holds one value; read as another type, it gives the fallback.</summary>
public sealed class KeyValueStore
{
    private const float SaveDelaySeconds = 1;

    private readonly string _path;
    private readonly Lock _gate = new();
    /// <summary>
    /// Holds only string, int and float. Write has no case for another type and would leave it out
    /// of the file.
    /// </summary>
    private readonly Dictionary<string, object> _values = [];
    private bool _hasUnsavedChanges;
    private float _unsavedSeconds;

    public KeyValueStore(string path)
    {
        _path = path;
        if (File.Exists(path))
            Load();
    }

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public bool HasKey(string key)
    {
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        // The |= keeps a change that is already pending, and Remove runs either way.
        lock (_gate)
            _hasUnsavedChanges |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _hasUnsavedChanges |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes changes now. Left alone, they are written within a second, and on pause and quit.</summary>
    public void Save()
    {
        lock (_gate)
        {
            if (!_hasUnsavedChanges)
                return;

            // Reset before the attempt, so after a failure the flag stays up and Advance waits the
            // full delay before it tries again.
            _unsavedSeconds = 0;
            try
            {
                PrivateFiles.WriteAtomically(_path, Write);
                _hasUnsavedChanges = false;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save {_path}, will try again: {error.Message}");
            }
        }
    }

    internal void Advance(float seconds)
    {
        lock (_gate)
        {
            // Time counts only while a change is pending, and further changes don't restart it:
            // with steps of 0.4 seconds the third one, at 1.2, saves. Save takes the lock again,
            // which the same thread may do.
            if (_hasUnsavedChanges && (_unsavedSeconds += seconds) >= SaveDelaySeconds)
                Save();
        }
    }

    private T Get<T>(string key, T fallback)
    {
        // The boxed type must match exactly: a stored 1f read by GetInt gives the fallback, as
        // does a missing key.
        lock (_gate)
            return _values.GetValueOrDefault(key) is T value ? value : fallback;
    }

    private void Set(string key, object value)
    {
        lock (_gate)
        {
            // Setting an equal value causes no write. An int 1 and a float 1f are not equal, so a
            // change of type alone counts.
            _hasUnsavedChanges |= !value.Equals(_values.GetValueOrDefault(key));
            _values[key] = value;
        }
    }

    private void Load()
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            foreach (var entry in document.RootElement.EnumerateObject())
                _values[entry.Name] = ReadValue(entry.Value);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            // Entries read before the error are dropped too, so the store starts empty, not half
            // filled. Renaming the file keeps the next Save from overwriting it.
            _values.Clear();
            Log.Warning($"{_path} is damaged and was set aside as {PrivateFiles.SetAside(_path)}: {error.Message}");
        }
    }

    /// <summary>
    /// A number that is no 32-bit integer, such as 1.5, or a value of another shape throws here,
    /// and Load then treats the whole file as damaged.
    /// </summary>
    private static object ReadValue(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.Number => value.GetInt32(),
        _ => (object)float.Parse(value.GetProperty("float").GetString() ?? "", CultureInfo.InvariantCulture),
    };

    private void Write(Stream stream)
    {
        // Disposing the writer at the end of the method flushes it but leaves the stream open for
        // WriteAtomically, which still has to flush that to disk.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            switch (value)
            {
                case string text:
                    json.WriteString(key, text);
                    break;
                case int number:
                    json.WriteNumber(key, number);
                    break;
                case float number:
                    // A JSON number could neither tell 1f from 1 nor hold an infinity.
                    json.WriteStartObject(key);
                    json.WriteString("float", number.ToString(CultureInfo.InvariantCulture));
                    json.WriteEndObject();
                    break;
            }
        }
        json.WriteEndObject();
    }
}
