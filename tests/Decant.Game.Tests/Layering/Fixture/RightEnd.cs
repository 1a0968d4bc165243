using Decant.Game.Tests.Layering.Fixture.Left;

namespace Decant.Game.Tests.Layering.Fixture.Right;

/// <summary>The other half of the ring: it uses the left end back.</summary>
internal static class RightEnd
{
    public static int Depth() => 0;

    public static int Back() => LeftEnd.Reach();
}
