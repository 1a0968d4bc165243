using System.Collections;
using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.Game.Progress;

/// <summary>
/// The level list: one button per level of the chosen category, locked beyond the category's open
/// level, scrolled to the open level. A chosen level is stored and played without an energy charge.
/// </summary>
public sealed class MainLevelListManager : Behaviour
{
    public const int LevelsPerCategory = GameLevelSettings.CategoryLength;

    public GameLevelSettings? m_levelSettings;
    public AudioSource? audioSource;
    public GeneralGameSettings? m_generalGameSettings;
    public GameObject? buttonsParrent;
    public GameObject? list_panel;
    public Text? categoryText;
    public ScrollRect? listscrollrect;
    public Prefab? levelButtonPrefab;

    public int curentLevel;
    public List<Button> levelListButton = new();

    /// <summary>The category whose buttons are shown, if any.</summary>
    public LevelsCategories? ShownCategory { get; private set; }

    protected override void Start()
    {
        levelListButton = new List<Button>();
        checkSoundStatus();
    }

    public void selectEasyLevels() => Select(LevelsCategories.Easy, "EASY");

    public void selectNormaleLevels() => Select(LevelsCategories.Normal, "NORMAL");

    public void selectHardLevels() => Select(LevelsCategories.Hard, "HARD");

    public void closeLevelsPanel()
    {
        clearTheListButtons();
        if (Alive(list_panel)) list_panel!.SetActive(false);
    }

    public void goHomeScene() => SceneManager.LoadScene(0);

    public void playCLickAudio()
    {
        if (!Alive(audioSource) || m_generalGameSettings?.click_sound is not { } click) return;
        audioSource!.clip = click;
        audioSource.Play();
    }

    // Here a missing key means muted, unlike the home and play screens.
    public void checkSoundStatus()
    {
        if (Alive(audioSource)) audioSource!.mute = Stores.Protected.GetInt(SoundSwitch.Key, 0) == 0;
    }

    public void instantiateButtons(LevelsCategories selectedCategory)
    {
        int count = selectedCategory switch
        {
            LevelsCategories.Easy => m_levelSettings?.Easy_levels.Length ?? LevelsPerCategory,
            LevelsCategories.Normal => m_levelSettings?.normale_levels.Length ?? LevelsPerCategory,
            LevelsCategories.Hard => m_levelSettings?.hard_levels.Length ?? LevelsPerCategory,
            _ => -1,
        };
        if (count < 0)
        {
            Debug.Log("there is an error getting levls numbers");
            count = 10;
        }

        // The buttons of a category shown before would otherwise stay in the grid under the new ones.
        DestroyButtons();
        levelListButton = new List<Button>(count);
        if (levelButtonPrefab is null || !Alive(buttonsParrent)) return;
        Decant.Engine.Engine.Current.Build(() =>
        {
            for (int number = 1; number <= count; number++)
            {
                var copy = Object.Instantiate(levelButtonPrefab, buttonsParrent!.transform);
                if (copy.GetComponent<Button>() is not { } button) continue;
                int level = number;
                button.onClick.AddListener(() => startLevels(level, selectedCategory), button);
                levelListButton.Add(button);
            }
        });
        settupTheLivelListButtons(levelListButton, getUnlockedLevelForType(selectedCategory));
        ShownCategory = selectedCategory;
    }

    public void settupTheLivelListButtons(List<Button> buttons, int OpenLevesIndex)
    {
        curentLevel = OpenLevesIndex;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            int number = i + 1;
            string text = number.ToString(CultureInfo.InvariantCulture);
            if (button.GetComponentInChildren<Text>(true) is { } first) first.text = text;
            var t = button.transform;
            if (t.childCount > 0 && t.GetChild(0).gameObject.GetComponentInChildren<Text>(true) is { } label) label.text = text;
            var lockMark = t.childCount > 1 ? t.GetChild(1).gameObject.GetComponentInChildren<Image>(true) : null;
            bool locked = curentLevel < number;
            if (locked) button.interactable = false;
            lockMark?.gameObject.SetActive(locked);
        }
    }

    public int getUnlockedLevelForType(LevelsCategories categories) => LevelChoice.OpenLevel(categories);

    public void startLevels(int LevelIndex, LevelsCategories selectedCategory)
    {
        new LevelChoice(selectedCategory, LevelIndex).Store();
        SceneLoader.instance?.LoadScene(GameManager.PlaySceneIndex);
    }

    /// <summary>Where the list stands for a level: 1 at the top, near 0 at the bottom; not clamped.</summary>
    public static float ScrollValueFor(int levelIndex) => 1f + levelIndex / -1350f + 0.005f;

    public IEnumerator scrollTOopenLevel(int levelIndex)
    {
        float value = ScrollValueFor(levelIndex);
        yield return WaitForEndOfFrame.Instance;
        if (Alive(listscrollrect)) listscrollrect!.verticalNormalizedPosition = value;
    }

    public IEnumerator ScrollToTop()
    {
        yield return WaitForEndOfFrame.Instance;
        if (Alive(listscrollrect)) listscrollrect!.verticalNormalizedPosition = 1f;
    }

    private void Select(LevelsCategories category, string title)
    {
        instantiateButtons(category);
        if (Alive(categoryText)) categoryText!.text = title;
        if (Alive(list_panel)) list_panel!.SetActive(true);
        StartCoroutine(scrollTOopenLevel(getUnlockedLevelForType(category)));
    }

    private void clearTheListButtons()
    {
        StartCoroutine(ScrollToTop());
        DestroyButtons();
    }

    private void DestroyButtons()
    {
        // Hidden at once, so this frame's layout and scroll already leave them out.
        foreach (var button in levelListButton)
        {
            if (!Alive(button)) continue;
            button.gameObject.SetActive(false);
            Object.Destroy(button.gameObject);
        }
        levelListButton.Clear();
        ShownCategory = null;
    }
}
