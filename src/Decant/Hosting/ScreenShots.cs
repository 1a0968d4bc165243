using System.Globalization;
using Decant.Game.Scenes;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Host.Hosting;

/// <summary>
/// The <c>--shots</c> aid: once a new screen has stood still for a moment (its fades and pop-ins done), its
/// picture is saved as "NN-Name.png", numbered in the order the screens opened. A scene loaded again (the
/// shop after a selection) is a new screen too.
/// </summary>
internal sealed class ScreenShots(string folder, GameEngine engine, Func<string, bool> write)
{
    /// <summary>Frames a screen must keep its name before it is pictured.</summary>
    public const int SettleFrames = 40;

    private string _pictured = "";
    private Scene? _picturedScene;
    private string _seen = "";
    private Scene? _seenScene;
    private int _steady;
    private int _count;

    public void AfterFrame()
    {
        engine.MakeCurrent();
        string key = ScreenKey.Of(engine);
        var scene = SceneManager.GetActiveScene();
        if (key != _seen || scene != _seenScene)
        {
            _seen = key;
            _seenScene = scene;
            _steady = 0;
            return;
        }
        if ((key == _pictured && scene == _picturedScene) || ++_steady < SettleFrames) return;
        _pictured = key;
        _picturedScene = scene;
        _count++;
        write(Path.Combine(folder, _count.ToString("00", CultureInfo.InvariantCulture) + "-" + key + ".png"));
    }
}
