/*
 * Starts the game on a copy of its content with one file spoiled, and checks how the start ends.
 * BrokenContent makes that copy in the test's temporary folder, and the tests hand it to the game
 * with --content. A run with --screenshot has to end by itself, while a plain run has to show an
 * error screen and stay until a key is pressed. In either case the exit code is BadStart and the
 * fault is named on standard error.
 */
using Decant.EndToEnd.Tests.Support;
using Decant.Host.Hosting;

namespace Decant.EndToEnd.Tests.Window;

/// <summary>A broken content file in the real game: one clear message on the console and in the log, exit code 2, and for a player an error screen.</summary>
public sealed class StartupWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("decant-e2e-start-").FullName;

    private string Content => Path.Combine(_dir, "content");
    private string Data => Path.Combine(_dir, "data");

    /// <summary>
    /// Each row gives the file, the text to find, its replacement, the entry the message must name
    /// and the fault it must state. The first row turns the alpha of "#D23A3AFF" from FF to 00, so
    /// entry 0 of the palette is refused. The last row has no text to find, so levels.json is
    /// deleted and the message has no entry to name.
    /// </summary>
    [SkippableTheory]
    [InlineData("palette.json", "\"#D23A3AFF\"", "\"#D23A3A00\"", "BottleColorPallete[0]", "is see-through (alpha 0); a liquid colour must be opaque")]
    [InlineData("quests.json", "\"title\": \"Warming up\",", "\"title\": \"Warming up\", \"title\": \"Again\",", "quests[0].title", "is given more than once")]
    [InlineData("quests.json", "Quest_WinLevels_5", "LTV_richment", "quests[0].name", "\"LTV_richment\" is a key the game stores for itself")]
    [InlineData("settings.json", "\"100000000000001\"", "\"1000 --help\"", "facebook_page_ID", "which the game will not open")]
    [InlineData("levels.json", null, null, "", "cannot be read")]
    public void A_broken_content_file_ends_the_start_with_its_file_entry_and_fault_once_and_code_2(string file, string? find, string? replace, string entry, string fault)
    {
        using var display = WindowTest.Display();
        string path = BrokenContent(file, find, replace);
        string shot = Path.Combine(_dir, "shot.png");

        var result = GameProcess.Run(["--content", Content, "--data-dir", Data, "--unknown-switch", "--screenshot", shot, "--frames", "5"],
            display.GameEnvironment(_dir), GameProcess.HangLimit);

        Assert.Equal(ExitCodes.BadStart, result.ExitCode);
        // For the palette row this ends in "palette.json: BottleColorPallete[0]: ". For the
        // missing levels.json it ends right after the path and its colon.
        string expected = $"[ERROR] Decant cannot start: A content file is broken. {path}: {(entry.Length > 0 ? entry + ": " : "")}";
        var errors = result.StandardError.Split('\n').Where(l => l.StartsWith("[ERROR]", StringComparison.Ordinal)).ToList();
        Assert.StartsWith(expected, Assert.Single(errors));
        Assert.Contains(fault, errors[0]);
        Assert.Contains("[WARN] Unknown option '--unknown-switch'", result.StandardError);
        // .NET starts each stack trace line with "   at ", so this shows that the player gets a
        // message and not a raw exception.
        Assert.DoesNotContain("   at ", result.StandardError);
        // The range drops the "[ERROR] " prefix, so only the message itself has to be the same in
        // the log, whatever stands before it there.
        Assert.Contains(errors[0]["[ERROR] ".Length..], File.ReadAllText(Path.Combine(Data, HostLog.FileName)));
        Assert.False(File.Exists(shot));
    }

    [SkippableFact]
    public void For_a_player_the_broken_file_stays_on_an_error_screen_until_a_key_is_pressed()
    {
        string screens = Directory.CreateDirectory(Path.Combine(_dir, "screen")).FullName;
        using var display = WindowTest.Display(screens);
        // The unknown name goes in front of the list's other entries, which is why the message
        // below must point at QuestsList[0].
        BrokenContent("quests.json", "\"QuestsList\": [", "\"QuestsList\": [\"Nobody\", ");
        var input = WindowTest.Input(display);

        using var game = RunningGame.Start(["--content", Content, "--data-dir", Data], display.GameEnvironment(_dir));
        var (left, top) = input.WindowOrigin(GameProcess.HangLimit);
        if (display.ScreenFile is { } screen)
        {
            // The screen is the plain one: its dark background over the window, with the message in light text.
            // The window moves once after it appears, so its place is read again until the picture fits.
            var until = DateTime.UtcNow + GameProcess.HangLimit;
            // The window area is 540 × 960, or 518,400 pixels, so a share of 0.8 asks for about
            // 414,720 of them near the background colour.
            while (XwdScreen.Read(screen).ShareNear(0x171446, left, top, 540, 960) < 0.8)
            {
                Assert.False(game.HasExited, "the game closed instead of showing the error");
                Assert.True(DateTime.UtcNow < until, "the error screen never appeared");
                Thread.Sleep(100);
                (left, top) = input.WindowOrigin(GameProcess.HangLimit);
            }
            // Only the upper half is measured, 259,200 pixels. The lower bound, about 130 pixels,
            // shows that there is light text at all; the upper one, 51,840, that the light colour
            // does not fill the area.
            Assert.InRange(XwdScreen.Read(screen).ShareNear(0xFFF6E4, left, top, 540, 480, tolerance: 60), 0.0005, 0.2);
        }
        // A screen that closed by itself shortly after appearing would be caught by this pause,
        // since no key has been sent yet.
        Thread.Sleep(500);
        Assert.False(game.HasExited, "the error screen did not wait for the player");

        // Keys go to the window under the pointer, so it is moved to the middle of the 540 × 960
        // window first.
        input.MoveTo(left + 270, top + 480);
        // Held until the game has answered, however slowly a loaded machine draws its frames.
        input.KeyDown("space");
        GameProcess.Result result;
        // The key is released even when the wait throws, so a failed test does not leave it held
        // down on the display.
        try { result = game.WaitForExit(GameProcess.HangLimit); }
        finally { input.KeyUp("space"); }
        Assert.Equal(ExitCodes.BadStart, result.ExitCode);
        Assert.Contains("QuestsList[0]: no quest is named \"Nobody\"", result.StandardError);
    }

    /// <summary>A copy of the shipped content with one file edited (or, without an edit, removed); the file's path.</summary>
    private string BrokenContent(string file, string? find, string? replace)
    {
        Directory.CreateDirectory(Content);
        // The edit is made on a copy because the shipped files in the test's output folder serve
        // the other tests too.
        foreach (string f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content")))
            File.Copy(f, Path.Combine(Content, Path.GetFileName(f)));
        string path = Path.Combine(Content, file);
        if (find is null)
        {
            File.Delete(path);
            return path;
        }
        string text = File.ReadAllText(path);
        // Replace changes nothing when the text is absent, so without this check a change to the
        // shipped content would let the test run on an unbroken file. Where the text occurs
        // several times, each occurrence is replaced.
        Assert.Contains(find, text);
        File.WriteAllText(path, text.Replace(find, replace));
        return path;
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }
}
