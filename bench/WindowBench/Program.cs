/*
 * Turns the options into a list of scenarios, runs each as a child process once per round, then
 * prints a table of medians followed by ratios. Run starts the program, feeds it any scripted
 * input, waits for it to exit and reads back its frame log. The results and firstFrames lists grow
 * together, so index r means the same round in both and ratios can pair runs by it. Scenario names
 * are the keys that join --only, these dictionaries and the ratio lines, so a rename must be made
 * in each place. A failed build, a timeout or a bad exit throws and ends the whole measurement.
 */
using System.Diagnostics;
using System.Globalization;
using Decant.EndToEnd.Tests.Support;
using Decant.WindowBench;

// Usage: dotnet run -c Release --project bench/WindowBench [-- --rounds N] [--only bare,start,...] [--shipped]
// Builds the game and the bare window in Release, then launches each scenario in turn under one Xvfb with
// Mesa's software GL, round after round, so that every ratio compares runs made moments apart. --shipped
// publishes both instead, the game with the player's linux-x64 profile (trimmed, ReadyToRun) and the bare
// window self-contained and ReadyToRun too, and runs the published programs: what a player starts.
int rounds = 3;
// Null means no filter, so every scenario runs.
string[]? only = null;
bool shipped = false;
// An option that needs a value is matched only when another argument follows, so a trailing
// --rounds reaches the throw.
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--shipped") shipped = true;
    else if (args[i] == "--rounds" && i + 1 < args.Length) rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
    else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i].Split(',');
    else throw new ArgumentException($"unknown option {args[i]}");
}
string root = FindRoot();
string scratch = Directory.CreateTempSubdirectory("decant-windowbench-").FullName;
string[] game, bare;
if (shipped)
{
    string published = Path.Combine(scratch, "published");
    // Both publishes keep their output and intermediate files under scratch, away from the
    // repository's own build folders, and they go when scratch is deleted.
    Dotnet(["publish", Path.Combine(root, "src/Decant/Decant.csproj"), "-p:PublishProfile=linux-x64", "-p:DecantArchive=false",
        "-o", Path.Combine(published, "game"), "--artifacts-path", Path.Combine(published, "build-game")]);
    Dotnet(["publish", Path.Combine(root, "bench/BareWindow/BareWindow.csproj"), "-c", "Release", "-r", "linux-x64", "--self-contained",
        "-p:PublishReadyToRun=true", "-o", Path.Combine(published, "bare"), "--artifacts-path", Path.Combine(published, "build-bare")]);
    // The first element is the executable and the rest are its leading arguments; Run splits the
    // array that way for both kinds of launch.
    game = [Path.Combine(published, "game", "Decant")];
    bare = [Path.Combine(published, "bare", "BareWindow")];
}
else
{
    Dotnet(["build", "-c", "Release", Path.Combine(root, "src/Decant/Decant.csproj")]);
    Dotnet(["build", "-c", "Release", Path.Combine(root, "bench/BareWindow/BareWindow.csproj")]);
    game = ["dotnet", Path.Combine(root, "src/Decant/bin/Release/net10.0/Decant.dll")];
    bare = ["dotnet", Path.Combine(root, "bench/BareWindow/bin/Release/net10.0/BareWindow.dll")];
}

// The level list's tiles sit between these window rows at the default 540 × 960 size.
static void Scroll(XDoTool tool, (int X, int Y) origin)
{
    // The second drag reverses the first, so the gesture can repeat for as long as the program
    // runs.
    for (int i = 0; i < 4; i++)
    {
        tool.Drag(origin.X + 270, origin.Y + 800, origin.Y + 330, 30);
        tool.Wheel(origin.X + 270, origin.Y + 550, 8);
        tool.Drag(origin.X + 270, origin.Y + 330, origin.Y + 800, 30);
    }
}

// With no option the programs choose their own frame rate; a target of 0 turns raylib's limiter
// off.
string[] capped = [], uncapped = ["--fps", "0"];
var scenarios = new List<Scenario>();
// The suffix becomes part of the name, leading space included, so --only needs "home uncapped" to
// select that scenario.
foreach (var (cap, suffix) in new[] { (capped, ""), (uncapped, " uncapped") })
{
    scenarios.Add(new($"bare{suffix}", true, cap));
    scenarios.Add(new($"start{suffix}", false, cap));
    scenarios.Add(new($"home{suffix}", false, [.. cap, "--open", "home"]));
    scenarios.Add(new($"level{suffix}", false, [.. cap, "--play", "Hard", "1200", "--autoplay"]));
    scenarios.Add(new($"list{suffix}", false, [.. cap, "--open", "levels"], Scroll));
}

