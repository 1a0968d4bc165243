/*
 * Checks how energy comes back over time: one point per 600 seconds up to a cap of ten, with due
 * times on a fixed grid. Three entries in the protected store carry the state: the count, the next
 * due time and the time of the last restore. A restart is a second GameFixture built over the
 * first one's stores with a later start time. Most tests note the start as t and compare exact
 * moments against it.
 */
using System.Globalization;
using Decant.Game.Platform;
using Decant.Game.Progress;

namespace Decant.Game.Tests.Progress;

/// <summary>The energy grid on a moved device clock, across restarts of the app over the same save.</summary>
public class EnergyTests
{
    /// <summary>
    /// The smallest step past a due moment; a point is not yet granted at the due time itself, only
    /// after it.
    /// </summary>
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    [Fact]
    public void A_first_run_is_full_reads_both_dates_as_now_and_stores_nothing()
    {
        var game = new GameFixture().Start();
        var loadedAt = game.Now;

        // Twelve intervals pass, but a full gauge gains nothing and so has nothing to write. With
        // no stored date, the due time reads as the moment of loading.
        game.Wait(TimeSpan.FromHours(2));

        Assert.Equal(10, game.Energy.PlayerEnergyPoints);
        Assert.Equal(loadedAt, game.Energy.NextEnergyRestoreTime);
        Assert.False(game.Protected.HasKey("energy"));
        Assert.False(game.Protected.HasKey("nextEnergyRestoreTime"));
        Assert.False(game.Protected.HasKey("lastEnergyRestoreTime"));
    }

    [Fact]
    public void Points_fall_on_a_grid_from_the_first_point_spent_and_full_again_records_the_time()
    {
        var game = new GameFixture().Start();
        var t = game.Now;

        // Spending from a full gauge starts the grid, with the first point due 600 s from now.
        game.Energy.ConsumeEnergy(1);
        Assert.Equal((9, t.AddSeconds(600)), (game.Energy.PlayerEnergyPoints, game.Energy.NextEnergyRestoreTime));

        game.Wait(TimeSpan.FromSeconds(100));
        // The timer is already running, so this spend leaves the due time at t + 600 and does not
        // move it to t + 700.
        game.Energy.ConsumeEnergy(1);
        Assert.Equal((8, t.AddSeconds(600)), (game.Energy.PlayerEnergyPoints, game.Energy.NextEnergyRestoreTime));

        game.Wait(TimeSpan.FromSeconds(500));
        Assert.Equal(8, game.Energy.PlayerEnergyPoints);
        game.Wait(Second);
        // The new due time is counted from the old one, not from the grant: the point came at t +
        // 601, yet the next is due at t + 1200.
        Assert.Equal((9, t.AddSeconds(1200)), (game.Energy.PlayerEnergyPoints, game.Energy.NextEnergyRestoreTime));

        game.Wait(TimeSpan.FromSeconds(600));
        Assert.Equal(10, game.Energy.PlayerEnergyPoints);
        // Reaching the cap at t + 1201 records that moment as the last restore and saves it with
        // the count.
        Assert.Equal(game.Now, game.Energy.LastEnergyRestoreTime);
        Assert.Equal(10, game.Protected.GetInt("energy"));
        Assert.Equal(StoredDateTime.Format(game.Now), game.Protected.GetString("lastEnergyRestoreTime"));
    }

    [Fact]
    public void Time_away_is_caught_up_point_by_point_in_the_first_frame_of_the_next_run()
    {
        var first = new GameFixture().Start();
        var t = first.Now;
        first.Energy.ConsumeEnergy(8);
        first.Wait(TimeSpan.FromSeconds(500));
        Assert.Equal(2, first.Energy.PlayerEnergyPoints);

        // 35 minutes closed, leaving 100 s before the next point was due.
        var second = new GameFixture(protectedStore: first.Protected, plainStore: first.Plain,
            utcStart: first.Harness.Clock.UtcNow.AddMinutes(35));
        second.Start();

        // The app reopens at t + 2600, after the due times 600, 1200, 1800 and 2400. Those four
        // points turn 2 into 6 and leave the next one due at t + 3000.
        Assert.Equal(6, second.Energy.PlayerEnergyPoints);
        Assert.Equal(t.AddSeconds(3000), second.Energy.NextEnergyRestoreTime);
        Assert.Equal(6, second.Protected.GetInt("energy"));
    }

    [Fact]
    public void A_restart_before_the_first_point_keeps_its_due_time_so_no_point_comes_early()
    {
        var first = new GameFixture().Start();
        var t = first.Now;
        first.Energy.ConsumeEnergy(1);

        var second = new GameFixture(protectedStore: first.Protected, plainStore: first.Plain,
            utcStart: first.Harness.Clock.UtcNow.AddSeconds(300)).Start();
        // The app reopened at t + 300, so this wait ends at t + 599, one second before the point
        // is due. Had the restart begun a new interval, the point would not come until after t +
        // 900.
        second.Wait(TimeSpan.FromSeconds(299));
        Assert.Equal(9, second.Energy.PlayerEnergyPoints);

        second.Wait(TimeSpan.FromSeconds(2));
        Assert.Equal(10, second.Energy.PlayerEnergyPoints);
        Assert.Equal(t.AddSeconds(601), second.Now);
    }

