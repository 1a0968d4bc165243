/*
 * Shows the rating question on a canvas of its own and reports the outcome through one of two
 * callbacks. Show stores the callbacks and builds the popup; taps on the stars only change the
 * choice, while Rate, Later, the close button and the back key all end in Answer. Answer and
 * OnDestroy share the two callback fields and clear them before calling, which is what limits the
 * dialog to one answer.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>
/// The rating dialog: five stars, "Rate" and "Later". Exactly one answer is given: leaving with its scene
/// counts as "Later".
/// </summary>
public sealed class RateDialog : Behaviour
{
    public const int SortingOrder = 900;
    public const int StarCount = 5;

    private Action? _onRated;
    private Action? _onDismissed;
    private readonly List<Image> _stars = new();

    public int Stars { get; private set; } = StarCount;

    public static RateDialog Show(Action onRated, Action onDismissed) => Decant.Engine.Engine.Current.Build(() =>
    {
        var canvas = UIFactory.Canvas("Rate Dialog", SortingOrder);
        var dialog = canvas.gameObject.AddComponent<RateDialog>();
        dialog._onRated = onRated;
        dialog._onDismissed = onDismissed;
        dialog.Layout(canvas.transform);
        return dialog;
    });

    /// <summary>
    /// Out-of-range numbers are clamped, so 0 gives one star and 9 gives five. With 3 chosen, the
    /// stars at index 0 to 2 turn white and the last two dim.
    /// </summary>
    public void Choose(int stars)
    {
        Stars = Math.Clamp(stars, 1, StarCount);
        for (int i = 0; i < _stars.Count; i++)
            _stars[i].color = i < Stars ? Color.white : new Color(0.55f, 0.5f, 0.7f, 0.45f);
    }

    public void Rate() => Answer(rated: true);

    public void Later() => Answer(rated: false);

    protected override void Update()
    {
        if (BackKey.Consume()) Later();
    }

    /// <summary>
    /// After an answer both fields are already null and nothing is called here; otherwise the
    /// dismissal is reported now.
    /// </summary>
    protected override void OnDestroy()
    {
        var dismissed = _onDismissed;
        _onRated = _onDismissed = null;
        dismissed?.Invoke();
    }

    private void Answer(bool rated)
    {
        var answer = rated ? _onRated : _onDismissed;
        _onRated = _onDismissed = null;
        answer?.Invoke();
        Destroy(gameObject);
    }

    private void Layout(Transform canvas)
    {
        var popup = UiKit.Popup(canvas, "Enjoying Decant?", new Vector2(900f, 760f), "Popup");
        // Shown at once; its own canvas goes with it when answered.
        popup.Menu._enableInAwake = true;
        popup.CloseButton.Button.onClick.AddAuthoredListener(Later, this);
        var panel = popup.Panel.rectTransform;
        HomePopups.Body(panel, "Tap a star to tell us how you like it.", new Vector2(720f, 110f), 130f);
        for (int i = 0; i < StarCount; i++)
        {
            // Each listener needs its own copy, since a lambda that captured i would see its value
            // after the loop.
            int stars = i + 1;
            var star = UIFactory.Button(panel, $"Star {stars}", null, () => Choose(stars), UiSprites.Get("icon_star"));
            // Centres fall at -272, -136, 0, 136 and 272, which leaves 16 between stars 120 wide.
            star.rectTransform.Place(Anchors.Center, new Vector2(120f, 120f), new Vector2((i - 2) * 136f, 0f));
            star.onClick.AddAuthoredListener(UiAudio.Click, star);
            _stars.Add((Image)star.targetGraphic!);
        }
        HomePopups.Answer(panel, "Later", ButtonStyle.Secondary, null, -175f, Later);
        HomePopups.Answer(panel, "Rate", ButtonStyle.Primary, "icon_star", 175f, Rate);
        // Must follow the loop, because Choose colours only the stars already in the list.
        Choose(StarCount);
    }
}