if (only is not null) scenarios.RemoveAll(s => !only.Contains(s.Name));

using var display = XvfbDisplay.Open() ?? throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb)");
var results = scenarios.ToDictionary(s => s.Name, _ => new List<FrameReport>());
var firstFrames = scenarios.ToDictionary(s => s.Name, _ => new List<double>());
// Rounds are the outer loop, so a slow spell on the machine falls on neighbouring scenarios
// instead of on all the runs of one.
for (int round = 1; round <= rounds; round++)
{
    Console.Error.WriteLine($"round {round} of {rounds}, load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
    foreach (var scenario in scenarios)
    {
        var (report, firstFrame) = Run(scenario, round);
        results[scenario.Name].Add(report);
        firstFrames[scenario.Name].Add(firstFrame);
    }
}
// A failed run throws before this point, which leaves its folder and logs on disk.
Directory.Delete(scratch, recursive: true);

// Sorts a copy and takes the middle, or the mean of the two middle values: 3, 1, 2 gives 2 and 1,
// 2, 3, 10 gives 2.5. An empty input gives NaN.
double Median(IEnumerable<double> values)
{
    var v = values.Order().ToArray();
    return v.Length == 0 ? double.NaN : v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
}

// Each round's ratio is taken within the round, then the median over rounds is shown.
double Ratio(string a, string b, Func<FrameReport, double> value) => !results.ContainsKey(a) || !results.ContainsKey(b) ? double.NaN :
    Median(Enumerable.Range(0, rounds).Select(r => value(results[a][r]) / value(results[b][r])));

Console.WriteLine($"{"scenario",-18}{"first frame ms",15}{"frame ms",10}{"p95 ms",9}{"cpu ms",8}{"alloc B/frame",15}{"peak MiB",10}{"end MiB",9}{"GC MiB",8}");
foreach (var s in scenarios)
{
    var r = results[s.Name];
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{s.Name,-18}{Median(firstFrames[s.Name]),15:F0}{Median(r.Select(x => x["frame_ms_mean"])),10:F2}{Median(r.Select(x => x["frame_ms_p95"])),9:F2}{Median(r.Select(x => x["cpu_ms_per_frame"])),8:F1}{Median(r.Select(x => x["alloc_bytes_per_frame"])),15:F0}{Median(r.Select(x => x["peak_rss_kib"] / 1024)),10:F0}{Median(r.Select(x => x["rss_kib"] / 1024)),9:F0}{Median(r.Select(x => x["gc_committed_kib"] / 1024)),8:F0}"));
}
Console.WriteLine();
Console.WriteLine("ratios (median over rounds of each round's ratio)          goal");
void Show(string what, double value, string goal) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{what,-58}{value,6:F2}  {goal}"));
// Computed by hand because first-frame times live in their own dictionary, not in the reports that
// Ratio reads. A scenario excluded by --only shows as NaN.
Show("first frame, game / bare", !firstFrames.ContainsKey("start") || !firstFrames.ContainsKey("bare") ? double.NaN :
    Median(Enumerable.Range(0, rounds).Select(r => firstFrames["start"][r] / firstFrames["bare"][r])), "<= 2");
Show("frame time at home / bare (60 fps cap)", Ratio("home", "bare", x => x["frame_ms_mean"]), "<= 1.2");
Show("frame time in a level, pouring / bare (60 fps cap)", Ratio("level", "bare", x => x["frame_ms_mean"]), "<= 1.2");
Show("frame time at home / bare (uncapped)", Ratio("home uncapped", "bare uncapped", x => x["frame_ms_mean"]), "");
Show("frame time in a level / bare (uncapped)", Ratio("level uncapped", "bare uncapped", x => x["frame_ms_mean"]), "");
Show("level list scrolling / home (60 fps cap)", Ratio("list", "home", x => x["frame_ms_mean"]), "<= 1.15");
Show("level list scrolling / home (uncapped)", Ratio("list uncapped", "home uncapped", x => x["frame_ms_mean"]), "<= 1.15");
Show("level list scrolling / home (processor time, capped)", Ratio("list", "home", x => x["cpu_ms_per_frame"]), "");
// Takes the largest peak among the game's scenarios in each round, then the median of those.
// DefaultIfEmpty keeps Max from throwing when --only leaves just bare scenarios.
double peakGame = Median(Enumerable.Range(0, rounds).Select(r => scenarios.Where(s => !s.Bare).Select(s => results[s.Name][r]["peak_rss_kib"]).DefaultIfEmpty(double.NaN).Max()));
Show("peak memory, game's largest / bare", peakGame / (results.TryGetValue("bare", out var b) ? Median(b.Select(x => x["peak_rss_kib"])) : double.NaN), "< 2");

(FrameReport Report, double FirstFrameMs) Run(Scenario scenario, int round)
{
    // A folder per scenario and round, such as home-uncapped-2, keeps one run's log and game data
    // from reaching the next.
    string dir = Path.Combine(scratch, $"{scenario.Name.Replace(' ', '-')}-{round}");
    Directory.CreateDirectory(dir);
    string log = Path.Combine(dir, "frames.txt");
    string[] program = scenario.Bare ? bare : game;
    var start = new ProcessStartInfo(program[0]) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
    foreach (var part in program[1..]) start.ArgumentList.Add(part);
    foreach (var o in scenario.Options) start.ArgumentList.Add(o);
    foreach (var o in new[] { "--frame-log", log, "--frames", "300" }) start.ArgumentList.Add(o);
    // The bare window throws on options it does not know, so the data folder is passed to the game
    // alone.
    if (!scenario.Bare) foreach (var o in new[] { "--data-dir", Path.Combine(dir, "data") }) start.ArgumentList.Add(o);
    // A null value means the variable must be absent from the child, not empty.
    foreach (var (key, value) in display.GameEnvironment(dir))
        if (value is null) start.Environment.Remove(key); else start.Environment[key] = value;

    // Taken just before the start so that process start-up counts towards the first frame. The
    // child's log holds a timestamp that is subtracted from this one, so both must come from the
    // same clock.
    long launched = Stopwatch.GetTimestamp();
    using var process = Process.Start(start)!;
    // Both pipes are drained while the child runs; a full pipe would block it and distort or hang
    // the run.
    var stderr = process.StandardError.ReadToEndAsync();
    _ = process.StandardOutput.ReadToEndAsync();
    if (scenario.Input is { } input)
    {
        var tool = new XDoTool(display.Display);
        (int X, int Y)? origin = null;
        // The window may not exist yet, so a lookup that times out is tried again until it
        // succeeds or the process ends. The input then repeats until the process exits.
        while (origin is null && !process.HasExited)
        {
            try { origin = tool.WindowOrigin(TimeSpan.FromSeconds(2)); }
            catch (TimeoutException) { }
        }
        while (origin is { } at && !process.HasExited) input(tool, at);
    }
    if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
    {
        // Killing the whole tree closes the error pipe, which lets stderr.Result complete for the
        // message below.
        process.Kill(entireProcessTree: true);
        throw new TimeoutException($"{scenario.Name} did not finish:\n{stderr.Result}");
    }
    // A zero exit code is not enough: without a log there is nothing to report.
    if (process.ExitCode != 0 || !File.Exists(log))
        throw new InvalidOperationException($"{scenario.Name} exited with {process.ExitCode}:\n{stderr.Result}");
    var report = FrameReport.Read(log);
    Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"  {scenario.Name}: first frame {report.FirstFrameMs(launched):F0} ms, frame {report["frame_ms_mean"]:F2} ms, cpu {report["cpu_ms_per_frame"]:F1} ms, peak {report["peak_rss_kib"] / 1024:F0} MiB"));
    return (report, report.FirstFrameMs(launched));
}

static void Dotnet(string[] command)
{
    // The quiet switches go last, after the caller's verb and options. Output is not redirected,
    // so build errors show on the console.
    using var p = Process.Start(new ProcessStartInfo("dotnet", [.. command, "-v", "q", "--nologo"]))!;
    p.WaitForExit();
    if (p.ExitCode != 0) throw new InvalidOperationException($"dotnet {string.Join(' ', command)} failed");
}

static string FindRoot()
{
    // Climbs from the program's own folder, not the working directory, until it meets the solution
    // file.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Decant.sln"))) return dir.FullName;
    throw new InvalidOperationException("run from inside the repository");
}
