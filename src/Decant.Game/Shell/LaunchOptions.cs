using System.Globalization;

namespace Decant.Game.Shell;

/// <summary>
/// The command line: <c>--data-dir DIR</c>, <c>--content DIR</c>, <c>--screenshot FILE --frames N</c>, <c>--play CATEGORY INDEX</c>,
/// <c>--open SCREEN</c> (a home screen to open at once: home, consent, levels, energy, settings, quit, advert, rate, loading, offers, offerwall, offline, islands, quests, main;
/// or <c>shop</c>, optionally followed by its tab: tubes, liquids, backgrounds),
/// and the QA switches <c>--autoplay</c> (play the solver's moves), <c>--gallery</c> (start on the widget gallery) and
/// <c>--shots DIR</c> (save a picture each time a new screen opens), <c>--frame-log FILE --frames N</c> (time N frames
/// after a warm-up, then exit) and <c>--fps N</c> (the frame-rate cap; 0 draws as fast as it can).
/// A folder or file option without its value is in <see cref="Errors"/> and stops the start; any other
/// mistake is reported in <see cref="Problems"/> and the option is dropped.
/// </summary>
public sealed record LaunchOptions
{
    public const int DefaultScreenshotFrames = 60;

    public string? DataDir { get; init; }

    /// <summary>The content folder to read instead of the one beside the executable.</summary>
    public string? ContentDir { get; init; }
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to draw before the screenshot is written, or to time after the warm-up with <see cref="FrameLogPath"/>.</summary>
    public int ScreenshotFrames { get; init; } = DefaultScreenshotFrames;

    /// <summary>The category <c>--play</c> names, matched in any letter case.</summary>
    public Puzzle.LevelsCategories? PlayCategory { get; init; }
    public int? PlayIndex { get; init; }
    public HomeOpen Open { get; init; } = HomeOpen.None;

    /// <summary>The shop tab <c>--open shop TAB</c> shows first.</summary>
    public Puzzle.ShopTabType ShopTab { get; init; } = Puzzle.ShopTabType.tubes;

    /// <summary>A folder that gets a numbered picture of every new screen; a testing aid.</summary>
    public string? ShotsDir { get; init; }

    /// <summary>Plays the solver's moves in the play scene; a testing aid for reaching pours and wins on screen.</summary>
    public bool AutoPlay { get; init; }

    /// <summary>A file that gets the first frame's time, the frame times and the peak memory; a measuring aid.</summary>
    public string? FrameLogPath { get; init; }

    /// <summary>The frame-rate cap; null keeps the monitor's rate, 0 draws as fast as it can.</summary>
    public int? FrameRate { get; init; }

    /// <summary>Start on the widget gallery instead of the home screen.</summary>
    public bool Gallery { get; init; }
    public IReadOnlyList<string> Problems { get; init; } = [];

    /// <summary>Mistakes that stop the start: where the game would read or write would be a guess.</summary>
    public IReadOnlyList<string> Errors { get; init; } = [];

    public bool TakesScreenshot => ScreenshotPath is not null;

