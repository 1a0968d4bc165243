namespace Decant.Game.Platform;

/// <summary>The outcome of a tracking-permission request made by the analytics service itself.</summary>
public interface ITrackingPermissionListener
{
    void OnTrackingNotDetermined();
    void OnTrackingRestricted();
    void OnTrackingDenied();
    void OnTrackingAuthorized();
}
