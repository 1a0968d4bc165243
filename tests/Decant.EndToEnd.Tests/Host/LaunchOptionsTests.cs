/*
 * Checks how LaunchOptions.Parse turns command-line arguments into options and messages. All tests
 * but one write the arguments as a single line, which Split cuts at spaces before Parse gets it.
 * Complaints land in one of two lists: Problems for input that is reported while the rest still
 * counts, and Errors for a folder or file option that lacks its value.
 */
using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.EndToEnd.Tests.Host;

public class LaunchOptionsTests
{
    /// <summary>
    /// Each row gives the line, then the expected data folder, screenshot path, frame count,
    /// category and level number; 60 is the count when --frames is absent. A value may follow a
    /// space or an equals sign, and category names ignore case. --frames may come before the
    /// --screenshot it belongs to, so whether it counts depends on the whole line.
    /// </summary>
    [Theory]
    [InlineData("", null, null, 60, null, null)]
    [InlineData("--data-dir /tmp/d", "/tmp/d", null, 60, null, null)]
    [InlineData("--data-dir=/tmp/d", "/tmp/d", null, 60, null, null)]
    [InlineData("--screenshot s.png --frames 30", null, "s.png", 30, null, null)]
    [InlineData("--frames 5 --screenshot s.png", null, "s.png", 5, null, null)]
    [InlineData("--play Easy 12 --data-dir d", "d", null, 60, LevelsCategories.Easy, 12)]
    [InlineData("--play=Hard 3", null, null, 60, LevelsCategories.Hard, 3)]
    [InlineData("--play normal 7", null, null, 60, LevelsCategories.Normal, 7)]
    [InlineData("--play HARD 1200", null, null, 60, LevelsCategories.Hard, 1200)]
    [InlineData("--play allLevels 9", null, null, 60, LevelsCategories.AllLevels, 9)]
    [InlineData("--gallery --screenshot g.png --frames 30", null, "g.png", 30, null, null)]
    [InlineData("--frame-log f.txt --frames 300", null, null, 300, null, null)]
    public void Reads_well_formed_options(string line, string? dataDir, string? shot, int frames, LevelsCategories? category, int? index)
    {
        var o = LaunchOptions.Parse(Split(line));
        Assert.Empty(o.Problems);
        Assert.Equal(dataDir, o.DataDir);
        Assert.Equal(shot, o.ScreenshotPath);
        Assert.Equal(frames, o.ScreenshotFrames);
        Assert.Equal(category, o.PlayCategory);
        Assert.Equal(index, o.PlayIndex);
        // The rows have no gallery column; the expected flag comes from the line's own text.
        Assert.Equal(line.Contains("--gallery", StringComparison.Ordinal), o.Gallery);
    }

    /// <summary>
    /// Enum.TryParse would accept '2' and 'Easy,Hard' as categories, so those rows hold Parse to
    /// the single names. 'none' is refused too, although HomeOpen.None is the value when --open is
    /// absent.
    /// </summary>
    [Theory]
    [InlineData("--screenshot s.png --frames abc", "not 'abc'")]
    [InlineData("--screenshot s.png --frames 0", "not '0'")]
    [InlineData("--screenshot s.png --frames -4", "not '-4'")]
    [InlineData("--frames 10", "only counts with --screenshot")]
    [InlineData("--play", "--play needs a category")]
    [InlineData("--play Easy", "level number is missing")]
    [InlineData("--play Easy one", "'one' is not a level number")]
    [InlineData("--play Medium 2", "--play does not know the category 'Medium' (Easy, Normal, Hard or AllLevels)")]
    [InlineData("--play 2 5", "does not know the category '2'")]
    [InlineData("--play Easy,Hard 5", "does not know the category 'Easy,Hard'")]
    [InlineData("--fullscreen", "Unknown option '--fullscreen'")]
    [InlineData("--open", "--open needs a screen name")]
    [InlineData("--open shelf", "does not know the screen 'shelf'")]
    [InlineData("--open 3", "does not know the screen '3'")]
    [InlineData("--open none", "does not know the screen 'none'")]
    [InlineData("--gallery=yes", "--gallery takes no value")]
    [InlineData("--fps fast", "--fps needs a whole number of frames a second (0 for no cap), not 'fast'")]
    public void Reports_bad_input_and_keeps_going(string line, string message)
    {
        var o = LaunchOptions.Parse(Split(line));
        Assert.Contains(o.Problems, p => p.Contains(message, StringComparison.Ordinal));
        Assert.Empty(o.Errors);
    }

    /// <summary>
    /// An option in the value's place, such as --autoplay after --data-dir, is not taken as a
    /// folder name.
    /// </summary>
    [Theory]
    [InlineData("--data-dir --autoplay", "--data-dir needs a folder after it.")]
    [InlineData("--content=", "--content needs a folder after it.")]
    [InlineData("--shots --autoplay", "--shots needs a folder after it.")]
    [InlineData("--autoplay --screenshot", "--screenshot needs a file name after it.")]
    public void A_folder_or_file_option_without_its_value_is_an_error_not_a_guess(string line, string message)
    {
        var o = LaunchOptions.Parse(Split(line));
        Assert.Equal([message], o.Errors);
        Assert.Empty(o.Problems);
    }

    [Fact]
    public void A_bad_option_does_not_spoil_the_good_ones()
    {
        var o = LaunchOptions.Parse(["--bogus", "--screenshot", "a.png", "--frames", "x", "--play", "hard", "2"]);
        // The two are --bogus and the frame count x; the count then falls back to its default.
        Assert.Equal(2, o.Problems.Count);
        Assert.Equal("a.png", o.ScreenshotPath);
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, o.ScreenshotFrames);
        Assert.Equal((LevelsCategories.Hard, 2), (o.PlayCategory, o.PlayIndex));
    }

    [Theory]
    [InlineData("--open levels", HomeOpen.Levels)]
    [InlineData("--open=Advert", HomeOpen.Advert)]
    [InlineData("--screenshot s.png", HomeOpen.None)]
    public void Reads_the_screen_to_open(string line, HomeOpen open)
    {
        var o = LaunchOptions.Parse(Split(line));
        Assert.Empty(o.Problems);
        Assert.Equal(open, o.Open);
    }

    /// <summary>
    /// Empty pieces are dropped, so an empty line gives no arguments. There is no quoting, so a
    /// value in these rows cannot hold a space.
    /// </summary>
    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
