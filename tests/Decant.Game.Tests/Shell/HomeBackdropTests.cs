using Decant.Engine.UI;
using Decant.Game.Content.Shipped;

namespace Decant.Game.Tests.Shell;

/// <summary>The home screen's vignette over a still theme: painted into the picture, so the screen is filled once.</summary>
public class HomeBackdropTests
{
    [Fact]
    public void A_still_theme_carries_the_vignette_in_its_picture_and_the_overlay_is_not_drawn()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();

        var overlay = game.Find<Image>("Home Canvas/Vignette");
        var shown = game.Find<SpriteRenderer>("Background").sprite!.texture;
        var still = GameContent.General.shopBackgrounds[0].prefabSprite!.texture;

        Assert.False(overlay.enabled);
        Assert.Equal((still.width, still.height), (shown.width, shown.height));
        // Darker at the corner, where the vignette is strongest, and untouched in the middle, where it is clear.
        Assert.True(Luma(shown, 0, 0) < Luma(still, 0, 0) - 0.01f, $"corner {Luma(shown, 0, 0)} against {Luma(still, 0, 0)}");
        Assert.Equal(Luma(still, still.width / 2, still.height / 2), Luma(shown, shown.width / 2, shown.height / 2), 3);
    }

    private static float Luma(Texture t, int x, int y)
    {
        var c = t.GetPixel(x, y);
        return 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
    }
}
