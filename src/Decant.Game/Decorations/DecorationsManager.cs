using Decant.Engine.Tweens;
using Decant.Game.Ads;
using Decant.Game.Art.Kit;
using Decant.Game.Puzzle;

namespace Decant.Game.Decorations;

/// <summary>
/// The player's island-decoration progress: tickets earned by won levels reveal the layers of the current
/// island one at a time; a finished island pays its coins through the rewards popup and the next one becomes
/// current. It also keeps which island is on screen and slides between them. Progress lives only in the
/// protected store; the island objects belong to the scene that shows them.
/// </summary>
public sealed class DecorationsManager : Singleton<DecorationsManager>
{
    public const string TicketsKey = "decorationTickets";
    public const string CurrentIslandKey = "currentIslandIndex";
    public const string CurrentIslandLayerKey = "currentIslandLayer";
    public const string ParticlesCameraTag = "tag_ParticlesCamera";
    public const string StarsTargetTag = "tag_StarsTarget";

    /// <summary>The reward waits for the reveal of the last layer, which lasts this long.</summary>
    public const float RewardDelay = IslandLayer.RevealSeconds;
    public const float StarDelay = 0.5f;

    public List<DecorationIslandSettings> decorationIslandsSettings = new();
    public Prefab? StarClaimEffect;
    public readonly EventList OnDecorationsUpdated = new();
    public bool hasGainedStar;
    public int currentIslandIndex;
    public int selectedIslandIndex;
    public Dictionary<int, DecorationIsland> IslandsObjectsDict = new();
    public List<DecorationIslandDTO> IslandsDTOs = new();

    private bool _sliding;
    private bool _rewardDue;

    public int DecorationTickets => Stores.Protected.GetInt(TicketsKey, 0);

    private int IslandCount => decorationIslandsSettings.Count;

    /// <summary>A slide or an island reward is under way; a previous or next press now is ignored.</summary>
    public bool IsBusy => _sliding || _rewardDue;

