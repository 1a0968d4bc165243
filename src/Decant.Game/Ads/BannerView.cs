using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Platform;
using Decant.Game.Scenes;

namespace Decant.Game.Ads;

/// <summary>
/// The house banner: a strip at the bottom of the screen, shown while the network says its banner is
/// up. The play scene places one on its canvas with <see cref="Create"/>; other scenes have none.
/// </summary>
public sealed class BannerView : Behaviour
{
    public const float Height = 160f;

    public GameObject? strip;

    public bool Showing => strip is { activeSelf: true };

    /// <summary>Adds the strip to a canvas, hidden until the banner is shown.</summary>
    public static BannerView Create(Transform canvas) => Decant.Engine.Engine.Current.Build(() =>
    {
        var root = UIFactory.Rect(canvas, "Banner");
        var view = root.gameObject.AddComponent<BannerView>();
        var strip = UiKit.Panel(root, new Vector2(Screen.width, Height), PanelStyle.Dark, "Strip");
        strip.rectTransform.Place(Anchors.Bottom, new Vector2(Screen.width, Height));
        var tag = UiKit.Badge(strip.transform, "AD", 84f);
        tag.Disc.gameObject.name = "Tag";
        tag.Count.gameObject.name = "Text";
        tag.rectTransform.Place(Anchors.Left, new Vector2(84f), new Vector2(70f, 0f));
        // Inside the strip's face, which the panel's rim and shadow make shorter than the strip.
        UiBottle.Create(strip.transform, "Bottle", [UiTheme.Gold, UiTheme.Rose, UiTheme.Aqua], Anchors.Left, new Vector2(192f, 0f), 0.22f);
        var text = UiKit.Label(strip.transform, "Fresh liquid colours in the shop", TextStyle.Body, Color.white, TextAnchor.MiddleLeft, name: "Promotion");
        text.rectTransform.Stretch(250f, 0f, 40f, 0f);
        view.strip = strip.gameObject;
        strip.gameObject.SetActive(false);
        return view;
    });

    protected override void LateUpdate()
    {
        bool shown = GameServices.Current.Ads is HouseAdNetwork { BannerVisible: true };
        if (strip is not null && strip.activeSelf != shown) strip.SetActive(shown);
    }
}
