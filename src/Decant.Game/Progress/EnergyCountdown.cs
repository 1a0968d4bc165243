using System.Globalization;

namespace Decant.Game.Progress;

/// <summary>The time to the next energy point as the widget shows it: minutes within the hour and seconds.</summary>
public static class EnergyCountdown
{
    public static string Format(TimeSpan remaining)
    {
        // Between a point falling due and the frame that restores it the remainder is negative.
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", remaining.Minutes, remaining.Seconds);
    }
}
