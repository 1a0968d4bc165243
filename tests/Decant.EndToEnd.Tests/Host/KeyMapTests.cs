/*
 * Checks that KeyMap.Pairs links engine key codes to Raylib keys one to one, with None left out,
 * and that chosen keys have the expected partner.
 */
using Decant.Host.Input;

namespace Decant.EndToEnd.Tests.Host;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        var codes = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None).ToHashSet();
        Assert.Equal(codes, KeyMap.Pairs.Select(p => p.Code).ToHashSet());
        // The sets above hide repeats, so the distinct counts are what catch a key or code listed
        // twice.
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(p => p.Key).Distinct().Count());
        Assert.Equal(KeyMap.Pairs.Length, KeyMap.Pairs.Select(p => p.Code).Distinct().Count());
    }

    [Theory]
    [InlineData(KeyCode.Escape, Raylib_cs.KeyboardKey.Escape)]
    [InlineData(KeyCode.Z, Raylib_cs.KeyboardKey.Z)]
    [InlineData(KeyCode.M, Raylib_cs.KeyboardKey.M)]
    [InlineData(KeyCode.Alpha7, Raylib_cs.KeyboardKey.Seven)]
    [InlineData(KeyCode.F11, Raylib_cs.KeyboardKey.F11)]
    [InlineData(KeyCode.Return, Raylib_cs.KeyboardKey.Enter)]
    public void Maps_the_keys_the_game_reads(KeyCode code, Raylib_cs.KeyboardKey key) =>
        Assert.Contains((code, key), KeyMap.Pairs);
}
