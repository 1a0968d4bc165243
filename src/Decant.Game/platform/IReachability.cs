namespace Decant.Game.Platform;

/// <summary>Whether the device has a network (a local or a carrier one); cheap to read every frame.</summary>
public interface IReachability
{
    bool IsNetworkAvailable { get; }
}
