using Decant.Game.Tests.Layering.Fixture.Leaf;
using Decant.Game.Tests.Layering.Fixture.Right;

namespace Decant.Game.Tests.Layering.Fixture.Left;

/// <summary>Half of a ring of namespaces for the dependency check; it names the others only inside its body.</summary>
internal static class LeftEnd
{
    public static int Reach() => RightEnd.Depth() + LeafEnd.Value();
}
