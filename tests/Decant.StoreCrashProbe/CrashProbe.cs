using Decant.Engine;

namespace Decant.StoreCrashProbe;

/// <summary>
/// Writes settings as fast as it can and prints "ack i" once write i has returned, until it is killed.
/// The crash-safety test kills it mid-stream and checks every acknowledged write survived.
/// </summary>
public static class CrashProbe
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || !int.TryParse(args[1], out int count))
        {
            Console.Error.WriteLine("usage: Decant.StoreCrashProbe DATA_DIR COUNT");
            return 2;
        }
        using var save = new SqliteSettingsDatabase(args[0], Console.Error.WriteLine);
        for (int i = 0; i < count; i++)
        {
            if (i % 2 == 0)
                save.Plain.SetInt(PlainKey(i), PlainValue(i));
            else
                save.Protected.SetString(ProtectedKey(i), ProtectedValue(i));
            Console.Out.WriteLine($"ack {i}");
        }
        return 0;
    }

    public static string PlainKey(int i) => $"n{i}";

    public static int PlainValue(int i) => i * 7 + 1;

    public static string ProtectedKey(int i) => $"s{i}";

    public static string ProtectedValue(int i) => $"value-{i}";
}
