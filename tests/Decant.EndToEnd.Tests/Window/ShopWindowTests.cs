using Decant.EndToEnd.Tests.Support;
using Decant.Engine;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>
/// The shop in the real window: a player with coins opens the shop from home, buys the Slim bottle with a
/// click (which also puts it in use and reloads the shop), goes home and plays the first level in it (the
/// moves by <c>--autoplay</c>). The save is seeded before start through the game's own store.
/// </summary>
public sealed class ShopWindowTests : IDisposable
{
    // Canvas points (1080 × 1920); the window shows the canvas at half size.
    private const int ShopX = 430, ShopY = 1580, SlimX = 540, SlimY = 690, HomeX = 164, HomeY = 170;
    private const int Seeded = 400, SlimPrice = 150;
    private const string Shop = "Shop+Bottles-Tab";

    private readonly string _dir = Directory.CreateTempSubdirectory("decant-e2e-shop-").FullName;

    [SkippableFact]
    public void A_player_buys_a_bottle_with_coins_puts_it_in_use_and_plays_a_level_in_it()
    {
        using var display = WindowTest.Display();

        string shots = Path.Combine(_dir, "shots"), data = Path.Combine(_dir, "data");
        using (var seed = new SqliteSettingsDatabase(data, (_, _) => { }))
        {
            seed.Protected.SetInt("game_coins_number", Seeded);
            // The consent question was answered on an earlier run.
            seed.Protected.SetInt("gdpr_status", 1);
        }
        var input = WindowTest.Input(display);
        using var game = RunningGame.Start(["--data-dir", data, "--shots", shots, "--autoplay"], display.GameEnvironment(_dir));
        Shots.WaitFor(shots, "Home", game);
        var (left, top) = input.WindowOrigin(Shots.ScreenLimit);

        var player = new WindowPlayer(input, shots, game);
        player.Click(left + ShopX / 2, top + ShopY / 2, shows: Shop);
        // Putting the new bottle in use loads the shop again.
        player.Click(left + SlimX / 2, top + SlimY / 2, shows: Shop, after: Shop);
        player.Click(left + HomeX / 2, top + HomeY / 2, shows: "Home", after: Shop);
        player.Press("Return", shows: "Play+Bottles");
        Shots.WaitFor(shots, "Play+Level-complete", game);

        var result = game.Stop(GameProcess.HangLimit);
        result.AssertOk();
        Assert.DoesNotContain("[ERROR]", result.StandardError);
        // The level was played with the Slim bottle: the play scene says which bottle it made.
        Assert.Contains("playing with the Slim bottle", result.StandardError);

        using var save = new SqliteSettingsDatabase(data, (_, _) => { });
        Assert.Equal(
            (Seeded - SlimPrice, 1, 1),
            (save.Protected.GetInt("game_coins_number"), save.Protected.GetInt("Selected_Tube"), save.Protected.GetInt("shop_tubes_Slim_owned")));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
