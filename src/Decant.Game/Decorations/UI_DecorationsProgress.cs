using System.Globalization;
using Decant.Engine.UI;

namespace Decant.Game.Decorations;

/// <summary>The selected island's progress: its name, a bar of revealed layers while it is current, its lock or completed mark, and a mark while a layer can be bought.</summary>
public sealed class UI_DecorationsProgress : Behaviour
{
    public Slider? sld_layersProgress;
    public Text? l_progressText;
    public Text? l_islandIndex;
    public GameObject? completed;
    public GameObject? locked;
    public GameObject? notifMark;
    public DecorationIslandDTO? currentIsland;

    protected override void Start()
    {
        DecorationsManager.Instance?.OnDecorationsUpdated.AddListener(UpdateUI, this);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (DecorationsManager.Instance is not { IslandsDTOs.Count: > 0 } manager) return;
        currentIsland = manager.GetSelectedIslandDTO();
        UpdateNotifMark();
        UpdateIslandName();
        UpdateLockedState();
        UpdateCompletedState();
        UpdateProgress();
    }

    public void UpdateNotifMark()
    {
        if (Alive(notifMark)) notifMark!.SetActive(DecorationsManager.Instance?.CanUnlockNextLayer() ?? false);
    }

    public void UpdateIslandName()
    {
        if (Alive(l_islandIndex) && currentIsland is not null) l_islandIndex!.text = "Island " + (currentIsland.Index + 1).ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateLockedState()
    {
        if (Alive(locked) && currentIsland is not null) locked!.SetActive(currentIsland.IsLocked);
    }

    public void UpdateCompletedState()
    {
        if (Alive(completed) && currentIsland is not null) completed!.SetActive(currentIsland.IsUnlocked);
    }

    /// <summary>With no layer count to divide by (no island in this scene, or all complete) the bar reads empty.</summary>
    public void UpdateProgress()
    {
        if (currentIsland is null || DecorationsManager.Instance is not { } manager) return;
        int count = manager.GetCurrentIslandLayersCount();
        int shown = Math.Max(currentIsland.LayersUnlcoked, 0);
        if (Alive(sld_layersProgress))
        {
            sld_layersProgress!.transform.parent?.gameObject.SetActive(currentIsland.IsCurrent);
            sld_layersProgress.value = count > 0 ? shown / (float)count : 0f;
        }
        if (Alive(l_progressText)) l_progressText!.text = shown.ToString(CultureInfo.InvariantCulture) + "/" + count.ToString(CultureInfo.InvariantCulture);
    }
}
