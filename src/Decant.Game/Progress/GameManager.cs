using Decant.Game.Ads;
using Decant.Game.Puzzle;

namespace Decant.Game.Progress;

/// <summary>
/// The entry to play: the play button, the restart button and the next-level action start the next open
/// level of the mixed list here, for one energy point. It also owns the level-completed event and the
/// time the interstitial pacing measures from.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>The mixed list ends before this level.</summary>
    public const int EndOfAllLevels = 4050;

    public const int PlaySceneIndex = 3;

    public readonly EventList OnLevelCompleted = new();
    public DateTime levelStartTime;

    private Scene? _playRequestedFrom;

    protected override void Start()
    {
        levelStartTime = Clock.Now;
        AdsManager.Instance?.OnInterstitialDisplayed.AddListener(RestartLevelTimer);
        // Telemetry sits below progress: the completions are handed to it here rather than fetched from there.
        if (AnalyticsManager.Instance is { } analytics) OnLevelCompleted.AddListener(analytics.OnLevelCompleted);
        if (AttributionManager.Instance is { } attribution) OnLevelCompleted.AddListener(attribution.OnLevelCompleted);
    }

    public void OnClickPlay()
    {
        int n = LevelChoice.OpenLevel(LevelsCategories.AllLevels);
        if (n < EndOfAllLevels) startLevels(Math.Max(n, 1), LevelsCategories.AllLevels);
    }

    /// <summary>Charges a point and loads the level; false when it does not (no energy, or a load already under way).</summary>
    public bool startLevels(int LevelIndex, LevelsCategories selectedCategory)
    {
        // A second press before the play scene arrives would charge again for the same level.
        if (_playRequestedFrom is { } from && from == SceneManager.GetActiveScene())
        {
            Debug.Log("startLevels ignored: the play scene is already loading");
            return false;
        }
        if (EnergyManager.Instance is not { } energy)
        {
            Debug.LogError("startLevels: no energy manager");
            return false;
        }
        if (energy.PlayerEnergyPoints <= 0)
        {
            LevelGeneratorLookup.FindActive()?.SetActive(false);
            if (Object.FindObjectOfType<OutOfEnergyMenu>() is { } menu) menu.Open();
            else Debug.LogWarning("startLevels: out of energy and no out-of-energy menu in this scene");
            return false;
        }
        energy.ConsumeEnergy(1);
        new LevelChoice(selectedCategory, LevelIndex).Store();
        _playRequestedFrom = SceneManager.GetActiveScene();
        SceneLoading.LoadScene(PlaySceneIndex);
        return true;
    }

    private void RestartLevelTimer() => levelStartTime = Clock.Now;
}
