using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>Esc on a screen with nothing above it goes back to the home scene.</summary>
internal sealed class BackToHome : Behaviour
{
    protected override void LateUpdate()
    {
        if (BackKey.Consume()) SceneManager.LoadScene(GameScenes.Home);
    }
}
