using Decant.Engine;

namespace Decant.StoreCrashProbe;

/// <summary>
/// A second process for the save tests. "write DATA_DIR COUNT" writes settings as fast as it can, printing
/// "ack i" once write i has returned and, at the end, "notice KIND" for each save trouble of the session.
/// "hold DATA_DIR" takes the data folder's lock, prints "locked" (or "refused") and keeps it until killed.
/// </summary>
public static class CrashProbe
{
    public const string Write = "write";
    public const string Hold = "hold";

    public static int Main(string[] args)
    {
        switch (args)
        {
            case [Write, string folder, string countText] when int.TryParse(countText, out int count):
                return WriteSettings(folder, count);
            case [Hold, string folder]:
                return HoldFolder(folder);
            default:
                Console.Error.WriteLine("usage: Decant.StoreCrashProbe write DATA_DIR COUNT | hold DATA_DIR");
                return 2;
        }
    }

    private static int WriteSettings(string folder, int count)
    {
        using var save = new SqliteSettingsDatabase(folder, (_, text) => Console.Error.WriteLine(text));
        for (int i = 0; i < count; i++)
        {
            if (i % 2 == 0)
                save.Plain.SetInt(PlainKey(i), PlainValue(i));
            else
                save.Protected.SetString(ProtectedKey(i), ProtectedValue(i));
            Console.Out.WriteLine($"ack {i}");
        }
        foreach (var notice in save.Notices.All)
            Console.Out.WriteLine($"notice {notice.Trouble}");
        return 0;
    }

    private static int HoldFolder(string folder)
    {
        if (!DataFolderLock.TryAcquire(folder, out var held))
        {
            Console.Out.WriteLine("refused");
            return 3;
        }
        using (held)
        {
            Console.Out.WriteLine("locked");
            Thread.Sleep(Timeout.Infinite);
        }
        return 0;
    }

    public static string PlainKey(int i) => $"n{i}";

    public static int PlainValue(int i) => i * 7 + 1;

    public static string ProtectedKey(int i) => $"s{i}";

    public static string ProtectedValue(int i) => $"value-{i}";
}
