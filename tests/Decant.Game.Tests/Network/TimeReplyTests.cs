using Decant.Game.Network;

namespace Decant.Game.Tests.Network;

/// <summary>The time in a reply is the clock time as written: never shifted between zones, whatever the machine's own.</summary>
public sealed class TimeReplyTests
{
    [Theory]
    [InlineData("""{"dateTime":"2026-03-01T09:15:30.1234567"}""", "2026-03-01 09:15:30.1234567")]
    [InlineData("""{"dateTime":"2026-03-01T09:15:30"}""", "2026-03-01 09:15:30")]
    [InlineData("""{"dateTime":"2026-03-01T09:15:30Z"}""", "2026-03-01 09:15:30")]
    [InlineData("""{"dateTime":"2026-03-01T23:15:30-05:00"}""", "2026-03-01 23:15:30")]
    [InlineData("""{"year":1999,"dateTime":"2026-03-01T09:15","clock":{"hands":2},"DateTime":"1970-01-01T00:00:00"}""", "2026-03-01 09:15:00")]
    public void The_reply_time_is_read_as_written(string body, string expected)
    {
        var time = TimeReply.Read(body);

        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), time);
        Assert.Equal(DateTimeKind.Unspecified, time.Kind);
    }
}
