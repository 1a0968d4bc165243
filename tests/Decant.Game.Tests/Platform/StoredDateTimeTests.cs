/*
 * Checks the text form of stored date-times in both directions, then the reading of an empty entry
 * from a settings store.
 */
using Decant.Game.Platform;

namespace Decant.Game.Tests.Platform;

/// <summary>Stored date-times read back exactly what was written, whatever their kind.</summary>
public class StoredDateTimeTests
{
    [Theory]
    [InlineData(DateTimeKind.Utc, "2026-03-01T09:01:40.1234567Z")]
    [InlineData(DateTimeKind.Local, "2026-03-01T09:01:40.1234567")]
    [InlineData(DateTimeKind.Unspecified, "2026-03-01T09:01:40.1234567")]
    public void The_round_trip_form_keeps_the_ticks_and_writes_no_machine_zone(DateTimeKind kind, string text)
    {
        // The added ticks are 0.1234567 s, which fills all seven decimals, so any rounding in the
        // text would show.
        var value = new DateTime(2026, 3, 1, 9, 1, 40, kind).AddTicks(1234567);

        Assert.Equal(text, StoredDateTime.Format(value));
        Assert.True(StoredDateTime.TryParse(text, out var back));
        // Compares ticks alone; the kind that comes back is not checked.
        Assert.Equal(value.Ticks, back.Ticks);
    }

    [Fact]
    public void An_empty_text_is_missing_without_a_log_line()
    {
        var harness = new GameHarness(new SceneTable().Add(0, "empty", _ => { })).Start(0);
        // The key exists here with empty text, which must read as null just like a missing date.
        harness.Protected.SetString("k", "");
        Assert.Null(StoredDateTime.Read(harness.Protected, "k"));
        Assert.Empty(harness.Log.Lines);
    }
}
