/*
 * Runs the shared store contract in memory, where Reopen has nothing to do.
 */
namespace Decant.Engine.Tests.Storage;

public sealed class InMemorySettingsStoreTests : SettingsStoreContract
{
    protected override ISettingsStore Store { get; } = new InMemorySettingsStore();

    protected override void Reopen()
    {
    }
}
