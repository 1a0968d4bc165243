/*
 * Checks that the static Screen and Application settings follow the current engine: a new engine
 * becomes current with its own defaults, and MakeCurrent brings the first one's values back.
 */
namespace Decant.Engine.Tests.Core;

public class EngineIsolationTests
{
    [Fact]
    public void Screen_and_application_settings_belong_to_their_engine()
    {
        var first = new EngineFixture();
        Screen.orientation = ScreenOrientation.Landscape;
        Application.targetFrameRate = 30;

        _ = new EngineFixture();
        Assert.Equal((ScreenOrientation.Portrait, -1), (Screen.orientation, Application.targetFrameRate));

        first.Engine.MakeCurrent();
        Assert.Equal((ScreenOrientation.Landscape, 30), (Screen.orientation, Application.targetFrameRate));
    }
}
