/*
 * Builds and runs the offerwall page for one wall. Show creates the canvas, assigns the wall, lays
 * out a row per offer and then sets each row's state; Take passes an offer to the wall and sets
 * the states again. Completion is asked of the wall each time, and the view keeps only the objects
 * to switch. While the page exists, NetworkScreens reports the scene as covered, so closing it by
 * destroying the object also gives the scene its keys back.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Platform;
using Decant.Game.Shell;

namespace Decant.Game.Network;

/// <summary>
/// The house offerwall's page over the whole screen and every scene: its tasks in a scrolling list, each
/// with a button that takes it, and a close button (or Esc) that takes the page away.
/// </summary>
public sealed class OfferWallView : Behaviour
{
    public const int SortingOrder = 950;

    /// <summary>
    /// Filled by Row during layout and walked by Refresh; an offer without an entry here would
    /// never change between button and check mark.
    /// </summary>
    private readonly List<(HouseOffer Offer, KitButton Take, GameObject Done)> _rows = new();

    public HouseOfferWall? Wall { get; private set; }

    /// <summary>Puts the wall's page up, or leaves the one already up as it is.</summary>
    public static OfferWallView Show(HouseOfferWall wall)
    {
        // Reuse depends on the page holding this same wall, so repeated requests for it don't
        // stack pages or duplicate rows.
        if (Object.FindObjectOfType<OfferWallView>() is { } shown && shown.Wall == wall) return shown;
        return Decant.Engine.Engine.Current.Build(() =>
        {
            var canvas = UIFactory.Canvas("Offer Wall", SortingOrder);
            DontDestroyOnLoad(canvas.gameObject);
            var view = canvas.gameObject.AddComponent<OfferWallView>();
            // Order matters: Layout reads the wall's offers without a null check, and Refresh
            // needs the rows Layout adds.
            view.Wall = wall;
            view.Layout(canvas.transform);
            view.Refresh();
            return view;
        });
    }

    /// <summary>
    /// Destroys the whole canvas object rather than hiding it, so a later Show builds the page and
    /// its rows afresh.
    /// </summary>
    public void Close() => Destroy(gameObject);

    protected override void Update()
    {
        if (BackKey.Consume()) Close();
    }

    private void Take(HouseOffer offer)
    {
        Wall?.Take(offer);
        Refresh();
    }

    private void Refresh()
    {
        foreach (var (offer, take, done) in _rows)
        {
            // With no wall an offer counts as not completed, which leaves its button showing.
            bool completed = Wall?.IsCompleted(offer) ?? false;
            take.gameObject.SetActive(!completed);
            done.SetActive(completed);
        }
    }

    private void Layout(Transform canvas)
    {
        UIFactory.Panel(canvas, "Backdrop", Color.white, BackgroundArt.Home);
        UIFactory.Panel(canvas, "Shade", UiTheme.IndigoDeep.WithAlpha(0.55f)).raycastTarget = false;

        var title = UiKit.Title(canvas, "Offers", TextStyle.Heading);
        title.rectTransform.Place(Anchors.Top, new Vector2(700f, 140f), new Vector2(0f, -150f));
        var close = UiKit.IconButton(canvas, "icon_close", ButtonStyle.Danger, 120f, "Close");
        close.rectTransform.Place(Anchors.TopRight, new Vector2(120f), new Vector2(-96f, -150f), Anchors.Center);
        close.Button.onClick.AddAuthoredListener(Close, this);
        var intro = UiKit.Label(canvas, "Little things to try from the Decant studio.", TextStyle.Body, UiTheme.Cream,
            outline: UiTheme.IndigoDeep, name: "Intro");
        intro.rectTransform.Place(Anchors.Top, new Vector2(900f, 70f), new Vector2(0f, -265f));

        var list = UiKit.ListView(canvas, new Vector2(980f, 1420f), new Vector2(0f, 250f), spacing: 28f);
        list.Root.Place(Anchors.Top, new Vector2(980f, 1420f), new Vector2(0f, -350f));
        foreach (var offer in Wall!.Offers) Row(list.Content, offer);

        var footer = UiKit.Label(canvas, "Offers open in your web browser.", TextStyle.Caption, UiTheme.CreamShade, name: "Footer");
        footer.rectTransform.Place(Anchors.Bottom, new Vector2(900f, 50f), new Vector2(0f, 90f));
    }

    private void Row(RectTransform content, HouseOffer offer)
    {
        var card = UiKit.Panel(content, new Vector2(940f, 250f), PanelStyle.Card, offer.id);
        var face = card.rectTransform;
        var disc = UiKit.Icon(face, "round_button", 150f, name: "Disc");
        disc.rectTransform.Place(Anchors.Left, new Vector2(150f), new Vector2(110f, 4f), Anchors.Center);
        // The icon's lift is a share of the disc's size, so the 150 here must follow the disc if
        // that is resized.
        UiKit.Icon(disc.rectTransform, offer.icon, 84f, name: "Icon").rectTransform.At(0f, 150f * UiMetrics.RoundFaceLift);

        var name = UiKit.Label(face, offer.title, TextStyle.Body, UiTheme.Ink, TextAnchor.LowerLeft, name: "Title");
        name.bold = true;
        name.wrap = false;
        // The title's pivot is its bottom edge and the description's its top, so they grow apart
        // from 40 and 30, keeping a gap of 10 between them.
        name.rectTransform.Place(Anchors.Left, new Vector2(480f, 64f), new Vector2(210f, 40f), new Vector2(0f, 0f));
        var text = UiKit.Label(face, offer.description, TextStyle.Caption, UiTheme.InkSoft, TextAnchor.UpperLeft, name: "Description");
        text.rectTransform.Place(Anchors.Left, new Vector2(480f, 96f), new Vector2(210f, 30f), new Vector2(0f, 1f));

        var take = UiKit.Button(face, "Go", ButtonStyle.Leaf, size: new Vector2(190f, 120f), name: "Take");
        take.rectTransform.Place(Anchors.Right, new Vector2(190f, 120f), new Vector2(-130f, 4f), Anchors.Center);
        // The handler captures this row's own offer, so each button takes the offer it is drawn
        // beside.
        take.Button.onClick.AddAuthoredListener(() => Take(offer), this);
        var done = UiKit.Icon(face, "kit_round_leaf", 110f, name: "Done");
        // Centred on the same point as the button, because Refresh shows exactly one of the two.
        done.rectTransform.Place(Anchors.Right, new Vector2(110f), new Vector2(-130f, 4f), Anchors.Center);
        UiKit.Icon(done.rectTransform, "icon_check", 62f, name: "Check").rectTransform.At(0f, 110f * UiMetrics.RoundFaceLift);
        _rows.Add((offer, take, done.gameObject));
    }
}
