using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Ui;

namespace Decant.Game.Decorations;

/// <summary>
/// The islands screen: the selected island's name, its lock or completed mark, the ticket balance against
/// the next layer's cost, and the button that buys it. The current island is put in the scene when this
/// menu first becomes active, whether it is open or not; opening only refreshes the texts and marks.
/// </summary>
public sealed class DecorationsMenu : Menu
{
    public static readonly Color Affordable = new(0f, 1f, 0f, 1f);
    public static readonly Color TooDear = new(1f, 0f, 0f, 1f);

    public Button? btn_UnlockLayer;
    public Text? l_nextLayerPrice;
    public Text? l_currentIslandName;
    public GameObject? locked;
    public GameObject? completed;

    /// <summary>The island's own name under its number; optional.</summary>
    public Text? l_islandTitle;

    protected override void Start()
    {
        if (DecorationsManager.Instance is not { } manager) return;
        manager.OnDecorationsUpdated.AddListener(UpdateUI, this);
        if (Alive(btn_UnlockLayer)) btn_UnlockLayer!.onClick.AddListener(UnlockNextLayer, this);
        manager.LoadAndDisplayDecorationIsland(-1, true, 0);
    }

    public override void Open()
    {
        base.Open();
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (!IsOpen || DecorationsManager.Instance is null) return;
        UpdateButton();
        UpdatePrice();
        UpdateSelectedIslandName();
        UpdateLockState();
        UpdateCompletedState();
    }

    public void UpdateButton()
    {
        if (!Alive(btn_UnlockLayer) || DecorationsManager.Instance is not { } manager) return;
        btn_UnlockLayer!.gameObject.SetActive(manager.GetSelectedIslandDTO().IsCurrent);
        btn_UnlockLayer.interactable = manager.CanUnlockNextLayer();
    }

    public void UpdatePrice()
    {
        if (!Alive(l_nextLayerPrice) || DecorationsManager.Instance is not { } manager) return;
        int balance = manager.DecorationTickets, cost = manager.GetNextLayerCost();
        l_nextLayerPrice!.text = balance.ToString(CultureInfo.InvariantCulture) + "/" + cost.ToString(CultureInfo.InvariantCulture);
        l_nextLayerPrice.color = balance < cost ? TooDear : Affordable;
    }

    public void UpdateSelectedIslandName()
    {
        if (DecorationsManager.Instance is not { } manager) return;
        if (Alive(l_currentIslandName)) l_currentIslandName!.text = manager.GetSelectedIslandName();
        if (Alive(l_islandTitle)) l_islandTitle!.text = manager.GetSelectedIslandTitle();
    }

    public void UpdateLockState()
    {
        if (Alive(locked) && DecorationsManager.Instance is { } manager) locked!.SetActive(manager.GetSelectedIslandDTO().IsLocked);
    }

    public void UpdateCompletedState()
    {
        if (Alive(completed) && DecorationsManager.Instance is { } manager) completed!.SetActive(manager.GetSelectedIslandDTO().IsUnlocked);
    }

    public bool CanUnlockNextLayer() => DecorationsManager.Instance?.CanUnlockNextLayer() ?? false;

    public void UnlockNextLayer() => DecorationsManager.Instance?.UnlockNextLayer();
}
