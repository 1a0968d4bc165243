/*
 * Exercises SceneSkinner from the stored selection to the finished scene, using a four-theme
 * catalogue and theme files in a temporary folder. The constructor writes the files; each test
 * then stores an index under Selected_Back, starts the scene and steps frames until the theme is
 * built. Loading runs on worker threads, so tests wait with StepUntil instead of a fixed number of
 * frames. Dispose removes the folder.
 */
using Decant.Game.Backgrounds;

namespace Decant.Game.Tests.Backgrounds;

/// <summary>Applying the stored theme: still pictures, animated themes loaded from files and cached, and the fallbacks.</summary>
public sealed class SceneSkinnerTests : IDisposable
{
    /// <summary>
    /// The position here is the number stored in Selected_Back: still 0, country 1, desert 2,
    /// broken 3. The good sky comes last in the broken theme, so it is built only if loading
    /// carries on past both failures.
    /// </summary>
    private readonly SkinnerStage _stage = new(
        SkinnerStage.Theme("still"),
        SkinnerStage.Theme("country", ["country/car.json"], ["country/sky.json"]),
        SkinnerStage.Theme("desert", ["desert/car.json"], ["desert/sky.json"]),
        SkinnerStage.Theme("broken", ["broken/car.json"], ["broken/missing.json", "broken/garbled.json", "broken/sky.json"]));

    public SceneSkinnerTests()
    {
        // missing.json is deliberately not written, so one template fails on reading and the
        // garbled one on parsing.
        foreach (var id in new[] { "country", "desert", "broken" })
        {
            _stage.Write(id + "/car.json", SkinnerStage.Car);
            _stage.Write(id + "/sky.json", SkinnerStage.Sky);
        }
        _stage.Write("broken/garbled.json", "{ \"kind\": \"parallax\", \"layers\": [");
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(42)]  // past the end of the catalogue: the first theme
    public void A_still_theme_shows_its_picture_without_the_loading_screen(int? stored)
    {
        // Null leaves the setting unwritten, which covers a player who has never chosen a theme.
        if (stored is { } s) _stage.Harness.Protected.SetInt("Selected_Back", s);
        _stage.Harness.Start(0);
        bool everLoading = false;
        for (int i = 0; i < 5; i++)
        {
            _stage.Harness.Step();
            // Sampled on each frame, so a loading picture that flashes up for a single frame is
            // caught too.
            everLoading |= _stage.LoadingPictureShown;
        }

        var picture = _stage.Skinner.fixedImage!;
        Assert.Equal((true, "picture 0", 0, false), (picture.enabled, picture.sprite!.texture.name, _stage.Skinner.CurThemeIndex, everLoading));
        // The scene puts an "Authored" object under both parents, so empty lists show that a still
        // theme clears them as well.
        Assert.Empty(_stage.Children(_stage.Skinner.foregroundsParent));
        Assert.Empty(_stage.Children(_stage.Skinner.themeParent));
    }

    [Fact]
    public void An_animated_theme_shows_its_loading_picture_until_it_is_built_and_then_follows_its_car()
    {
        _stage.Start(1);
        _stage.Harness.Step();
        Assert.True(_stage.LoadingPictureShown);
        Assert.Equal("thumbnail 1", _stage.Loading.thumbail!.sprite!.texture.name);
        // The still picture stays on while the theme loads and goes off only once it is built.
        Assert.True(_stage.Skinner.fixedImage!.enabled);

        _stage.StepUntil(() => _stage.Children(_stage.Skinner.themeParent).Contains("Sky"), "the theme to be built");

        Assert.False(_stage.LoadingPictureShown);
        Assert.False(_stage.Skinner.fixedImage.enabled);
        // The authored children were cleared first.
        Assert.Equal(["Car"], _stage.Children(_stage.Skinner.foregroundsParent));
        Assert.Equal(["Sky"], _stage.Children(_stage.Skinner.themeParent));
        Assert.Equal("Car", _stage.Skinner.cinematicCamera!.Follow!.name);
        Assert.Equal("country", _stage.Themes.loadedTheme!.BgID);
    }

    [Fact]
    public void The_same_theme_in_the_next_scene_is_built_from_the_cache_and_another_theme_replaces_it()
    {
        _stage.Start(1);
        _stage.StepUntil(() => _stage.Children(_stage.Skinner.themeParent).Contains("Sky"), "the first build");
        var cached = _stage.Themes.loadedTheme;
        // Nothing can be read any more: a second load would fail.
        Directory.Delete(Path.Combine(_stage.Folder, "country"), recursive: true);

        _stage.Reload();
        // Two frames are enough because nothing has to be read from disk.
        _stage.Harness.Step(2);

        Assert.Equal(["Sky"], _stage.Children(_stage.Skinner.themeParent));
        // The catalogue object outlives the scene, and its loaded theme must be the same instance,
        // not an equal one.
        Assert.Same(cached, _stage.Themes.loadedTheme);
        Assert.False(_stage.Harness.Log.Contains("did not load"));

        _stage.Harness.Protected.SetInt("Selected_Back", 2);
        _stage.Reload();
        // Until the new theme is loaded, loadedTheme may still hold the country theme, so the wait
        // is on its id.
        _stage.StepUntil(() => _stage.Themes.loadedTheme!.BgID == "desert", "the second theme");
        Assert.Equal("desert", _stage.Themes.loadedTheme!.BgID);
    }

    [Fact]
    public void Templates_that_fail_to_load_are_skipped_the_rest_is_built_and_the_loading_picture_goes()
    {
        _stage.Start(3);
        _stage.StepUntil(() => _stage.Children(_stage.Skinner.themeParent).Contains("Sky"), "the theme to be built");
        // Extra frames give a late duplicate or a lingering loading picture the chance to show up.
        _stage.Harness.Step(2);

        Assert.Equal(["Sky"], _stage.Children(_stage.Skinner.themeParent));
        Assert.Equal(["Car"], _stage.Children(_stage.Skinner.foregroundsParent));
        Assert.False(_stage.LoadingPictureShown);
        Assert.True(_stage.Harness.Log.Contains("broken/missing.json\" did not load"));
        Assert.True(_stage.Harness.Log.Contains("broken/garbled.json\" did not load"));
    }

    public void Dispose() => _stage.Dispose();
}
