/*
 * Runs the SQLite store contract on the database's protected store.
 */
namespace Decant.Engine.Tests.Storage;

public sealed class ProtectedStoreTests : SqliteStoreContract
{
    protected override ISettingsStore Pick(SqliteSettingsDatabase database) => database.Protected;
}
