using System.Collections;
using Decant.Game.Platform;

namespace Decant.Game.Network;

/// <summary>
/// Fetches the current time from the time endpoint and hands it to the event of the purpose asked for.
/// Requests are independent: each raises its own purpose's event when its reply arrives. A failed or
/// unreadable reply is logged and raises nothing; the game never waits on one.
/// </summary>
public sealed class InternetTime : Behaviour
{
    public const string DefaultRequestURI = "https://timeapi.io/api/Time/current/zone?timeZone=Greenwich";
    public const int MaxReplyBytes = 64 * 1024;

    private static readonly IReadOnlyDictionary<string, string> s_headers = new Dictionary<string, string>
    {
        ["Content-Type"] = "application/json",
    };

    public string _requestURI = DefaultRequestURI;

    /// <summary>How long a request may take before it counts as failed.</summary>
    public float _timeoutSeconds = 10f;

    private DateTime now;

    public static InternetTime? Instance => Decant.Engine.Engine.Current.Instances.Get<InternetTime>();

    public static event Action<DateTime> OnUpdateDoubleEarningFinishTime
    {
        add => InternetTimeEvents.Current.UpdateDoubleEarningFinishTime += value;
        remove => InternetTimeEvents.Current.UpdateDoubleEarningFinishTime -= value;
    }

    public static event Action<DateTime> OnLoadDoubleEarningFinishTime
    {
        add => InternetTimeEvents.Current.LoadDoubleEarningFinishTime += value;
        remove => InternetTimeEvents.Current.LoadDoubleEarningFinishTime -= value;
    }

    public static event Action<DateTime> OnCheckOfflineEarning
    {
        add => InternetTimeEvents.Current.CheckOfflineEarning += value;
        remove => InternetTimeEvents.Current.CheckOfflineEarning -= value;
    }

    public static event Action<DateTime> OnGetPassedTime
    {
        add => InternetTimeEvents.Current.GetPassedTime += value;
        remove => InternetTimeEvents.Current.GetPassedTime -= value;
    }

    public static event Action<DateTime> OnSaveDateTime
    {
        add => InternetTimeEvents.Current.SaveDateTime += value;
        remove => InternetTimeEvents.Current.SaveDateTime -= value;
    }

    /// <summary>The last time received; the default until a reply has been read.</summary>
    internal DateTime LastReceived => now;

    protected override void Awake() => InstanceRegistry.Claim(this);

    /// <summary>Starts one request for the purpose <paramref name="caller"/> and returns at once.</summary>
    public void GetInternetTime(string caller) => StartCoroutine(APIRequest(_requestURI, "GET", caller));

    /// <summary>One request with no purpose: only the last time received changes.</summary>
    public void Test() => StartCoroutine(APIRequest(_requestURI, "GET", ""));

    public IEnumerator APIRequest(string URI, string method, string caller)
    {
        var request = new WebRequest(URI, method)
        {
            Headers = s_headers,
            Timeout = TimeSpan.FromSeconds(_timeoutSeconds),
            MaxBodyBytes = MaxReplyBytes,
        };
        var reply = GameServices.Current.Web.Send(request, TimeReply.Read);
        yield return reply;
        if (!reply.Succeeded)
        {
            Debug.LogWarning("Error While Sending: " + reply.Error);
            yield break;
        }
        now = reply.Value;
        InternetTimeEvents.Current.Raise(caller, now);
    }
}
