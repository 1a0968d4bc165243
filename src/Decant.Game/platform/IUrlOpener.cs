namespace Decant.Game.Platform;

/// <summary>Opens an address with the system's handler; false when refused or when nothing could open it.</summary>
public interface IUrlOpener
{
    bool Open(string address);
}
