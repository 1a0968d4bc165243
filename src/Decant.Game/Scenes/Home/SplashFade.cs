using Decant.Engine.Tweens;
using Decant.Engine.UI;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>
/// Shows a splash screen whole from its first frame, so it is the first picture of the run and nothing flashes
/// before it, and fades it out just before its time is up.
/// </summary>
internal sealed class SplashFade : Behaviour
{
    public float fade = 0.35f;
    public float visibleSeconds = 2f;

    private float _shownAt;
    private bool _fadingOut;

    protected override void OnEnable()
    {
        var group = GetComponent<CanvasGroup>();
        if (group is null) return;
        _shownAt = Time.time;
        _fadingOut = false;
        group.alpha = 1f;
    }

    protected override void Update()
    {
        if (_fadingOut || Time.time - _shownAt < visibleSeconds - fade || StagedBuild.InProgress) return;
        _fadingOut = true;
        GetComponent<CanvasGroup>()?.DOFade(0f, fade);
    }
}
