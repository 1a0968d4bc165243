using Decant.Engine.UI;

namespace Decant.Game.Decorations;

/// <summary>The previous or next island button; it takes the manager's answer a second after each decorations update, once the slide is under way.</summary>
public sealed class UI_LoadNextIsland : Behaviour
{
    public const float RefreshDelay = 1f;

    public bool isPrev;
    public Button? b_next;

    protected override void Start()
    {
        b_next = GetComponent<Button>();
        b_next?.onClick.AddListener(LoadNextIsland, this);
        DecorationsManager.Instance?.OnDecorationsUpdated.AddListener(() => Invoke(UpdateUI, RefreshDelay), this);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (Alive(b_next)) b_next!.interactable = isPrev ? CanPrev() : CanNext();
    }

    public bool CanPrev() => DecorationsManager.Instance?.HasPrev() ?? false;

    public bool CanNext() => DecorationsManager.Instance?.HasNext() ?? false;

    public void LoadNextIsland()
    {
        if (DecorationsManager.Instance is not { } manager) return;
        if (isPrev) manager.LoadPreviousIsland();
        else manager.LoadNextIsland();
    }
}
