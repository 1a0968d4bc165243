/*
 * Checks that ownership and advert progress written by ShopOwnership can be read back by a later
 * run. Two SqliteSettingsDatabase objects are opened one after the other on the same folder, each
 * behind its own HeadlessHost, which is made current so that the static shop classes use its
 * store.
 */
using Decant.Game.Puzzle;
using Decant.Game.Shop;

namespace Decant.Game.Tests.Shop;

/// <summary>What the player bought is in the save file, and the next run's records show it.</summary>
public sealed class ShopRestartTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("decant-shop-").FullName;

    [Fact]
    public void A_purchase_and_advert_progress_survive_a_restart_of_the_game()
    {
        // Each call makes a new, locked record with no adverts watched, so whatever differs after
        // Restore came from the file.
        static TubeBack Slim() => new() { name = "Slim", coinsNumber_To_Unlock = 150, Type = ShopTabType.tubes };
        static TubeBack Vial() => new() { name = "Vial", coinsNumber_To_Unlock = 4, PurchaseType = PurchaseType.ads, Type = ShopTabType.tubes };
        // The block closes the first database before the second one opens the same file.
        using (var save = new SqliteSettingsDatabase(_dir, (_, _) => { }))
        {
            var run = new HeadlessHost(new SceneTable().Add(0, "x", _ => { }), protectedStore: save.Protected);
            run.Engine.MakeCurrent();
            var slim = Slim();
            slim.isOpened = true;
            ShopOwnership.Save(slim);
            var vial = Vial();
            // Brings Vial to 1 of its 4 adverts, so it must come back still locked.
            ShopPurchase.CountAdvert(vial);
            ShopOwnership.Save(vial);
        }

        using var reopened = new SqliteSettingsDatabase(_dir, (_, _) => { });
        var next = new HeadlessHost(new SceneTable().Add(0, "x", _ => { }), protectedStore: reopened.Protected);
        next.Engine.MakeCurrent();
        var (s, v) = (Slim(), Vial());
        ShopOwnership.Restore(s);
        ShopOwnership.Restore(v);
        Assert.Equal((true, false, 1), (s.isOpened, v.isOpened, v.watchedAds));
    }

    public void Dispose()
    {
        // A folder that is still in use is left behind rather than failing a test that has passed.
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
