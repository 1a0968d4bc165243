/*
 * Checks SceneLoader and LoadingPanel in bare scenes that share one builder, so scenes 0, 2 and 3
 * each have a loader and a panel of their own. Scene starts the first of them and runs a frame;
 * the tests then work through the static instances. They cover how progress is shown, which of the
 * panel's two views is visible, and what happens to the panel and to a second request during a
 * load.
 */
using Decant.Engine.UI;
using Decant.Game.Shell;

namespace Decant.Game.Tests.Shell;

/// <summary>The scene loader and its loading panel.</summary>
public class SceneLoaderTests
{
    private static GameHarness Scene()
    {
        void Build(Scene s)
        {
            new GameObject("Loader").AddComponent<SceneLoader>();
            var panel = new GameObject("Panel").AddComponent<LoadingPanel>();
            panel.animObj = new GameObject("Plain", panel.transform);
            panel.animatedBgThumbnail = new GameObject("Theme", panel.transform);
            panel.thumbail = UIFactory.Image(panel.animatedBgThumbnail.transform, "Picture");
            panel.slider = UIFactory.Slider(panel.animObj.transform, "Bar");
            panel.sliderPrecentage = UIFactory.Text(panel.animObj.transform, "Percentage", "");
        }
        var harness = new GameHarness(new SceneTable().Add(0, "from", Build).Add(2, "shop", Build).Add(3, "play", Build)).Start(0);
        harness.Step();
        return harness;
    }

    /// <summary>
    /// Read anew at each use, so after a load it is the panel of the scene that has arrived.
    /// </summary>
    private static LoadingPanel Panel => LoadingPanel.Instance!;

    /// <summary>
    /// Progress is shown as a share of 0.9: 0.45 / 0.9 gives 0.5, or "50%". A progress of 1 would
    /// give 1.11 and has to stop at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%", 0f)]
    [InlineData(0.45f, "50%", 0.5f)]
    [InlineData(0.9f, "100%", 1f)]
    [InlineData(1f, "100%", 1f)]
    public void The_engine_s_progress_up_to_0_9_fills_the_whole_bar(float operation, string text, float bar)
    {
        Scene();

        Panel.UpdateLoadingProgress(SceneLoader.ShownProgress(operation));

        Assert.Equal(text, Panel.sliderPrecentage!.text);
        Assert.Equal(bar, Panel.slider!.value, 4);
    }

    [Fact]
    public void The_theme_view_takes_precedence_and_hiding_it_leaves_the_plain_view_hidden()
    {
        Scene();
        var picture = new Sprite(new Texture(4, 4), new System.Drawing.RectangleF(0, 0, 4, 4), new Vector2(0.5f));

        Panel.ShowLoadingBgPanel(true, picture);
        // Asks for the plain view while the theme view is up; the request must not bring the plain
        // view out.
        Panel.ShowPanel(true);
        Assert.Equal((false, true, picture), (Panel.animObj!.activeSelf, Panel.animatedBgThumbnail!.activeSelf, Panel.thumbail!.sprite));

        // Taking the theme away also clears its picture. The earlier ShowPanel(true) is not
        // remembered, so the plain view needs a new call to appear.
        Panel.ShowLoadingBgPanel(false, null);
        Assert.Equal((false, false, null), (Panel.animObj.activeSelf, Panel.animatedBgThumbnail.activeSelf, Panel.thumbail.sprite));
        Panel.ShowPanel(true);
        Assert.True(Panel.animObj.activeSelf);
    }

    [Fact]
    public void A_load_shows_the_panel_until_the_new_scene_which_starts_with_its_own_hidden()
    {
        var harness = Scene();
        Assert.False(Panel.animObj!.activeSelf);

        SceneLoader.instance!.LoadScene(3);
        // Six frames in, the load must still be running, with the bar neither empty nor full.
        harness.Step(6);
        Assert.True(Panel.animObj!.activeSelf);
        Assert.InRange(Panel.slider!.value, 0.01f, 0.99f);

        harness.StepUntil(() => SceneManager.GetActiveScene().buildIndex == 3, "the play scene");
        // Panel now means the play scene's own panel, which gets one frame to hide itself.
        harness.Step();
        Assert.False(Panel.animObj!.activeSelf);
    }

    [Fact]
    public void A_second_load_while_one_runs_is_ignored()
    {
        var harness = Scene();

        SceneLoader.instance!.LoadScene(3);
        harness.Step();
        SceneLoader.instance!.LoadScene(2);
        // Two seconds are enough for the first load to finish; had the second request been taken
        // up or queued, scene 2 could be the active one.
        harness.StepSeconds(2f);

        Assert.Equal(3, SceneManager.GetActiveScene().buildIndex);
        Assert.Contains(harness.Log.Lines, l => l.Text.Contains("LoadScene(2) ignored"));
    }
}
