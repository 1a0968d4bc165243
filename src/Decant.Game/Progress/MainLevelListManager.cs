using System.Collections;
using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.Game.Progress;

/// <summary>
/// The level list: the levels of the chosen category, locked beyond the category's open level, scrolled to the
/// open level. Only about one screen of buttons exists; as the list scrolls they are moved and given the levels
/// coming into view, so a category of 1,350 levels costs no more than a screen of them. A chosen level is stored
/// and played without an energy charge.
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

    /// <summary>Where the tiles sit in the scrolling content.</summary>
    public LevelGridLayout layout = new(5, new Vector2(150f), new Vector2(20f), 0f, 0f);

    public int curentLevel;

    /// <summary>The buttons of the category shown: one screen of them, each showing the level <see cref="LevelOf"/> says.</summary>
    public List<Button> levelListButton = new();

    private static readonly List<string> s_numbers = [""];
    private int[] _levels = [];
    private Text?[] _labels = [];
    private Text?[] _firstTexts = [];
    private Image?[] _locks = [];
    private int _levelCount;
    private int _firstRow = -1;

    /// <summary>The category whose buttons are shown, if any.</summary>
    public LevelsCategories? ShownCategory { get; private set; }

    /// <summary>Levels in the category shown.</summary>
    public int LevelCount => _levelCount;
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
        levelListButton = new List<Button>();
        if (levelButtonPrefab is null || !Alive(buttonsParrent)) return;
        _levelCount = count;
        var content = (RectTransform)buttonsParrent!.transform;
        content.sizeDelta = new Vector2(content.sizeDelta.X, layout.ContentHeight(count));
        int pooled = Math.Min(count, layout.RowsInView(ViewportHeight) * layout.Columns);
        _levels = new int[pooled];
        _labels = new Text?[pooled];
        _firstTexts = new Text?[pooled];
        _locks = new Image?[pooled];
        Decant.Engine.Engine.Current.Build(() =>
        {
            for (int k = 0; k < pooled; k++)
            {
                var copy = Object.Instantiate(levelButtonPrefab, buttonsParrent!.transform);
                if (copy.GetComponent<Button>() is not { } button) continue;
                int cell = levelListButton.Count;
                button.onClick.AddListener(() => startLevels(_levels[cell], selectedCategory), button);
                var t = button.transform;
                _firstTexts[cell] = button.GetComponentInChildren<Text>(true);
                _labels[cell] = t.childCount > 0 ? t.GetChild(0).gameObject.GetComponentInChildren<Text>(true) : null;
                _locks[cell] = t.childCount > 1 ? t.GetChild(1).gameObject.GetComponentInChildren<Image>(true) : null;
                levelListButton.Add(button);
            }
        });
        ShownCategory = selectedCategory;
        settupTheLivelListButtons(levelListButton, getUnlockedLevelForType(selectedCategory));
    }

    /// <summary>The level a button of the list shows; 0 for a button not in the list.</summary>
    public int LevelOf(Button button)
    {
        int k = levelListButton.IndexOf(button);
        return k < 0 ? 0 : _levels[k];
    }

    /// <summary>The button showing a level, when that level is in view.</summary>
    public Button? ButtonFor(int level)
    {
        for (int k = 0; k < levelListButton.Count; k++)
            if (_levels[k] == level && Alive(levelListButton[k]) && levelListButton[k].gameObject.activeSelf) return levelListButton[k];
        return null;
    }

    /// <summary>Scrolls by whole rows; negative goes up.</summary>
    public void ScrollRows(float rows) => ScrollTo(Scrolled + rows * layout.RowPitch);

    /// <summary>Scrolls by a view's height less one row, so the row at the edge stays in sight.</summary>
    public void ScrollPages(int pages) => ScrollTo(Scrolled + pages * Math.Max(layout.RowPitch, ViewportHeight - layout.RowPitch));

    public void ScrollToFirst() => ScrollTo(0f);

    public void ScrollToLast() => ScrollTo(float.MaxValue);

    /// <summary>Brings the category's open level to the middle of the view.</summary>
    public void ScrollToOpenLevel() => ScrollTo(layout.ScrollToCentre(curentLevel, ViewportHeight, _levelCount));

    public void settupTheLivelListButtons(List<Button> buttons, int OpenLevesIndex)
    {
        curentLevel = OpenLevesIndex;
        _firstRow = -1;
        if (buttons == levelListButton) Bind(FirstRowInView());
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

    // The content moves under the buttons; once a new row comes into view they are given the rows in view.
    protected override void LateUpdate()
    {
        if (ShownCategory is null || levelListButton.Count == 0) return;
        int first = FirstRowInView();
        if (first != _firstRow) Bind(first);
    }

    private float ViewportHeight => Alive(listscrollrect) ? (listscrollrect!.viewport ?? listscrollrect.rectTransform).rect.height : 0f;

    /// <summary>How far the content is scrolled down from its top.</summary>
    private float Scrolled => Alive(buttonsParrent) ? ((RectTransform)buttonsParrent!.transform).anchoredPosition.Y : 0f;

    private int FirstRowInView() => layout.FirstRowInView(Scrolled, _levelCount);

    private void ScrollTo(float scrolled)
    {
        if (!Alive(listscrollrect)) return;
        float range = layout.ContentHeight(_levelCount) - ViewportHeight;
        if (range <= 0f) return;
        listscrollrect!.verticalNormalizedPosition = 1f - Math.Clamp(scrolled, 0f, range) / range;
    }

    // Rows in view from the first, in order; a button past the last level is hidden.
    private void Bind(int firstRow)
    {
        _firstRow = firstRow;
        // Near the end the rows in view are the last ones, so every button still has a level to show.
        int rows = layout.Rows(_levelCount), poolRows = levelListButton.Count / Math.Max(1, layout.Columns);
        int from = Math.Max(0, Math.Min(firstRow, rows - poolRows));
        for (int k = 0; k < levelListButton.Count; k++)
        {
            var button = levelListButton[k];
            if (!Alive(button)) continue;
            int level = from * layout.Columns + k + 1;
            bool inList = level <= _levelCount;
            if (button.gameObject.activeSelf != inList) button.gameObject.SetActive(inList);
            if (!inList) continue;
            if (_levels[k] != level) button.GetComponent<Art.Kit.KitShake>()?.Stop();
            _levels[k] = level;
            var centre = layout.CentreOf(level);
            button.rectTransform.anchoredPosition = new Vector2(centre.X, -centre.Y);
            string number = NumberText(level);
            if (_firstTexts[k] is { } first) first.text = number;
            if (_labels[k] is { } label) label.text = number;
            bool locked = curentLevel < level;
            // An open level keeps the template's interactable state, which a button is made with.
            button.interactable = !locked;
            if (_locks[k] is { } lockMark && lockMark.gameObject.activeSelf != locked) lockMark.gameObject.SetActive(locked);
        }
    }

    private static string NumberText(int n)
    {
        while (s_numbers.Count <= n) s_numbers.Add(s_numbers.Count.ToString(CultureInfo.InvariantCulture));
        return s_numbers[n];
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
        _levelCount = 0;
        _firstRow = -1;
    }
}
