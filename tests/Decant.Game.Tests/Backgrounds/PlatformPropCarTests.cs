using Decant.Game.Backgrounds;

namespace Decant.Game.Tests.Backgrounds;

/// <summary>The endless platform row, the props placed by chance and spacing, and the vehicle with its wheels.</summary>
public class PlatformPropCarTests
{
    [Fact]
    public void Platforms_cover_the_view_and_the_row_never_drops_below_one()
    {
        EndlessPlatformSpawn? spawn = null;
        var stage = new ThemeStage(() =>
        {
            spawn = new GameObject("Road").AddComponent<EndlessPlatformSpawn>();
            spawn.platforms = [ThemeStage.Sprite(spawn.transform, 2f, 0f, -6f).transform];
        });
        stage.Step(20);
        var lefts = ThemeStage.Lefts(spawn!.platformList);
        Assert.True(lefts[0] + 1f < -ThemeStage.ViewHalfWidth && lefts[^1] + 2f - 1f >= ThemeStage.ViewHalfWidth);
        Assert.All(spawn.platformList, p => Assert.Equal(-6f, p.transform.position.Y, 4));
        Assert.False(spawn.platforms[0].gameObject.activeSelf);

        stage.Camera.position += new Vector3(1000f, 0f, 0f);
        stage.Harness.Engine.MakeCurrent();
        SpriteRow.CleanUp(spawn.platformList, stage.Camera, EndlessPlatformSpawn.Threshold);
        Assert.Single(spawn.platformList);
    }

    private static RandomPropSpawn Prop(float x, int layer, float draw = 0f, float probability = 0.5f)
    {
        var prop = new GameObject("Prop").AddComponent<RandomPropSpawn>();
        prop.transform.position = new Vector3(x, 0f, 0f);
        prop.layer = layer;
        prop.spawnProbability = probability;
        prop.draw = () => draw;
        return prop;
    }

    [Fact]
    public void Props_are_spaced_within_their_own_group_only()
    {
        RandomPropSpawn[] props = [];
        var stage = new ThemeStage(() => props =
        [
            Prop(10f, 0),                 // first of group 0: shown wherever it stands
            Prop(12f, 0),                 // exactly 2 from it: hidden
            Prop(12f, 1),                 // same place, other group: shown
            Prop(14f, 0, draw: 0.9f),     // far enough, but the draw fails: hidden, and not recorded
            Prop(14.5f, 0),               // judged against the prop at 10, not the hidden one
        ]);
        stage.Step();

        Assert.Equal(new[] { true, false, true, false, true }, props.Select(p => p.gameObject.activeSelf));
        Assert.Equal(new Vector2(14.5f, 0f), RandomPropSpawn.lastPositions[0]);
        Assert.Equal(new Vector2(12f, 0f), RandomPropSpawn.lastPositions[1]);
        Assert.Contains(stage.Harness.Log.Lines, l => l.Text == "10");
    }

    [Theory]
    [InlineData(0.5f, 0.4999f, true)]
    [InlineData(0.5f, 0.5f, false)]
    [InlineData(0f, 0f, false)]
    public void A_prop_shows_only_when_its_draw_is_below_the_chance(float probability, float draw, bool shown)
    {
        RandomPropSpawn? prop = null;
        var stage = new ThemeStage(() => prop = Prop(3f, 7, draw, probability));
        stage.Step();
        Assert.Equal(shown, prop!.gameObject.activeSelf);
    }

    [Fact]
    public void The_car_ramps_up_from_the_scene_load_and_each_wheel_turns_once_per_circumference()
    {
        CarMoveForward? car = null;
        Transform? wheel = null;
        var stage = new ThemeStage(() => { });
        stage.Harness.StepSeconds(5f);
        stage.Harness.Engine.MakeCurrent();
        // Made five seconds after the load, the car is past its one-second ramp at once.
        car = new GameObject("Car").AddComponent<CarMoveForward>();
        wheel = ThemeStage.Sprite(car.transform, 1f).transform; // radius 0.5
        car.wheels = [wheel];
        stage.Step();
        float x0 = car.transform.position.X, a0 = wheel.localEulerAngles.Z;

        stage.Harness.StepSeconds(1f);

        Assert.Equal(1f, car.transform.position.X - x0, 2);
        float turned = (a0 - wheel.localEulerAngles.Z + 720f) % 360f;
        Assert.Equal(360f / MathF.PI, turned, 1);
    }

    [Fact]
    public void The_car_starts_from_rest_at_the_scene_load()
    {
        CarMoveForward? car = null;
        var stage = new ThemeStage(() => car = new GameObject("Car").AddComponent<CarMoveForward>());
        stage.Harness.StepSeconds(0.5f);
        // Half a second into a one-second ramp to 1 unit/s covers t²/2 = 1/8 of a unit, not half a unit.
        Assert.InRange(car!.transform.position.X, 0.12f, 0.14f);
    }
}
