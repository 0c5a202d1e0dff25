using System.Text.Json;
using Lumbrook.Engine.Logging;
using Lumbrook.Engine.Storage;

namespace Lumbrook.Engine.Preferences;

/// <summary>
/// Small integer and string values by key, kept in one JSON file in the data folder. Every change
/// writes the whole file atomically, so a value that was set survives a crash right after.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly string? _path;

    /// <summary>Opens the store at that file (null: kept in memory only).</summary>
    public PreferenceStore(string? path)
    {
        _path = path;
        Load();
    }

    /// <summary>Raised when a change could not be written (the value stays set in memory).</summary>
    public event Action<Exception>? SaveFailed;

    /// <summary>The file the values are kept in, if any.</summary>
    public string? FilePath => _path;

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        _strings.Remove(key);
        _ints[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        _ints.Remove(key);
        _strings[key] = value ?? string.Empty;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (_ints.Remove(key) | _strings.Remove(key))
        {
            Save();
        }
    }

    /// <summary>Writes every value now. Returns false (and logs) when the file cannot be written.</summary>
    public bool Save()
    {
        if (_path is null)
        {
            return true;
        }
        try
        {
            var doc = new PreferencesFile { Ints = new(_ints), Strings = new(_strings) };
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(doc, PreferencesJson.Options));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {_path}: {ex.Message}");
            SaveFailed?.Invoke(ex);
            return false;
        }
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path))
        {
            return;
        }
        try
        {
            var text = SafeFile.ReadAllText(_path, FileLimits.Preferences, m => Log.Warning(m));
            var doc = JsonSerializer.Deserialize<PreferencesFile>(text, PreferencesJson.Options);
            foreach (var (k, v) in doc?.Ints ?? [])
            {
                _ints[k] = v;
            }
            foreach (var (k, v) in doc?.Strings ?? [])
            {
                _strings[k] = v ?? string.Empty;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or NotSupportedException or InvalidOperationException)
        {
            // Keep the unreadable file for inspection and start from defaults.
            Log.Warning($"Preferences file {_path} could not be read ({ex.Message}); starting with defaults.");
            try
            {
                File.Copy(_path, _path + ".unreadable", overwrite: true);
            }
            catch (Exception copy) when (copy is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
