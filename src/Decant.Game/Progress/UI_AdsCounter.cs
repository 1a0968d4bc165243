using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Ads;

namespace Decant.Game.Progress;

/// <summary>
/// A button that plays a rewarded video on demand and counts the ones watched to the end. Presses while a
/// video is on its way add nothing more, so one reward counts once.
/// </summary>
public sealed class UI_AdsCounter : Behaviour
{
    public const string WatchedKey = "ads_watched_number";

    public Text? l_adsNumber;

    private int _shown = -1;

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(WatchAdPoint, this);

    protected override void Update()
    {
        int watched = Stores.Protected.GetInt(WatchedKey, 0);
        if (watched == _shown || !Alive(l_adsNumber)) return;
        _shown = watched;
        l_adsNumber!.text = watched.ToString(CultureInfo.InvariantCulture);
    }

    public void WatchAdPoint() => RewardedRequest.Ask(this, "ad currency", OnAdWatched);

    private void OnAdWatched() => Stores.Protected.SetInt(WatchedKey, Stores.Protected.GetInt(WatchedKey, 0) + 1);
}
