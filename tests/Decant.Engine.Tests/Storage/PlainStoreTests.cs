/*
 * Runs the SQLite store contract on the database's plain store.
 */
namespace Decant.Engine.Tests.Storage;

public sealed class PlainStoreTests : SqliteStoreContract
{
    protected override ISettingsStore Pick(SqliteSettingsDatabase database) => database.Plain;
}
