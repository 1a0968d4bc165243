using System.Net.NetworkInformation;
using Decant.Game.Platform;

namespace Decant.Game.Tests.Platform;

/// <summary>The system's network flag is read at start and on each change, never by the frames that read it.</summary>
public sealed class SystemReachabilityTests
{
    [Fact]
    public void The_flag_is_read_once_at_start_and_once_per_change()
    {
        int reads = 0;
        bool system = true;
        using var reachability = new SystemReachability(() => { reads++; return system; });

        for (int frame = 0; frame < 600; frame++) Assert.True(reachability.IsNetworkAvailable);
        system = false;
        reachability.OnChanged(null, EventArgs.Empty);

        Assert.False(reachability.IsNetworkAvailable);
        Assert.Equal(2, reads);
    }

    [Fact]
    public void A_system_that_cannot_tell_counts_as_online()
    {
        using var reachability = new SystemReachability(() => throw new NetworkInformationException());

        Assert.True(reachability.IsNetworkAvailable);
    }
}
