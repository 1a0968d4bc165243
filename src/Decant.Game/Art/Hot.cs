using System.Runtime.CompilerServices;

namespace Decant.Game.Art;

/// <summary>
/// Art is generated in a burst at start-up, before tiered compilation has promoted the per-pixel and
/// per-sample code, and tier-0 call counting across the parallel rows costs several times the work itself.
/// Methods marked with this are compiled fully optimised from their first call.
/// </summary>
internal static class Hot
{
    public const MethodImplOptions Path = MethodImplOptions.AggressiveOptimization;
}
