namespace Decant.Engine;

/// <summary>The phases of one engine frame; <see cref="Engine.FramePhases"/> gives their order.</summary>
public enum FramePhase
{
    InputSnapshot,
    PendingStarts,
    UiEvents,
    PostedWork,
    Update,
    Routines,
    Tweens,
    Animators,
    LateUpdate,
    Audio,
    Render,
    EndOfFrameRoutines,
    DeferredDestroys,
    SceneChange,
}