    /// <summary>Takes the islands of the loaded content.</summary>
    public void Use(IReadOnlyList<DecorationIslandSettings> islands) => decorationIslandsSettings = islands.ToList();

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        currentIslandIndex = Math.Clamp(Stores.Protected.GetInt(CurrentIslandKey, 0), 0, IslandCount);
        selectedIslandIndex = Math.Max(Math.Min(currentIslandIndex, IslandCount - 1), 0);
        LoadIslandsData();
    }

    /// <summary>Stores the ticket balance (tickets, whatever the name says).</summary>
    public void SetCoins(int amount) => Stores.Protected.SetInt(TicketsKey, amount);

    /// <summary>Adds tickets while an island is left to decorate; once every island is complete it does nothing.</summary>
    public void AddIslandTickets(int amount)
    {
        if (currentIslandIndex >= IslandCount) return;
        hasGainedStar = true;
        SetCoins(ClampToInt((long)DecorationTickets + amount));
    }

    /// <summary>Spends tickets unchecked; the layer purchase checks the balance first.</summary>
    public void ConsumeTickets(int amount) => SetCoins(ClampToInt((long)DecorationTickets - amount));

    public void LoadIslandsData()
    {
        int layers = Math.Max(Stores.Protected.GetInt(CurrentIslandLayerKey, 0), 0);
        IslandsDTOs = new List<DecorationIslandDTO>(IslandCount);
        for (int i = 0; i < IslandCount; i++)
        {
            IslandsDTOs.Add(new DecorationIslandDTO
            {
                Index = i,
                IsCurrent = i == currentIslandIndex,
                IsUnlocked = i < currentIslandIndex,
                LayersUnlcoked = i == currentIslandIndex ? layers : -1,
            });
        }
        OnDecorationsUpdated.Invoke();
    }

    /// <summary>
    /// The art of the island the islands screen will open on, as the save holds it (the current one, or the last
    /// when all are done), before any manager has woken; empty when there is none.
    /// </summary>
    public static string SavedIslandArt(IReadOnlyList<DecorationIslandSettings> islands) =>
        islands.Count == 0 ? "" : islands[Math.Clamp(Stores.Protected.GetInt(CurrentIslandKey, 0), 0, islands.Count - 1)].art;

    /// <summary>Shows one island: −1 is the current one; <paramref name="direction"/> 0 appears in place, ±1 enters from that side.</summary>
    public void LoadAndDisplayDecorationIsland(int islandIndex, bool clearDict, int direction)
    {
        if (IslandCount == 0) return;
        if (clearDict)
        {
            // A new screen: the islands and any slide of the last one went with their scene.
            IslandsObjectsDict = new Dictionary<int, DecorationIsland>();
            _sliding = false;
        }
        if (islandIndex == -1)
        {
            islandIndex = Math.Min(currentIslandIndex, IslandCount - 1);
            selectedIslandIndex = islandIndex;
        }
        int key = Math.Clamp(islandIndex, 0, IslandCount - 1);
        var settings = decorationIslandsSettings[key];
        if (IslandObject(key) is not { } island)
        {
            if (settings.IslandPrefab is null) return;
            island = Object.Instantiate(settings.IslandPrefab, IslandSpace.Instance?.transform).GetComponent<DecorationIsland>()!;
            IslandsObjectsDict[key] = island;
        }
        SkyboxRenderer.Instance?.SetSkybox(settings.Skybox);
        island.UpdateData(IslandsDTOs[key]);
        island.DisplayUnlockedLayers(direction == 0 ? null : () => _sliding = false, direction);
        PayRewardLeftDue(key, island);
        OnDecorationsUpdated.Invoke();
    }

    public void LoadPreviousIsland() => Slide(-1);

    public void LoadNextIsland() => Slide(+1);

    /// <summary>The old island leaves on the side it moves away from, the new one enters from the other.</summary>
    private void Slide(int step)
    {
        if (step < 0 ? !HasPrev() : !HasNext()) return;
        if (IsBusy || IslandObject(selectedIslandIndex) is not { } shown) return;
        _sliding = true;
        shown.HideIsland(-step, () =>
        {
            selectedIslandIndex = Math.Clamp(selectedIslandIndex + step, 0, IslandCount - 1);
            LoadAndDisplayDecorationIsland(selectedIslandIndex, false, step);
        });
    }

    public bool HasPrev() => selectedIslandIndex > 0;

    public bool HasNext() => selectedIslandIndex < IslandCount - 1;

    public DecorationIslandDTO GetSelectedIslandDTO() => IslandsDTOs[Math.Clamp(selectedIslandIndex, 0, IslandsDTOs.Count - 1)];

    public string GetSelectedIslandName() =>
        IslandObject(selectedIslandIndex) is null ? "" : "Island " + (selectedIslandIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The selected island's own name, or empty when none is on screen.</summary>
    public string GetSelectedIslandTitle() =>
        IslandObject(selectedIslandIndex) is null ? "" : decorationIslandsSettings[selectedIslandIndex].title;

    public int GetCurrentIslandLayersCount() => IslandObject(currentIslandIndex)?.GetIslandLayersCount() ?? 0;

    public int GetNextLayerCost() => IslandObject(currentIslandIndex)?.GetNextLayerCost() ?? 0;

    public bool CanUnlockNextLayer()
    {
        if (IslandObject(currentIslandIndex) is not { } island) return false;
        if (IslandsDTOs[currentIslandIndex].LayersUnlcoked >= island.GetIslandLayersCount()) return false;
        return DecorationTickets >= island.GetNextLayerCost();
    }

    public void UnlockNextLayer()
    {
        if (!CanUnlockNextLayer()) return;
        var island = IslandObject(currentIslandIndex)!;
        var data = IslandsDTOs[currentIslandIndex];
        ConsumeTickets(island.GetNextLayerCost());
        data.LayersUnlcoked++;
        Stores.Protected.SetInt(CurrentIslandLayerKey, data.LayersUnlcoked);
        if (data.LayersUnlcoked >= island.GetIslandLayersCount()) ScheduleReward();
        island.UpdateData(data);
        island.DislayLastLayerUnlocked();
        OnDecorationsUpdated.Invoke();
    }

    /// <summary>
    /// Pays the finished island once: coins at once, the next island current and stored. The popup shows the
    /// amount when the screen holds one; without one the island is still paid and the widgets refresh.
    /// </summary>
    public void GiveIslandReward()
    {
        if (currentIslandIndex >= IslandCount) return;
        int reward = decorationIslandsSettings[currentIslandIndex].IslandReward;
        var popup = Object.FindObjectOfType<RewardsPopup>();
        AttributionManager.Instance?.SendMilestoneEvent("mn_island_" + (currentIslandIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        CoinsManager.Instance?.AddCoins(reward);
        currentIslandIndex++;
        selectedIslandIndex = Math.Min(currentIslandIndex, IslandCount - 1);
        Stores.Protected.SetInt(CurrentIslandKey, currentIslandIndex);
        Stores.Protected.SetInt(CurrentIslandLayerKey, 0);
        if (popup is not null) popup.UpdateRewad(reward, OnRewardClosed);
        else
        {
            Debug.Log($"Island {currentIslandIndex} paid {reward} coins with no rewards popup on screen");
            OnRewardClosed();
        }
    }

    /// <summary>After the reward: the widgets refresh and, unless the last island was completed, the next island slides in bare.</summary>
    private void OnRewardClosed()
    {
        _rewardDue = false;
        LoadIslandsData();
        int completed = currentIslandIndex - 1;
        if (selectedIslandIndex == completed)
        {
            OnDecorationsUpdated.Invoke();
            return;
        }
        // The islands of an earlier scene are gone; the next screen that shows them starts afresh.
        if (IslandObject(completed) is not { } old) return;
        old.HideIsland(-1, null);
        LoadAndDisplayDecorationIsland(currentIslandIndex, false, +1);
    }

    private void ScheduleReward()
    {
        _rewardDue = true;
        Invoke(GiveIslandReward, RewardDelay);
    }

    /// <summary>A run that closed during the last reveal left the reward unpaid; it comes due when the island shows again.</summary>
    private void PayRewardLeftDue(int key, DecorationIsland island)
    {
        if (key != currentIslandIndex || _rewardDue) return;
        if (IslandsDTOs[key].LayersUnlcoked < island.GetIslandLayersCount()) return;
        ScheduleReward();
    }

    public void CheckGainedStar()
    {
        if (!hasGainedStar) return;
        hasGainedStar = false;
        Invoke(DisplayStarCollection, StarDelay);
    }

    /// <summary>A star flies from the middle of the screen to the decorations entry, which bumps as it lands.</summary>
    public void DisplayStarCollection()
    {
        if (StarClaimEffect is null) return;
        var camera = GameObject.FindWithTag(ParticlesCameraTag)?.GetComponent<Camera>();
        var target = GameObject.FindWithTag(StarsTargetTag);
        if (camera is null || target is null) return;
        var destination = camera.ScreenToWorldPoint(target.transform.position) with { Z = 0f };
        // The star lives in the particles camera's own layer, starting at the middle of its view.
        var star = Object.Instantiate(StarClaimEffect, camera.transform);
        star.transform.position = camera.transform.position with { Z = 0f };
        star.transform.DOMove(destination, 0.7f).SetDelay(0.8f).SetEase(Ease.InExpo)
            .OnComplete(() =>
            {
                if (Alive(target)) target.GetComponent<BumpAnimation>()?.DORestart();
            });
    }

    private DecorationIsland? IslandObject(int index) =>
        IslandsObjectsDict.TryGetValue(index, out var island) && Alive(island) && !island.IsDestroyPending ? island : null;

    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
