/*
 * Holds the tests that any ISettingsStore must pass: exact round trips, defaults for missing or
 * mistyped keys, overwriting, deletion and case-sensitive keys. A subclass supplies Store and
 * Reopen, and most tests write, call Reopen, then read. Reopen may replace the object behind
 * Store, so tests go through the property each time and must not keep it in a local across that
 * call.
 */
namespace Decant.Engine.Tests.Storage;

/// <summary>The behaviour every settings store shares; each kind of store runs it, reopening its save before each check where it has one.</summary>
public abstract class SettingsStoreContract
{
    protected abstract ISettingsStore Store { get; }

    /// <summary>Starts a new session on the same save, so the checks that follow read what was persisted.</summary>
    protected abstract void Reopen();

    /// <summary>
    /// Picked for what a careless format loses: the sign of -0f, a NaN with its own payload bits,
    /// subnormal floats such as 1e-40f, the empty string, text after a nul character and integers
    /// at both ends of the range.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0, 1, -1, int.MinValue, int.MaxValue,
        0f, -0f, 1.5f, float.Epsilon, 1e-40f, float.MaxValue, float.MinValue,
        float.NaN, BitConverter.Int32BitsToSingle(0x7FC0_1234), float.PositiveInfinity, float.NegativeInfinity,
        "", "coins", "名前 • ünïcødé 🍹", "line\nbreak", "nul\0inside", new string('x', 10_000),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_reads_back_exactly_as_written(object value)
    {
        Write(Store, "k", value);
        Reopen();

        Assert.True(Store.HasKey("k"));
        switch (value)
        {
            case int i:
                // The defaults 42, 42f and "default" are not among the values, so a failed read
                // cannot pass for a good one.
                Assert.Equal(i, Store.GetInt("k", 42));
                break;
            case float f:
                // Compares bits because float equality treats 0f and -0f as equal and ignores
                // which NaN came back.
                Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(Store.GetFloat("k", 42f)));
                break;
            case string s:
                Assert.Equal(s, Store.GetString("k", "default"));
                break;
        }
    }

    [Theory]
    [InlineData(7)]
    [InlineData(7f)]
    [InlineData("7")]
    public void Reading_a_key_as_another_type_gives_the_default(object value)
    {
        Write(Store, "k", value);
        Reopen();

        Assert.True(Store.HasKey("k"));
        // Even the string "7" must not be parsed into a number: the key exists, yet reading it as
        // another type gives the caller's default.
        if (value is not int)
            Assert.Equal(-5, Store.GetInt("k", -5));
        if (value is not float)
            Assert.Equal(-5f, Store.GetFloat("k", -5f));
        if (value is not string)
            Assert.Equal("fallback", Store.GetString("k", "fallback"));
    }

    [Fact]
    public void A_missing_key_reads_as_the_default()
    {
        Assert.False(Store.HasKey("absent"));
        Assert.Equal(3, Store.GetInt("absent", 3));
        Assert.Equal(0.25f, Store.GetFloat("absent", 0.25f));
        Assert.Equal("none", Store.GetString("absent", "none"));
    }

    [Fact]
    public void The_last_write_wins_and_takes_its_type()
    {
        Store.SetInt("k", 1);
        Store.SetFloat("k", 2f);
        Store.SetString("k", "three");
        Reopen();

        Assert.Equal("three", Store.GetString("k"));
        // A zero here means the earlier int 1 was replaced, not kept beside the string under its
        // own type.
        Assert.Equal(0, Store.GetInt("k"));
        Assert.Equal(0f, Store.GetFloat("k"));
    }

    [Fact]
    public void A_deleted_key_is_gone_and_the_others_stay()
    {
        Store.SetInt("gone", 1);
        Store.SetInt("kept", 2);
        Store.DeleteKey("gone");
        // Deleting a key that was never set must pass without an exception.
        Store.DeleteKey("never-there");
        Reopen();

        Assert.False(Store.HasKey("gone"));
        Assert.Equal(-1, Store.GetInt("gone", -1));
        Assert.Equal(2, Store.GetInt("kept"));
    }

    [Fact]
    public void Keys_differ_by_case()
    {
        Store.SetInt("Coins", 1);
        Store.SetInt("coins", 2);
        Reopen();

        Assert.Equal(1, Store.GetInt("Coins"));
        Assert.Equal(2, Store.GetInt("coins"));
    }

    /// <summary>
    /// Picks the setter from the boxed value's runtime type, so 7, 7f and "7" are stored as three
    /// different types.
    /// </summary>
    internal static void Write(ISettingsStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
            default: throw new ArgumentException($"not a setting type: {value.GetType()}");
        }
    }
}
