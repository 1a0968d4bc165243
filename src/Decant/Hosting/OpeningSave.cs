namespace Decant.Host.Hosting;

/// <summary>
/// The save, opened on a worker thread while the window opens: creating the install key and starting SQLite take as
/// long as the window itself on a first start. The stores wait for the opening the first time they are used, which
/// is when the first scene is built, after the window is up.
/// </summary>
public sealed class OpeningSave : IDisposable
{
    private readonly Task<SqliteSettingsDatabase> _opening;

    public OpeningSave(Func<SqliteSettingsDatabase> open)
    {
        _opening = Task.Run(open);
        Protected = new Store(this, static d => d.Protected);
        Plain = new Store(this, static d => d.Plain);
    }

    /// <summary>The opened save; an opening that failed throws its own exception here.</summary>
    public SqliteSettingsDatabase Database => _opening.GetAwaiter().GetResult();

    public ISettingsStore Protected { get; }
    public ISettingsStore Plain { get; }

    public void Dispose()
    {
        // Waits for an opening still under way, so the file is never left half open; a failed one has nothing to close.
        try { _opening.Wait(); }
        catch (AggregateException) { return; }
        _opening.Result.Dispose();
    }

    private sealed class Store(OpeningSave save, Func<SqliteSettingsDatabase, ISettingsStore> pick) : ISettingsStore
    {
        private ISettingsStore? _store;

        private ISettingsStore Opened => _store ??= pick(save.Database);

        public int GetInt(string key, int defaultValue = 0) => Opened.GetInt(key, defaultValue);
        public float GetFloat(string key, float defaultValue = 0f) => Opened.GetFloat(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => Opened.GetString(key, defaultValue);
        public void SetInt(string key, int value) => Opened.SetInt(key, value);
        public void SetFloat(string key, float value) => Opened.SetFloat(key, value);
        public void SetString(string key, string value) => Opened.SetString(key, value);
        public bool HasKey(string key) => Opened.HasKey(key);
        public void DeleteKey(string key) => Opened.DeleteKey(key);
    }
}
