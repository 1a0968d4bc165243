using System.Runtime.CompilerServices;

namespace Decant.Game.Network;

/// <summary>
/// The handlers of <see cref="InternetTime"/>'s five events, one set per engine so that two games (tests
/// side by side) never hear each other. Each starts with an empty handler, so raising one is always safe.
/// </summary>
internal sealed class InternetTimeEvents
{
    private static readonly ConditionalWeakTable<Decant.Engine.Engine, InternetTimeEvents> s_byEngine = new();

    public Action<DateTime>? UpdateDoubleEarningFinishTime = static _ => { };
    public Action<DateTime>? LoadDoubleEarningFinishTime = static _ => { };
    public Action<DateTime>? CheckOfflineEarning = static _ => { };
    public Action<DateTime>? GetPassedTime = static _ => { };
    public Action<DateTime>? SaveDateTime = static _ => { };

    public static InternetTimeEvents Current => s_byEngine.GetOrCreateValue(Decant.Engine.Engine.Current);

    /// <summary>Raises the event of a purpose, matched exactly; any other purpose raises nothing.</summary>
    public void Raise(string caller, DateTime time)
    {
        var handler = caller switch
        {
            "UpdateDoubleEarningFinishTime" => UpdateDoubleEarningFinishTime,
            "LoadDoubleEarningFinishTime" => LoadDoubleEarningFinishTime,
            "CheckOfflineEarning" => CheckOfflineEarning,
            "GetPassedTime" => GetPassedTime,
            "SaveDateTime" => SaveDateTime,
            _ => null,
        };
        handler?.Invoke(time);
    }
}
