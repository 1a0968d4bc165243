using Decant.Engine.UI;
using Decant.Game.Platform;
using Decant.Game.Ui;

namespace Decant.Game.Shell;

/// <summary>
/// Opens the save notice popup on the home screen for every save trouble not yet told this session, so
/// each is told once, however often the player comes home.
/// </summary>
public sealed class SaveNoticeTeller : Behaviour
{
    public Menu? popup;
    public Text? message;

    protected override void Update()
    {
        var notices = GameServices.Current.SaveNotices;
        if (!notices.HasUntold || popup is null || message is null || popup.IsOpen) return;
        message.text = SaveNoticeWords.Of(notices.TakeUntold());
        popup.Open();
    }
}
