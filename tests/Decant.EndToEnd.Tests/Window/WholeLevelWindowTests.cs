using Decant.EndToEnd.Tests.Support;
using Decant.Engine;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>
/// One level in the real window, from a fresh save: past the splash and the consent question, Play by
/// key, the level played by the solver (<c>--autoplay</c>), the coins taken by a real click, and home.
/// Each new screen is pictured by <c>--shots</c>.
/// </summary>
public sealed class WholeLevelWindowTests : IDisposable
{
    // The plain claim button of the win screen, on the 1080 × 1920 canvas; the window shows it at half size.
    private const int ClaimX = 540, ClaimY = 1530;

    private readonly string _dir = Directory.CreateTempSubdirectory("decant-e2e-level-").FullName;

    [SkippableFact]
    public void Plays_the_first_level_from_home_takes_the_coins_and_ends_at_home_with_them_saved()
    {
        using var display = WindowTest.Display();

        string shots = Path.Combine(_dir, "shots"), data = Path.Combine(_dir, "data");
        var input = WindowTest.Input(display);
        using var game = RunningGame.Start(["--data-dir", data, "--shots", shots, "--autoplay"], display.GameEnvironment(_dir));
        // A fresh save asks for advertising consent over the home screen; Esc puts the question off.
        Shots.WaitFor(shots, "Home+Consent", game);
        // Read once the window has been placed; keys go to the window under the pointer.
        var (left, top) = input.WindowOrigin(Shots.ScreenLimit);
        input.MoveTo(left + 270, top + 480);
        var player = new WindowPlayer(input, shots, game);
        player.Press("Escape", shows: "Home");
        player.Press("Return", shows: "Play+Bottles");
        Shots.WaitFor(shots, "Play+Level-complete", game);
        player.Click(left + ClaimX / 2, top + ClaimY / 2, shows: "Home+Consent", after: "Play+Level-complete");
        player.Press("Escape", shows: "Home", after: "Play+Level-complete");

        var result = game.Stop(GameProcess.HangLimit);
        result.AssertOk();
        Assert.DoesNotContain("[ERROR]", result.StandardError);

        using var save = new SqliteSettingsDatabase(data, (_, _) => { });
        int perBottle = Decant.Game.Content.Shipped.GameContent.General.coinsNumberRewarded_bottleFillsUp;
        var level = Decant.Game.Content.Shipped.GameContent.Levels.All_Levels[0];
        Assert.Equal(
            (level.Numberofbottles_FilledToWin * perBottle, 9, 2, 1),
            (save.Protected.GetInt("game_coins_number"), save.Protected.GetInt("energy"), save.Protected.GetInt("openLevelsForAllLevels"),
                save.Protected.GetInt("decorationTickets")));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