    [Fact]
    public void Catching_up_stops_at_the_cap_and_a_stored_count_above_it_reads_as_the_cap()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("energy", 7);
        // Three days hold 432 intervals, far more than the three missing points. The gauge must
        // stop at ten and replace the four-day-old restore time with the present.
        StoredDateTime.Write(store, "nextEnergyRestoreTime", GameFixture.Start0.AddDays(-3));
        StoredDateTime.Write(store, "lastEnergyRestoreTime", GameFixture.Start0.AddDays(-4));
        var game = new GameFixture(protectedStore: store).Start();

        Assert.Equal(10, game.Energy.PlayerEnergyPoints);
        Assert.Equal(game.Now, game.Energy.LastEnergyRestoreTime);

        // The stored count is limited as it is read, so 25 gives ten points and a full gauge.
        store.SetInt("energy", 25);
        var next = new GameFixture(protectedStore: store).Start();
        Assert.True(next.Energy.IsMaxEnergy());
        Assert.Equal(10, next.Energy.PlayerEnergyPoints);
    }

    [Fact]
    public void A_clock_set_back_delays_the_next_point_by_at_most_one_interval()
    {
        var game = new GameFixture().Start();
        game.Energy.ConsumeEnergy(1);

        // Against the earlier clock the due time lies a day and ten minutes ahead. The point still
        // arrives after 601 s, so the due time must have been pulled back to within one interval
        // of the new time.
        game.Wait(TimeSpan.FromDays(-1));
        game.Wait(TimeSpan.FromSeconds(601));

        Assert.Equal(10, game.Energy.PlayerEnergyPoints);
    }

    [Fact]
    public void Spending_more_than_is_left_clamps_at_zero()
    {
        var game = new GameFixture().Start();
        // Fifteen from ten would be -5; the count stops at 0, where play is refused.
        game.Energy.ConsumeEnergy(15);
        Assert.Equal(0, game.Energy.PlayerEnergyPoints);
        Assert.False(game.Energy.CanPlay());
    }

    [Theory]
    [InlineData("o")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void A_stored_due_time_reads_back_in_round_trip_form_and_in_an_older_build_s_regional_form(string form)
    {
        // In whole seconds, because the regional forms drop fractions. The day and month also show
        // a wrong reading: 3/1/2026 is 1 March in en-US but 3 January when the day comes first.
        var due = new DateTime(2026, 3, 1, 9, 1, 40);
        var store = new InMemorySettingsStore();
        store.SetInt("energy", 5);
        var culture = form == "o" ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(form);
        store.SetString("nextEnergyRestoreTime", form == "o" ? StoredDateTime.Format(due) : due.ToString(culture));

        var saved = CultureInfo.CurrentCulture;
        // The regional text is read back under the culture that wrote it. The finally block
        // restores the old culture, so later tests on this thread do not inherit it.
        CultureInfo.CurrentCulture = culture;
        try
        {
            var game = new GameFixture(protectedStore: store).Start();
            Assert.Equal(due, game.Energy.NextEnergyRestoreTime);
            Assert.Equal(5, game.Energy.PlayerEnergyPoints);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_due_time_that_is_not_a_date_reads_as_missing_with_one_log_line()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("energy", 5);
        store.SetString("nextEnergyRestoreTime", "31/31/31 banana");
        var game = new GameFixture(protectedStore: store);
        var loadedAt = game.Now;
        game.Start();

        // An unreadable date falls back to the load time, as a missing one does. A point is
        // therefore due at once, and one second later 5 has become 6.
        Assert.Equal(loadedAt, game.Energy.NextEnergyRestoreTime);
        Assert.Equal(1, game.Log.CountOf("\"nextEnergyRestoreTime\" could not be read"));
        game.Wait(Second);
        Assert.Equal(6, game.Energy.PlayerEnergyPoints);
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 599.5 s shows 09:59. Negative times show zero, and whole
    /// hours are dropped: 3725 s is 1 h 2 min 5 s and shows 02:05.
    /// </summary>
    [Theory]
    [InlineData(600.0, "10:00")]
    [InlineData(599.5, "09:59")]
    [InlineData(61.0, "01:01")]
    [InlineData(0.4, "00:00")]
    [InlineData(-5.0, "00:00")]
    [InlineData(3725.0, "02:05")]
    public void The_countdown_shows_minutes_within_the_hour_and_seconds(double seconds, string text) =>
        Assert.Equal(text, EnergyCountdown.Format(TimeSpan.FromSeconds(seconds)));
}
