using System.Diagnostics;
using System.Text;
using Decant.StoreCrashProbe;

namespace Decant.Engine.Tests.Storage;

public sealed class CrashSafetyTests : IDisposable
{
    private const int KillAfterAcks = 300;
    private const int WritesRequested = 10_000_000;
    private readonly SaveFolder folder = new();

    [Fact]
    public void A_process_killed_mid_stream_keeps_every_write_it_acknowledged()
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(CrashProbe).Assembly.Location);
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add(WritesRequested.ToString());

        var errors = new StringBuilder();
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
        child.BeginErrorReadLine();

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
        foreach (string line in lines[..^1])
            lastAck = ParseAck(line, lastAck);
        child.WaitForExit();
        Assert.True(lastAck < WritesRequested - 1, "the probe finished before it was killed");

        using var save = folder.Open();
        var lost = Enumerable.Range(0, lastAck + 1).Where(i => !Survived(save, i)).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} of {lastAck + 1} acknowledged writes lost, first {string.Join(", ", lost.Take(5))}");
    }

    private static bool Survived(SqliteSettingsDatabase save, int i) => i % 2 == 0
        ? save.Plain.GetInt(CrashProbe.PlainKey(i), -1) == CrashProbe.PlainValue(i)
        : save.Protected.GetString(CrashProbe.ProtectedKey(i)) == CrashProbe.ProtectedValue(i);

    private static int ParseAck(string line, int previous)
    {
        Assert.StartsWith("ack ", line);
        int ack = int.Parse(line.AsSpan(4));
        Assert.Equal(previous + 1, ack);
        return ack;
    }

    // dotnet test sets DOTNET_HOST_PATH; outside it, the dotnet on PATH runs the probe.
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public void Dispose() => folder.Dispose();
}
