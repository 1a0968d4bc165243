namespace Decant.Engine.Tests.Storage;

/// <summary>Runs the store contract on one of the two stores in a real save.db, closing and reopening the file between write and read.</summary>
public abstract class SqliteStoreContract : SettingsStoreContract, IDisposable
{
    private readonly SaveFolder folder = new();
    private SqliteSettingsDatabase save;

    protected SqliteStoreContract()
    {
        save = folder.Open();
    }

    protected abstract ISettingsStore Pick(SqliteSettingsDatabase database);

    protected override ISettingsStore Store => Pick(save);

    protected override void Reopen()
    {
        save.Dispose();
        save = folder.Open();
    }

    public void Dispose()
    {
        save.Dispose();
        folder.Dispose();
    }
}
