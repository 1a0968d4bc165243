namespace Decant.Game.Tests.Layering.Fixture.Leaf;

/// <summary>Used one way only, so it is in no ring.</summary>
internal static class LeafEnd
{
    public static int Value() => 1;
}
