/*
 * Drives parallax rows through ThemeStage, whose camera sees 5.625 units either side of its
 * centre, and measures the sprites after stepping frames. Most tests build a parallax inside the
 * stage callback, step until its rows exist, then move the camera or keep it still and compare
 * positions or counts. The edge tests skip the parallax and put single sprites right at the spawn
 * and clean-up thresholds, where strict and non-strict comparisons give different answers.
 */
using Decant.Game.Backgrounds;

namespace Decant.Game.Tests.Backgrounds;

/// <summary>The parallax rows: how far each layer moves, where rows grow and shrink, and the per-layer gaps.</summary>
public class ParallaxTests
{
    /// <summary>
    /// Shares are spread evenly from start to end: five layers from 0.1 to 0.5 are 0.1 apart. A
    /// single layer has no spread and takes the start value.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, 0.4f, new[] { 0f, 0.2f, 0.4f })]
    [InlineData(1, 0.3f, 0.9f, new[] { 0.3f })]
    [InlineData(5, 0.1f, 0.5f, new[] { 0.1f, 0.2f, 0.3f, 0.4f, 0.5f })]
    public void Each_layer_moves_by_its_share_of_the_camera_s_travel(int layers, float start, float end, float[] shares)
    {
        BackgroundParalax? p = null;
        var stage = new ThemeStage(() =>
        {
            // A sprite 30 units wide reaches past the view on both sides even after the camera
            // moves 2 units, so the first sprite of each row is the same one in both measurements.
            p = ThemeStage.Parallax<BackgroundParalax>(Enumerable.Repeat(new[] { 30f }, layers).ToArray());
            p.startSensitivity = start;
            p.endSensitivity = end;
        });
        stage.Step();
        var before = p!.backgroundLayers.Select(r => r.First!.Value.transform.position.X).ToArray();

        stage.Camera.position += new Vector3(2f, 0f, 0f);
        stage.Step();

        // Dividing by the 2 units of camera travel turns each layer's movement into its share.
        var moved = p.backgroundLayers.Select((r, k) => (r.First!.Value.transform.position.X - before[k]) / 2f);
        Assert.Equal(shares, moved.Select(m => MathF.Round(m, 4)));
    }

    [Fact]
    public void A_still_camera_grows_each_row_one_sprite_per_end_per_frame_until_both_ends_clear_the_view_by_half_a_unit()
    {
        BackgroundParalax? p = null;
        var stage = new ThemeStage(() => p = ThemeStage.Parallax<BackgroundParalax>([1f]));
        stage.Step();
        var row = p!.backgroundLayers[0];
        // The first frame starts the row (a copy and one pass) and runs one more pass.
        Assert.Equal(5, row.Count);

        stage.Step();
        // One more frame adds one sprite at each end: 5 + 2 = 7.
        Assert.Equal(7, row.Count);

        stage.Step(20);
        // Taken after enough frames for growth to stop; the equal count five frames later proves
        // that it did.
        var lefts = ThemeStage.Lefts(row);
        int settled = row.Count;
        stage.Step(5);
        Assert.Equal(settled, row.Count);
        Assert.True(lefts[0] + 0.5f < -ThemeStage.ViewHalfWidth, $"left end at {lefts[0]}");
        // The sprites are 1 unit wide, so the last left edge plus 1 is the right end of the row.
        Assert.True(lefts[^1] + 1f - 0.5f >= ThemeStage.ViewHalfWidth, $"right end at {lefts[^1] + 1f}");
        Assert.All(lefts.Zip(lefts.Skip(1)), pair => Assert.Equal(1f, pair.Second - pair.First, 4));
    }

    [Theory]
    // The right test is strict, the left one holds at equality: an end exactly half a unit out grows only on the left.
    [InlineData(ThemeStage.ViewHalfWidth, false, true)]
    [InlineData(ThemeStage.ViewHalfWidth - 0.01f, true, true)]
    public void Ends_exactly_half_a_unit_beyond_the_view(float offset, bool rightGrows, bool leftGrows)
    {
        SpriteRenderer? right = null, left = null;
        var stage = new ThemeStage(() =>
        {
            // A 1-unit sprite centred at 5.625 has its outer edge at 6.125, exactly half a unit
            // past the view.
            right = ThemeStage.Sprite(null, 1f, offset);
            left = ThemeStage.Sprite(null, 1f, -offset);
        });
        stage.Step();
        Assert.Equal(rightGrows, CameraUtils.rightEdgeIn(right!, stage.Camera, BackgroundParalax.SpawnThreshold));
        Assert.Equal(leftGrows, CameraUtils.leftEdgeIn(left!, stage.Camera, BackgroundParalax.SpawnThreshold));
    }