    public static LaunchOptions Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var problems = new List<string>();
        var errors = new List<string>();
        var options = new LaunchOptions();
        bool framesGiven = false;

        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            switch (arg)
            {
                case "--data-dir":
                    if (TakeValue(args, ref i, inline, arg, "a folder", errors) is { } dir) options = options with { DataDir = dir };
                    break;
                case "--content":
                    if (TakeValue(args, ref i, inline, arg, "a folder", errors) is { } content) options = options with { ContentDir = content };
                    break;
                case "--screenshot":
                    if (TakeValue(args, ref i, inline, arg, "a file name", errors) is { } file) options = options with { ScreenshotPath = file };
                    break;
                case "--frames":
                    if (TakeValue(args, ref i, inline, arg, "a number of frames", problems) is { } text)
                    {
                        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0)
                        {
                            options = options with { ScreenshotFrames = n };
                            framesGiven = true;
                        }
                        else problems.Add($"--frames needs a whole number above 0, not '{text}'; using {options.ScreenshotFrames}.");
                    }
                    break;
                case "--open":
                    if (TakeValue(args, ref i, inline, arg, "a screen name", problems) is { } screen)
                    {
                        if (Enum.TryParse<HomeOpen>(screen, ignoreCase: true, out var open) && open != HomeOpen.None && !int.TryParse(screen, out _))
                        {
                            options = options with { Open = open };
                            if (open == HomeOpen.Shop && inline is null && i + 1 < args.Length && !IsOption(args[i + 1]))
                            {
                                string tab = args[++i];
                                if (Enum.TryParse<Puzzle.ShopTabType>(tab, ignoreCase: true, out var shopTab) && !int.TryParse(tab, out _))
                                    options = options with { ShopTab = shopTab };
                                else problems.Add($"--open shop does not know the tab '{tab}' (tubes, liquids, backgrounds); showing tubes.");
                            }
                        }
                        else problems.Add($"--open does not know the screen '{screen}'; ignored.");
                    }
                    break;
                case "--shots":
                    if (TakeValue(args, ref i, inline, arg, "a folder", errors) is { } shots) options = options with { ShotsDir = shots };
                    break;
                case "--play":
                    ParsePlay(args, ref i, inline, problems, ref options);
                    break;
                case "--frame-log":
                    if (TakeValue(args, ref i, inline, arg, "a file name", errors) is { } log) options = options with { FrameLogPath = log };
                    break;
                case "--fps":
                    if (TakeValue(args, ref i, inline, arg, "a frame rate", problems) is { } fps)
                    {
                        if (int.TryParse(fps, NumberStyles.None, CultureInfo.InvariantCulture, out int rate)) options = options with { FrameRate = rate };
                        else problems.Add($"--fps needs a whole number of frames a second (0 for no cap), not '{fps}'; ignored.");
                    }
                    break;
                case "--autoplay":
                    options = options with { AutoPlay = true };
                    break;
                case "--gallery":
                    if (inline is not null) problems.Add($"--gallery takes no value, not '{inline}'; starting the gallery anyway.");
                    options = options with { Gallery = true };
                    break;
                default:
                    problems.Add($"Unknown option '{args[i]}'; ignored.");
                    break;
            }
        }

        if (framesGiven && options.ScreenshotPath is null && options.FrameLogPath is null)
            problems.Add("--frames only counts with --screenshot FILE or --frame-log FILE; ignored.");
        return options with { Problems = problems, Errors = errors };
    }

    private static void ParsePlay(string[] args, ref int i, string? inline, List<string> problems, ref LaunchOptions options)
    {
        const string usage = "--play needs a category and a level number, for example '--play Easy 1'";
        string? category = inline ?? (i + 1 < args.Length && !IsOption(args[i + 1]) ? args[++i] : null);
        if (string.IsNullOrWhiteSpace(category))
        {
            problems.Add($"{usage}; ignored.");
            return;
        }
        if (i + 1 >= args.Length || IsOption(args[i + 1]))
        {
            problems.Add($"{usage}; the level number is missing, ignored.");
            return;
        }
        string number = args[++i];
        if (!int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
        {
            problems.Add($"{usage}; '{number}' is not a level number, ignored.");
            return;
        }
        // By whole name only: the enum parser would also take numbers and comma lists.
        var named = Enum.GetValues<Puzzle.LevelsCategories>().Cast<Puzzle.LevelsCategories?>()
            .FirstOrDefault(c => string.Equals(c.ToString(), category, StringComparison.OrdinalIgnoreCase));
        if (named is null)
        {
            problems.Add($"--play does not know the category '{category}' (Easy, Normal, Hard or AllLevels); starting on the home screen.");
            return;
        }
        options = options with { PlayCategory = named, PlayIndex = index };
    }

    /// <summary>The option's value; when it is missing, says so in <paramref name="report"/> (the errors for a folder or file option).</summary>
    private static string? TakeValue(string[] args, ref int i, string? inline, string option, string what, List<string> report)
    {
        if (inline is not null)
        {
            if (inline.Length > 0) return inline;
        }
        else if (i + 1 < args.Length && !IsOption(args[i + 1]) && args[i + 1].Length > 0)
        {
            return args[++i];
        }
        report.Add($"{option} needs {what} after it.");
        return null;
    }

    private static bool IsOption(string arg) => arg.StartsWith("--", StringComparison.Ordinal);
}
