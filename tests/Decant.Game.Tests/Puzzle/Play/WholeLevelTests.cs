/*
 * Plays the first level from the home screen and back through a GameFixture, which supplies the
 * scenes, the settings, the coins, the energy and the recorded telemetry. The solver works out its
 * moves once from the level as dealt, and they are then tapped in order. Collecting the win leads
 * home, and only there are rewards and events compared.
 */
using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;
using Decant.Game.Scenes;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>One level end to end on the headless host: home's Play, the solver's moves tapped on the bottles, the coins taken, home again.</summary>
public class WholeLevelTests
{
    [Fact]
    public void A_level_from_the_home_play_button_pays_its_bottles_once_with_one_ticket_one_energy_point_and_the_level_events()
    {
        var store = new InMemorySettingsStore();
        // Stored before the fixture starts, so the scenes find the value in place from their first
        // read.
        store.SetInt("gdpr_status", 0);
        var game = new GameFixture(home: s => new HomeScene().Build(s), play: s => new PlayScene().Build(s), protectedStore: store).Start();
        var h = game.Harness;
        h.StepSeconds(HomeScene.SplashSeconds + 0.5f);

        h.Tap("Home Canvas/Play");
        h.StepUntil(() => GameObject.Find("Board")?.transform.childCount > 0, "the bottles to arrive", 10f);
        var generator = LevleGeneartor.instance!;
        var moves = new Solver().Solve(generator.m_currentLevel).Moves;
        foreach (var move in moves)
        {
            h.Tap(generator.parrentRefrence.GetChild(move.Source).gameObject);
            h.Tap(generator.parrentRefrence.GetChild(move.Target).gameObject);
            // The next move counts on the result of this one, so each pour is waited out. The
            // winning pour may end the wait through HasWon instead.
            h.StepUntil(() => GameScManger.instance!.HasWon || GameController.instance!.poursRunning == 0, "the pour to end", 10f);
        }
        var win = GameScManger.instance!.winMenu!;
        h.StepUntil(() => win.IsOpen, "the win screen");
        h.Tap(win.b_next!.gameObject);
        h.StepUntil(() => game.ActiveScene == GameScenes.Home, "home");

        // Coins are paid per bottle needed to win, so the sum follows the shipped settings if
        // these are changed.
        int expected = GameContent.Levels.All_Levels[0].Numberofbottles_FilledToWin * GameContent.General.coinsNumberRewarded_bottleFillsUp;
        Assert.Equal((expected, 1, game.Energy.MAX_ENERGY - 1), (game.Coins.Coins, game.Decorations.DecorationTickets, game.Energy.PlayerEnergyPoints));

        var attribution = Assert.Single(game.Telemetry.Of("attribution", "event"), e => e.Name == "sng_level_achieved");
        Assert.Equal(["sng_attr_level", "interstitial_views", "rewarded_views", "ltv", "time"], attribution.Data.Select(p => p.Key));
        // The play screen's banner has earned a little by then: the stored lifetime revenue is what goes out.
        float ltv = game.Plain.GetFloat("LTV_richment");
        // The casts unbox, so they check types as well: the level must be sent as text, the views
        // as int and the revenue as float.
        Assert.Equal(("1", 0, 0, ltv), ((string)attribution.Data["sng_attr_level"], (int)attribution.Data["interstitial_views"],
            (int)attribution.Data["rewarded_views"], (float)attribution.Data["ltv"]));
        // The time depends on how long the run took, so only its type is fixed.
        Assert.IsType<int>(attribution.Data["time"]);
        var progression = Assert.Single(game.Telemetry.Of("analytics", "progression"));
        Assert.Equal(["Complete", "Level_complete", "1"], progression.Data.Select(p => (string)p.Value));
        Assert.Equal(
            [("Rich_Money_Event:1:interstitial_viewed", 0f), ("Rich_Money_Event:1:rewarded_viewed", 0f), ("Rich_Money_Event:1:LTV", ltv)],
            game.Telemetry.Of("analytics", "design").Where(e => e.Name.StartsWith("Rich_Money_Event:", StringComparison.Ordinal))
                .Select(e => (e.Name, (float)e.Data["value"])));
    }
}
