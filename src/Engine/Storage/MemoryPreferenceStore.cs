/*
 * Keeps typed preferences in one dictionary and tracks whether they differ from what was last
 * saved. The typed setters go through Set, which raises the dirty flag on a real change, and Save
 * lowers it. FilePreferenceStore builds on this by overriding the saves, reading Values to write
 * them and filling the store through Replace.
 */
namespace Engine.Storage;

/// <summary>A store that lives in memory only; tests and the headless runner use it.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);

    public bool IsDirty { get; protected set; }

    /// <summary>
    /// A live view, not a snapshot; FilePreferenceStore turns it into bytes before handing work to
    /// its writer task.
    /// </summary>
    protected IReadOnlyDictionary<string, PreferenceValue> Values => _values;

    public int GetInt(string key, int defaultValue = 0)
        => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f)
        => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "")
        => _values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>
    /// Null is stored as empty text, so GetString has no null to return for a stored string.
    /// </summary>
    public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            IsDirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        IsDirty = true;
    }

    public virtual void Save() => IsDirty = false;

    public virtual void SaveSoon() => Save();

    /// <summary>
    /// Leaves IsDirty alone, so the caller decides: loading the main file stays clean, while
    /// restoring the backup marks the store for saving.
    /// </summary>
    protected void Replace(IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        _values.Clear();
        foreach (var (k, v) in values)
            _values[k] = v;
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Setting the same value again leaves the store clean, which spares a needless save.
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _values[key] = value;
        IsDirty = true;
    }
}
