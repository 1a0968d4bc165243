namespace Decant.Engine;

/// <summary>The two settings stores of the current engine.</summary>
public static class Stores
{
    /// <summary>Player progress and choices; tamper-resistant.</summary>
    public static ISettingsStore Protected => Engine.Current.ProtectedStore;

    /// <summary>Telemetry counters.</summary>
    public static ISettingsStore Plain => Engine.Current.PlainStore;
}
