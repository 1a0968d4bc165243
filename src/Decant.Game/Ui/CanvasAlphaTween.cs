using Decant.Engine.Tweens;
using Decant.Engine.UI;

namespace Decant.Game.Ui;

/// <summary>
/// Fades the canvas group on its object between a closed and an opened alpha for the menu on the
/// same object, and optionally switches the group's input blocking with the state. The fields are
/// the settings; the "separate" switches choose per-direction values over the common ones.
/// </summary>
public class CanvasAlphaTween : Behaviour
{
    // Basic Settings
    public bool _setMenuInitialState;
    public bool _controlCanvasRaycasts;
    public MenuState _menuAwakeState = MenuState.Closed;
    public bool _isTweenAnimation;
    public GameObject? _animObject;

    // Alpha Values
    public float _closedValue;
    public float _openedValue = 1f;
    public bool _setValueAtTweenStart;
    public bool _dontHideOnClosing;

    // Curve
    public AnimationCurve _animationCurve = DefaultCurve();
    public bool _separteCurves;
    public AnimationCurve _openCurve = DefaultCurve();
    public AnimationCurve _closeCurve = DefaultCurve();

    // Duration
    public float _tweenDuration = 0.2f;
    public bool _separteDuration;
    public float _openDuration = 0.2f;
    public float _closeDuration = 0.2f;
    public float _tweenDelay;
    public bool _separteDelay;
    public float _openDelay;
    public float _closeDelay;

    // Looping
    public int _loops = 1;
    public LoopType _loopType = LoopType.Restart;

    // Not settings: nothing assigns them, so an animated object is placed at the origin.
    public Vector3 _openEndPostion;
    public Vector3 _closeEndPostion;

    /// <summary>The canvas group on this object, looked up at each use.</summary>
    public CanvasGroup? TargetCanvas => GetComponent<CanvasGroup>();

    protected override void Awake()
    {
        if (_isTweenAnimation) InitAnimObjPosition();
        SetInitialState();
        SetCanvasRaycast(_menuAwakeState == MenuState.Open);
    }

    public void OpenCanvas()
    {
        SetCanvasRaycast(true);
        SetOverrideValue(_closedValue);
        PlayAlphaFade(_openedValue, GetTweenDuration(_openDuration), GetTweenDelay(_openDelay), GetTweenCurve(_openCurve));
    }

    public void CloseCanvas()
    {
        SetCanvasRaycast(false);
        if (_dontHideOnClosing) return;
        SetOverrideValue(_openedValue);
        PlayAlphaFade(_closedValue, GetTweenDuration(_closeDuration), GetTweenDelay(_closeDelay), GetTweenCurve(_closeCurve));
    }

    /// <summary>Fades from the alpha the group has when the fade begins; a fade already running is left alone.</summary>
    public void PlayAlphaFade(float endValue, float duration, float delay, AnimationCurve animCurve)
    {
        var group = TargetCanvas;
        if (group is null) return;
        group.DOFade(endValue, duration).SetLoops(_loops, _loopType).SetDelay(delay).SetEase(animCurve);
    }

    public void SetOverrideValue(float _ovverrideValue)
    {
        if (!_setValueAtTweenStart) return;
        if (TargetCanvas is { } group) group.alpha = _ovverrideValue;
    }

    public void SetInitialState()
    {
        SetCanvasRaycast(false);
        if (!_setMenuInitialState || _dontHideOnClosing) return;
        if (TargetCanvas is { } group) group.alpha = _menuAwakeState == MenuState.Closed ? _closedValue : _openedValue;
    }

    public void SetCanvasRaycast(bool _raycastvalue)
    {
        if (!_controlCanvasRaycasts) return;
        if (TargetCanvas is { } group) group.blocksRaycasts = _raycastvalue;
    }

    public void InitAnimObjPosition()
    {
        if (_animObject is null) return;
        _animObject.transform.position = _menuAwakeState == MenuState.Open ? _openEndPostion : _closeEndPostion;
    }

    public void InitOpenClosePositions() { }

    public void SetMenuAwakeState(bool isOpen) => _menuAwakeState = isOpen ? MenuState.Open : MenuState.Closed;

    public float GetTweenDuration(float setDuration) => _separteDuration ? setDuration : _tweenDuration;

    public float GetTweenDelay(float setDelay) => _separteDelay ? setDelay : _tweenDelay;

    public AnimationCurve GetTweenCurve(AnimationCurve setCurve) => _separteCurves ? setCurve : _animationCurve;

    // Two flat keys at (0, 0) and (1, 1): the smooth 3t² − 2t³ over the fade.
    private static AnimationCurve DefaultCurve() => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
}
