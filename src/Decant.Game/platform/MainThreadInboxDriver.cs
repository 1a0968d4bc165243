namespace Decant.Game.Platform;

/// <summary>Gives the inbox its frames; kept across scene loads so replies reach whichever scene is up.</summary>
internal sealed class MainThreadInboxDriver : Behaviour
{
    public MainThreadInbox? Inbox;

    protected override void Update() => Inbox?.DeliverOne();
}
