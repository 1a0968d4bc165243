namespace Decant.Engine;

/// <summary>
/// Where an object stands in its life. Only a behaviour passes through the middle states; every
/// other object goes from <see cref="Created"/> straight to the two destroy states.
/// </summary>
public enum LifecycleState
{
    /// <summary>Added, but its object has not been active yet, so Awake has not run.</summary>
    Created,

    /// <summary>Awake has run; it is disabled or its object is inactive, and it has never started.</summary>
    Awake,

    /// <summary>OnEnable has run and Start is due at the beginning of the next frame.</summary>
    Enabled,

    /// <summary>Start has run; it gets Update and LateUpdate every frame.</summary>
    Started,

    /// <summary>It has started once and is now disabled or inactive; enabling it again skips Start.</summary>
    Disabled,

    /// <summary>Destroy was called; it gets no more calls until the closing ones at the end of the frame.</summary>
    DestroyPending,

    /// <summary>Gone: skipped by every list that still holds it.</summary>
    Destroyed,
}
