using Decant.Game.Progress;

namespace Decant.Game.Tests.Progress;

/// <summary>The level grid's geometry: 5 columns of 150 px tiles, 20 × 22 px apart, 26 px above and below.</summary>
public class LevelGridLayoutTests
{
    private static readonly LevelGridLayout Grid = new(5, new Vector2(150f), new Vector2(20f, 22f), 26f, 26f);

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(175f, 0)]     // the first row ends at 26 + 150: a pixel of it still shows
    [InlineData(176f, 1)]     // then only the gap above the second row
    [InlineData(26f + 172f * 100f, 100)]
    [InlineData(1e9f, 269)]   // past the end: the last row
    public void The_first_row_in_view_follows_the_scroll(float scrolled, int row) =>
        Assert.Equal(row, Grid.FirstRowInView(scrolled, 1350));

    [Theory]
    [InlineData(1, 0f)]         // the top cannot scroll above 0
    [InlineData(700, 23409f)]   // row 139's centre (26 + 139 × 172 + 75) less half a 1,200 px view
    [InlineData(1350, 45270f)]  // the bottom: the content's height (46,470) less the view
    public void Centring_a_level_stops_at_either_end(int level, float scrolled) =>
        Assert.Equal(scrolled, Grid.ScrollToCentre(level, 1200f, 1350), 1);

    [Fact]
    public void Tiles_are_centred_in_their_rows_and_the_content_holds_every_row()
    {
        Assert.Equal(new Vector2(-340f, 101f), Grid.CentreOf(1));
        Assert.Equal(new Vector2(340f, 101f), Grid.CentreOf(5));
        Assert.Equal(new Vector2(-340f, 273f), Grid.CentreOf(6));
        Assert.Equal(52f + 270 * 150f + 269 * 22f, Grid.ContentHeight(1350));
        Assert.Equal(9, Grid.RowsInView(1262f));
    }
}
