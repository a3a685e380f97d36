namespace Engine;

/// <summary>
/// Ints, floats and strings by key, kept between runs. A key holds one value; asked for as another kind it answers the
/// fallback. Changes reach the disk on <see cref="Save"/> and at quit. Main thread only.
/// </summary>
public sealed class Preferences : IDisposable
{
    private readonly PreferenceFile _file = new(Path.Combine(AppInfo.DataDirectory, "preferences.json"));
    private readonly Dictionary<string, object> _values;
    private bool _changed;

    private Preferences() => _values = _file.Read();

    /// <summary>The running world's store, read from its data folder on first use.</summary>
    public static Preferences Current => World.Current.Find<Preferences>() ?? World.Current.Provide(new Preferences());

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key) is int value ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => _values.GetValueOrDefault(key) is float value ? value : fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    /// <summary>Null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, value ?? "");

    public void DeleteKey(string key) => _changed |= _values.Remove(key);

    public void DeleteAll()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>True once every value is on disk. A failure is logged, and the next save tries again.</summary>
    public bool Save()
    {
        if (_changed && _file.TryWrite(_values))
            _changed = false;
        return !_changed;
    }

    void IDisposable.Dispose() => Save();

    private void Set(string key, object value)
    {
        _changed |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }
}
