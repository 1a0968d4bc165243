/*
 * Builds the no-network cover in code and returns the component that drives it. Build puts that
 * component on a root object, hangs the canvas and card beneath it, then hands it both objects to
 * switch on and off. Sequence makes the two animated rows on the card, the signal and the dots, by
 * filling a LightSequence with images that it then lights from its own update.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;

namespace Decant.Game.Network;

/// <summary>
/// The no-network cover and the component that follows the flag: a calm dimmed screen with a card, the
/// signal searching, a word of reassurance and a way to play on. Built hidden, above every other screen.
/// </summary>
public static class NetworkOverlay
{
    /// <summary>
    /// Higher than the offerwall's 950, so losing the network covers that page too.
    /// </summary>
    public const int SortingOrder = 1100;

    public static InternetAvailabilityCheck Build() => Decant.Engine.Engine.Current.Build(() =>
    {
        var root = new GameObject("Network Check");
        var check = root.AddComponent<InternetAvailabilityCheck>();
        var canvas = UIFactory.Canvas("No Network Canvas", SortingOrder, root.transform);
        UIFactory.Panel(canvas.transform, "Backdrop", UiTheme.IndigoDeep.WithAlpha(0.9f));
        UiKit.Icon(canvas.transform, "vignette", 0f, Color.white.WithAlpha(0.6f), "Vignette").rectTransform.Stretch();

        var panel = UiKit.Panel(canvas.transform, new Vector2(860f, 1000f), PanelStyle.Cream, "Searching Panel");
        panel.gameObject.AddComponent<PopIn>();
        var face = panel.rectTransform;
        UiKit.Icon(face, "glow", 500f, UiTheme.Aqua.WithAlpha(0.3f), "Glow").rectTransform.At(0f, 240f);
        Sequence(face, "Signal", ["signal_dot", "signal_arc_1", "signal_arc_2", "signal_arc_3"], 320f, 0f, 255f, UiTheme.Aqua, fill: true);

        var title = UiKit.Label(face, "No connection", TextStyle.Title, UiTheme.Ink, name: "Title");
        title.rectTransform.Place(Anchors.Center, new Vector2(720f, 90f), new Vector2(0f, 50f));
        var body = UiKit.Label(face, "Decant keeps looking for a network. Your progress is safe on this device.",
            TextStyle.Body, UiTheme.InkSoft, name: "Message");
        body.rectTransform.Place(Anchors.Center, new Vector2(700f, 130f), new Vector2(0f, -85f));
        Sequence(face, "Dots", ["circle_white", "circle_white", "circle_white"], 26f, 46f, -205f, UiTheme.AquaDeep, fill: false);

        var play = UiKit.Button(face, "Play offline", ButtonStyle.Secondary, "icon_play", new Vector2(480f, 150f), name: "Play Offline");
        play.rectTransform.Place(Anchors.Bottom, new Vector2(480f, 150f), new Vector2(0f, 74f));
        play.Button.onClick.AddAuthoredListener(check.PlayOffline);

        // Until both references are set the check has nothing to switch: it skips a missing object
        // and reports itself as not showing.
        check._canvas = canvas.gameObject;
        check._searchInternetConnectionPanel = panel.gameObject;
        // Only the canvas and panel start hidden; the check sits on the root above them, so hiding
        // the cover leaves its own object active to follow the network.
        canvas.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);
        return check;
    });

    /// <summary>A row of stacked (<paramref name="step"/> 0) or side-by-side images that light up in turn.</summary>
    private static void Sequence(RectTransform parent, string name, string[] sprites, float size, float step, float y, Color color, bool fill)
    {
        // Wide enough for the first to the last image: three dots of 26 at step 46 give 118, while
        // step 0 leaves the signal at 320.
        var row = UIFactory.Rect(parent, name).Place(Anchors.Center, new Vector2(size + step * (sprites.Length - 1), size), new Vector2(0f, y));
        var lights = row.gameObject.AddComponent<LightSequence>();
        lights.color = color;
        lights.fill = fill;
        // A filling row has two extra steps, so four signal images take six steps of 0.3 seconds;
        // three dots take three of 0.4.
        lights.period = fill ? 1.8f : 1.2f;
        for (int i = 0; i < sprites.Length; i++)
        {
            var image = UiKit.Icon(row, sprites[i], size, color, $"{name} {i}");
            // Offsets are centred on the row: three dots land at -46, 0 and 46, and step 0 stacks
            // the signal's images.
            image.rectTransform.At((i - (sprites.Length - 1) / 2f) * step, 0f);
            lights.images.Add(image);
        }
    }
}
