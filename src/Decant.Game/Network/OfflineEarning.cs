namespace Decant.Game.Network;

/// <summary>Marks earnings made while the game was closed; it has no fields or behaviour of its own.</summary>
public sealed class OfflineEarning : Behaviour
{
}
