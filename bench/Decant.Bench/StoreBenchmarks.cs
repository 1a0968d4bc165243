using BenchmarkDotNet.Attributes;

namespace Decant.Bench;

/// <summary>The cost of one settings write (through to a real save.db) and one read (from the cache), plain and protected.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string folder = "";
    private SqliteSettingsDatabase save = null!;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("decant-bench-").FullName;
        save = new SqliteSettingsDatabase(folder, (_, _) => { });
        save.Plain.SetInt("level", 12);
        save.Protected.SetInt("coins", 250);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        save.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Benchmark]
    public void PlainSetInt() => save.Plain.SetInt("score", next++);

    [Benchmark]
    public int PlainGetInt() => save.Plain.GetInt("level");

    [Benchmark]
    public void ProtectedSetInt() => save.Protected.SetInt("gems", next++);

    [Benchmark]
    public int ProtectedGetInt() => save.Protected.GetInt("coins");
}
