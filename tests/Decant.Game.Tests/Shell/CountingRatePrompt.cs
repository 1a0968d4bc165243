using Decant.Game.Platform;

namespace Decant.Game.Tests.Shell;

/// <summary>Counts rating requests; whether a prompt would show is the prompt's own business.</summary>
internal sealed class CountingRatePrompt : IRatePrompt
{
    public int Requests { get; private set; }

    public void RequestReview() => Requests++;
}