    [Theory]
    [InlineData(ThemeStage.ViewHalfWidth + 1.5f, false)] // exactly one unit beyond the view
    [InlineData(ThemeStage.ViewHalfWidth + 1.625f, true)]
    public void A_sprite_exactly_one_unit_beyond_the_view_stays_and_one_further_is_dropped(float centre, bool dropped)
    {
        SpriteRenderer? far = null;
        var stage = new ThemeStage(() => far = ThemeStage.Sprite(null, 1f, centre));
        stage.Step();
        Assert.Equal(dropped, CameraUtils.outOfView(far!, stage.Camera, BackgroundParalax.CleanUpThreshold));
        Assert.Equal(dropped, CameraUtils.outOfView(ThemeStage.Sprite(null, 1f, -centre), stage.Camera, BackgroundParalax.CleanUpThreshold));
    }

    [Fact]
    public void A_row_left_wholly_behind_keeps_exactly_its_rightmost_sprite()
    {
        BackgroundParalax? p = null;
        var stage = new ThemeStage(() => p = ThemeStage.Parallax<BackgroundParalax>([1f]));
        stage.Step(30);
        var row = p!.backgroundLayers[0];
        var rightmost = row.Last!.Value;

        // A jump far to the right leaves every sprite of the fixed layer out of view at once.
        p.startSensitivity = 0f;
        stage.Camera.position += new Vector3(500f, 0f, 0f);
        stage.Harness.Engine.MakeCurrent();
        // Called directly, because a whole frame could also grow the row again before the count is
        // checked.
        SpriteRow.CleanUp(row, stage.Camera, BackgroundParalax.CleanUpThreshold);

        // The survivor must be the same instance as before, not a new copy, and the row must not
        // become empty.
        Assert.Same(rightmost, Assert.Single(row));
    }

    [Fact]
    public void Per_layer_offsets_widen_or_overlap_the_gaps_between_neighbours()
    {
        MiamiIslandsParallax? p = null;
        var stage = new ThemeStage(() =>
        {
            p = ThemeStage.Parallax<MiamiIslandsParallax>([1f], [1f], [1f]);
            // One offset per layer, added to the sprite width of 1: 0.2 gives a step of 1.2, and
            // -0.1 makes neighbours overlap with a step of 0.9.
            p.offsets = [0.2f, 0f, -0.1f];
        });
        stage.Step(30);

        var steps = p!.backgroundLayers.Select(r => { var l = ThemeStage.Lefts(r); return l[1] - l[0]; });
        Assert.Equal(new[] { 1.2f, 1f, 0.9f }, steps.Select(s => MathF.Round(s, 4)));
    }

    [Fact]
    public void Ten_minutes_of_travel_keep_only_the_sprites_near_the_view()
    {
        BackgroundParalax? p = null;
        var stage = new ThemeStage(() => p = ThemeStage.Parallax<BackgroundParalax>([1f, 2f], [3f]));
        stage.Step(30);
        // The settled count is the baseline that the count after 600 units of travel is held
        // against.
        int near = p!.backgroundLayers.Sum(r => r.Count);
        // Ten minutes at a unit a second, walked half a unit a frame.
        for (int i = 0; i < 1200; i++)
        {
            stage.Camera.position += new Vector3(0.5f, 0f, 0f);
            stage.Step();
        }
        Assert.InRange(p.backgroundLayers.Sum(r => r.Count), 1, near + 6);
        // Counting the engine's objects as well catches sprites that left their row but were never
        // destroyed. The wider margin leaves room for the camera, layers and templates.
        Assert.InRange(stage.Harness.Engine.AllObjects.Count(), 1, near + 20);
    }
}
