using System.Runtime.CompilerServices;

namespace Decant.Game.Shell;

/// <summary>
/// The back key (Esc) is handled by one screen per press: the topmost one that wants it consumes it,
/// whatever order the screens update in, and the screens below see it as already used.
/// </summary>
public static class BackKey
{
    private sealed class LastUse
    {
        public int Frame = -1;
    }

    private static readonly ConditionalWeakTable<Decant.Engine.Engine, LastUse> s_byEngine = new();

    /// <summary>True once per press: when Esc went down this frame and nobody has taken it yet.</summary>
    public static bool Consume()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return false;
        var last = s_byEngine.GetOrCreateValue(Decant.Engine.Engine.Current);
        if (last.Frame == Time.frameCount) return false;
        last.Frame = Time.frameCount;
        return true;
    }
}
