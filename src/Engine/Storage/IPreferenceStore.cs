namespace Engine.Storage;

/// <summary>
/// The persisted key-value store. Each key holds one int, float or string; a read through the wrong
/// type's getter returns the caller's default.
/// </summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue = 0f);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>True when something changed since the last <see cref="Save"/>.</summary>
    bool IsDirty { get; }

    /// <summary>Writes pending changes; a store without backing storage just clears the dirty flag.</summary>
    void Save();

    /// <summary>Like <see cref="Save"/>, but where it can the writing goes on after the call returns; a later <see cref="Save"/> waits for it.</summary>
    void SaveSoon();
}
