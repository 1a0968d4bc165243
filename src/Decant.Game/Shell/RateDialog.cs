/*
 * Asks the player for a star rating and reports the outcome through one of two callbacks. Show
 * builds a canvas, stores the callbacks and lays out the panel; star taps only change the choice.
 * The buttons and the back key end in Answer, which invokes a callback and destroys the object.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;

namespace Decant.Game.Shell;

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
    /// Clamps to 1 through StarCount, then recolours by index: for 3, indexes 0 to 2 turn white and
    /// 3 and 4 turn dim.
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
    /// Finds a callback here only if Answer has not run, since Answer empties both fields first.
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
        // Cleared before the call, so a second answer from inside the callback, or the later
        // OnDestroy, has nothing to invoke. Destroy comes last, so the callback can still read
        // Stars.
        _onRated = _onDismissed = null;
        answer?.Invoke();
        Destroy(gameObject);
    }

    private void Layout(Transform canvas)
    {
        UIFactory.Panel(canvas, "Dim", ShellUi.Dim);
        var panel = ShellUi.Sprite(canvas, "Panel", "panel", Anchors.Center, new Vector2(860f, 820f), Vector2.Zero).rectTransform;
        panel.gameObject.AddComponent<PopIn>();
        ShellUi.Title(panel, "Enjoying Decant?");
        ShellUi.Body(panel, "Message", "Tap a star to tell us how you like it.", 700f, 110f, 140f);
        for (int i = 0; i < StarCount; i++)
        {
            // A fresh variable for each pass: capturing i itself would give every star the loop's
            // final value.
            int stars = i + 1;
            var star = UIFactory.Button(panel, $"Star {stars}", null, () => Choose(stars), UiSprites.Get("icon_star"));
            // The 2 centres five stars, at -272 to 272; changing StarCount means changing it too.
            star.rectTransform.Place(Anchors.Center, new Vector2(120f, 120f), new Vector2((i - 2) * 136f, 0f));
            _stars.Add((Image)star.targetGraphic!);
        }
        ShellUi.Button(panel, "Later", "Later", "button_secondary", Anchors.Bottom, new Vector2(320f, 150f), new Vector2(-175f, 80f), Later);
        ShellUi.Button(panel, "Rate", "Rate", "button_primary", Anchors.Bottom, new Vector2(320f, 150f), new Vector2(175f, 80f), Rate, "icon_star");
        Choose(StarCount);
    }
}
