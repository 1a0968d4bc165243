namespace Decant.Game.Ui;

/// <summary>
/// Base of every screen and popup. Open and Close show or hide the two optional objects, fade the
/// canvas through a <see cref="CanvasAlphaTween"/> on the same object when there is one, and raise
/// their one-shot event list at once, without waiting for the fade. A menu not opened within two
/// seconds of its creation is reset (hidden and faded closed) once.
/// </summary>
public class Menu : Behaviour, IOpenable
{
    public bool _enableInAwake;
    public GameObject? goAnimObject;
    public GameObject? goBackground;

    /// <summary>Raised by the next Open, then emptied.</summary>
    public EventList OnOpeningComplete { get; } = new();

    /// <summary>Raised by the next Close, then emptied.</summary>
    public EventList OnClosingComplete { get; } = new();

    public bool IsOpen { get; private set; }
    public string MenuName { get; private set; } = "";

    /// <summary>Subclasses that replace the creation step call this, as a rule first.</summary>
    protected override void Awake()
    {
        MenuName = GetType().Name;
        Invoke(ResetState, 2f);
        Close();
        if (_enableInAwake)
        {
            CancelInvoke(nameof(ResetState));
            // Whichever of the two components wakes second, the fade then leaves the open menu pressable.
            GetComponent<CanvasAlphaTween>()?.SetMenuAwakeState(true);
            Open();
        }
    }

    public virtual void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        SetShown(false);
        GetComponent<CanvasAlphaTween>()?.CloseCanvas();
        OnOpeningComplete.RemoveAllListeners();
        OnClosingComplete.Invoke();
        OnClosingComplete.RemoveAllListeners();
    }

    public virtual void Open()
    {
        if (IsOpen) return;
        CancelInvoke(nameof(ResetState));
        IsOpen = true;
        SetShown(true);
        GetComponent<CanvasAlphaTween>()?.OpenCanvas();
        OnOpeningComplete.Invoke();
        OnOpeningComplete.RemoveAllListeners();
    }

    /// <summary>Hides the objects and fades the canvas closed; the open state and event lists stay as they are.</summary>
    public void ResetState()
    {
        SetShown(false);
        GetComponent<CanvasAlphaTween>()?.CloseCanvas();
    }

    private void SetShown(bool shown)
    {
        if (Alive(goAnimObject)) goAnimObject!.SetActive(shown);
        if (Alive(goBackground)) goBackground!.SetActive(shown);
    }
}
