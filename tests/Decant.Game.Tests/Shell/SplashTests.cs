/*
 * Checks the splash in a bare scene with a chosen number of empty screens, and in the real home
 * scene through HomeFixture. Run builds the bare scene and steps one frame, after which the first
 * screen is already up. The manager's showSplash flag goes false once the screens have been shown,
 * and a later load of scene 0 in the same run must then show none.
 */
using Decant.Game.Shell;

namespace Decant.Game.Tests.Shell;

/// <summary>The splash screens: each for its delay, in order, once per run.</summary>
public class SplashTests
{
    private static GameHarness Run(int screens)
    {
        var table = new SceneTable().Add(0, "home", _ =>
        {
            new GameObject("Splash Manager").AddComponent<SplashScreenManager>();
            var displayer = new GameObject("Splash").AddComponent<SplashScreenDisplayer>();
            for (int i = 0; i < screens; i++)
            {
                var screen = new GameObject($"Screen {i + 1}", displayer.transform);
                // Screens start hidden, so one seen active was turned on by the displayer.
                screen.SetActive(false);
                displayer.SplashScreens.Add(screen);
            }
        });
        var harness = new GameHarness(table).Start(0);
        harness.Step();
        return harness;
    }

    /// <summary>
    /// Screens count from 1, as in their names. Find also reaches inactive objects, so a hidden
    /// screen gives false instead of an error.
    /// </summary>
    private static bool Shown(GameHarness harness, int screen) => harness.Find($"Splash/Screen {screen}").activeSelf;

    [Fact]
    public void Each_screen_shows_for_the_delay_in_turn_and_a_second_visit_shows_none()
    {
        var harness = Run(2);
        Assert.Equal((true, false), (Shown(harness, 1), Shown(harness, 2)));

        // The wait has to be longer than one screen's delay and shorter than two, so that each
        // wait moves on by exactly one screen.
        harness.StepSeconds(2.05f);
        Assert.Equal((false, true), (Shown(harness, 1), Shown(harness, 2)));
        harness.StepSeconds(2.05f);
        Assert.Equal((false, false), (Shown(harness, 1), Shown(harness, 2)));
        Assert.False(SplashScreenManager.Instance!.showSplash);

        SceneManager.LoadScene(0);
        harness.Step(2);
        Assert.Equal((false, false), (Shown(harness, 1), Shown(harness, 2)));
    }

    [Fact]
    public void An_empty_list_clears_the_flag_at_once()
    {
        // Run steps a single frame, so with no screens the flag must fall within it.
        Run(0);
        Assert.False(SplashScreenManager.Instance!.showSplash);
    }

    [Fact]
    public void The_home_scene_opens_on_its_splash_once_per_run()
    {
        var game = new HomeFixture().Start();
        Assert.True(game.Find("Splash Canvas/Splash").activeSelf);
        // Whole from the first frame: a splash fading in would show the home screen before it.
        Assert.Equal(1f, game.Find("Splash Canvas/Splash").GetComponent<Decant.Engine.UI.CanvasGroup>()!.alpha);

        game.Harness.StepUntil(() => !game.Find("Splash Canvas/Splash").activeSelf, "the splash to end", 3f);
        game.Tap("Home Canvas/Shop");
        game.Harness.Engine.MakeCurrent();
        // Builds the home scene a second time in the same run; its new splash object must be
        // inactive after two frames.
        SceneManager.LoadScene(0);
        game.Step(2);

        Assert.False(game.Find("Splash Canvas/Splash").activeSelf);
    }
}
