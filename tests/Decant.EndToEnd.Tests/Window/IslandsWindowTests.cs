using Decant.EndToEnd.Tests.Support;
using Decant.Engine;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>
/// The islands and the quests in the real window, by real clicks. A save two layers into the first island
/// with six tickets: a level won for the seventh, the islands opened, the third layer bought and pictured
/// as it dissolves in, the last one bought, the reward collected and the next island shown. And a quest
/// claimed from the quest list. Every screen on the way is pictured by <c>--shots</c>.
/// </summary>
public sealed class IslandsWindowTests : IDisposable
{
    // Canvas points (1080 × 1920, from the top left); the window shows the canvas at half size.
    private static readonly (int X, int Y) Play = (540, 1410), Claim = (540, 1530), Islands = (100, 670),
        Unlock = (540, 1629), Collect = (540, 1347), Quests = (980, 950), FirstQuestClaim = (850, 494);

    private readonly string _dir = Directory.CreateTempSubdirectory("decant-e2e-islands-").FullName;

    [SkippableFact]
    public void A_won_level_buys_the_last_layers_of_the_first_island_which_dissolve_in_and_pay_its_reward()
    {
        using var display = WindowTest.Display();
        var input = WindowTest.Input(display);
        string shots = Path.Combine(_dir, "shots"), data = Path.Combine(_dir, "data");
        Seed(data, ("decorationTickets", 6), ("currentIslandLayer", 2));
        using var game = RunningGame.Start(["--data-dir", data, "--shots", shots, "--autoplay"], display.GameEnvironment(_dir));
        Shots.WaitFor(shots, "Home", game);
        var origin = input.WindowOrigin(Shots.ScreenLimit);
        var player = new WindowPlayer(input, shots, game);
        void Click((int X, int Y) at, string shows, string? after) => player.Click(origin.X + at.X / 2, origin.Y + at.Y / 2, shows, after);

        Click(Play, "Play+Bottles", null);
        Shots.WaitFor(shots, "Play+Level-complete", game);
        Click(Claim, "Home", "Play+Level-complete");
        Click(Islands, "Home+Decorations", "Play+Level-complete");
        // Buying is clicked once each: a second click would buy the next layer too.
        input.Click(origin.X + Unlock.X / 2, origin.Y + Unlock.Y / 2);
        // The picture of the dissolve needs the frames of a settled screen; a very busy machine may not draw
        // them within the four seconds, so it is looked for but the purchase goes on without it.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < until && !Shots.Has(shots, "Home+Decorations+Reveal", "Home+Decorations")) Thread.Sleep(100);
        // The last layer may be bought while the one before still dissolves.
        input.Click(origin.X + Unlock.X / 2, origin.Y + Unlock.Y / 2);
        Shots.WaitFor(shots, "Home+Decorations+Island-Reward", game, after: "Home+Decorations");
        Click(Collect, "Home+Decorations", "Home+Decorations+Island-Reward");

        var result = game.Stop(GameProcess.HangLimit);
        result.AssertOk();
        Assert.DoesNotContain("[ERROR]", result.StandardError);
        using var save = new SqliteSettingsDatabase(data, (_, _) => { });
        int levelCoins = Decant.Game.Content.Shipped.GameContent.Levels.All_Levels[0].Numberofbottles_FilledToWin
            * Decant.Game.Content.Shipped.GameContent.General.coinsNumberRewarded_bottleFillsUp;
        Assert.Equal((0, 1, 0, levelCoins + Decant.Game.Content.Shipped.GameContent.Islands[0].IslandReward),
            (save.Protected.GetInt("decorationTickets"), save.Protected.GetInt("currentIslandIndex"), save.Protected.GetInt("currentIslandLayer"),
                save.Protected.GetInt("game_coins_number")));
    }

    [SkippableFact]
    public void A_finished_quest_is_claimed_from_the_quest_list()
    {
        using var display = WindowTest.Display();
        var input = WindowTest.Input(display);
        string shots = Path.Combine(_dir, "shots"), data = Path.Combine(_dir, "data");
        Seed(data, ("Quest_WinLevels_5", 5));
        using var game = RunningGame.Start(["--data-dir", data, "--shots", shots], display.GameEnvironment(_dir));
        // The finished quest is offered as home opens; put it off and claim it from the list instead.
        Shots.WaitFor(shots, "Home+Quest-Complete", game);
        var origin = input.WindowOrigin(Shots.ScreenLimit);
        input.MoveTo(origin.X + 270, origin.Y + 480);
        var player = new WindowPlayer(input, shots, game);
        player.Press("Escape", shows: "Home");
        player.Click(origin.X + Quests.X / 2, origin.Y + Quests.Y / 2, shows: "Home+Quests");
        input.Click(origin.X + FirstQuestClaim.X / 2, origin.Y + FirstQuestClaim.Y / 2);
        // Closing the list after the claim makes a picture to wait for; the claim was stored before it.
        player.Press("Escape", shows: "Home", after: "Home+Quests");

        var result = game.Stop(GameProcess.HangLimit);
        result.AssertOk();
        using var save = new SqliteSettingsDatabase(data, (_, _) => { });
        Assert.Equal((1, 50), (save.Protected.GetInt("Quest_WinLevels_5_claimed"), save.Protected.GetInt("game_coins_number")));
    }

    /// <summary>A save that has answered the consent question, with the given progress.</summary>
    private static void Seed(string data, params (string Key, int Value)[] values)
    {
        Directory.CreateDirectory(data);
        using var save = new SqliteSettingsDatabase(data, (_, _) => { });
        save.Protected.SetInt("gdpr_status", 0);
        foreach (var (key, value) in values) save.Protected.SetInt(key, value);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
