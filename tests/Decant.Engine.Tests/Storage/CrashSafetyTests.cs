/*
 * Runs a probe in a separate process that writes numbered settings and prints an "ack" line for
 * them, then cuts it short by a kill or a file size limit. Afterwards the test process opens the
 * same folder and looks for the writes that must have survived. Numbers start at 0 and have no
 * gaps, so a single number marks how far the writing got.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Decant.StoreCrashProbe;

namespace Decant.Engine.Tests.Storage;

public sealed class CrashSafetyTests : IDisposable
{
    private const int KillAfterAcks = 300;
    /// <summary>
    /// Far more than the probe can finish before the kill, so that it is still writing when it is
    /// stopped.
    /// </summary>
    private const int WritesRequested = 10_000_000;
    private readonly SaveFolder folder = new();

    [Fact]
    public void A_process_killed_mid_stream_keeps_every_write_it_acknowledged()
    {
        var start = Probe.Command(CrashProbe.Write, folder.Path, WritesRequested.ToString());
        var errors = new StringBuilder();
        using var child = Process.Start(start)!;
        // Drains the error stream so the child cannot block on a full pipe. The handler runs on
        // another thread, hence the lock.
        child.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        child.BeginErrorReadLine();

        // Starts one below the first number, since ParseAck expects previous + 1 and the probe
        // begins at 0.
        int lastAck = -1;
        while (lastAck < KillAfterAcks)
        {
            string? line = child.StandardOutput.ReadLine();
            Assert.True(line is not null, $"the probe stopped before {KillAfterAcks} acks: {errors}");
            lastAck = ParseAck(line, lastAck);
        }
        child.Kill();
        // Acks already in the pipe were acknowledged too; a line cut off by the kill was not.
        string rest = child.StandardOutput.ReadToEnd();
        string[] lines = rest.Split('\n');
        // Leaves out the piece after the last newline, which is empty or cut short: "ack 301\nack
        // 3" counts 301 and ignores the rest.
        foreach (string line in lines[..^1])
            lastAck = ParseAck(line, lastAck);
        child.WaitForExit();
        Assert.True(lastAck < WritesRequested - 1, "the probe finished before it was killed");

        using var save = folder.Open();
        var lost = Enumerable.Range(0, lastAck + 1).Where(i => !Survived(save, i)).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} of {lastAck + 1} acknowledged writes lost, first {string.Join(", ", lost.Take(5))}");
    }

    [Fact]
    public async Task A_disk_that_runs_out_of_room_stops_no_writer_and_keeps_every_write_made_before_it()
    {
        const int writes = 600;
        // Room for the key, the database and a few dozen journal frames: far fewer than the writes asked for.
        var start = Probe.WithFileSizeLimit(Probe.Command(CrashProbe.Write, folder.Path, writes.ToString()), kilobytes: 200);
        using var child = Process.Start(start)!;
        // Started before the output is read, so both pipes drain together and neither can stall
        // the child.
        var errorsRead = child.StandardError.ReadToEndAsync();
        string[] output = (await child.StandardOutput.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        string errors = await errorsRead;
        await child.WaitForExitAsync();

        Assert.True(child.ExitCode == 0, $"exit code {child.ExitCode}: {errors}");
        // Failed writes are acknowledged here too, so an ack does not prove that a write was
        // stored; the first failure in the error log sets the limit instead.
        Assert.Equal(writes, output.Count(line => line.StartsWith("ack ", StringComparison.Ordinal)));
        Assert.Equal(["notice WriteFailed"], output.Where(line => line.StartsWith("notice ", StringComparison.Ordinal)));
        var failed = Regex.Match(errors, @"could not save \w+ setting '[ns](\d+)'");
        Assert.True(failed.Success, $"no write failed, so the limit did not bite: {errors}");
        int firstFailure = int.Parse(failed.Groups[1].Value);
        // Needs at least ten writes before the first failure and some after it, so that both sides
        // of the limit are tested.
        Assert.InRange(firstFailure, 10, writes - 10);

        using var save = folder.Open();
        Assert.Empty(folder.Log);
        var lost = Enumerable.Range(0, firstFailure).Where(i => !Survived(save, i)).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} of the {firstFailure} writes before the disk filled were lost, first {string.Join(", ", lost.Take(5))}");
    }

    /// <summary>
    /// Even numbers are plain settings and odd ones protected. A missing plain key reads as -1,
    /// which then differs from the expected value.
    /// </summary>
    private static bool Survived(SqliteSettingsDatabase save, int i) => i % 2 == 0
        ? save.Plain.GetInt(CrashProbe.PlainKey(i), -1) == CrashProbe.PlainValue(i)
        : save.Protected.GetString(CrashProbe.ProtectedKey(i)) == CrashProbe.ProtectedValue(i);

    /// <summary>
    /// Insists on an unbroken sequence: after 11 only "ack 12" passes, so a lost or repeated line
    /// fails at once.
    /// </summary>
    private static int ParseAck(string line, int previous)
    {
        Assert.StartsWith("ack ", line);
        int ack = int.Parse(line.AsSpan(4));
        Assert.Equal(previous + 1, ack);
        return ack;
    }

    public void Dispose() => folder.Dispose();
}
