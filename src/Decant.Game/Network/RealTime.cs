namespace Decant.Game.Network;

/// <summary>The time endpoint's reply; member names are the JSON names. Only <see cref="dateTime"/> is used.</summary>
public sealed class RealTime
{
    public int year;
    public int month;
    public int day;
    public int hour;
    public int minute;
    public int seconds;
    public int milliSeconds;

    /// <summary>Date and time of day as ISO 8601 text without an offset.</summary>
    public string dateTime = "";

    public string date = "";
    public string time = "";
    public string timeZone = "";
    public string dayOfWeek = "";
    public bool dstActive;
}
