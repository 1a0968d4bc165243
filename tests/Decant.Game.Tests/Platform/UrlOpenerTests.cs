/*
 * Checks which addresses SystemUrlOpener hands to the system and in what shape. An address has to
 * pass two tests: it must be named in the allowlist exactly, and it must have an acceptable form.
 * A delegate takes the place of the process start, so the tests inspect the ProcessStartInfo and
 * launch nothing. RecordingUrlOpener gets the same list and has to split addresses the same way.
 */
using System.Diagnostics;
using Decant.Game.Platform;

namespace Decant.Game.Tests.Platform;

/// <summary>
/// Only the addresses the settings name, and of those only web and social-app ones, reach the system
/// opener, as its single argument and never through a shell.
/// </summary>
public class UrlOpenerTests
{
    // As if the settings named all of these; the unsafe ones show the safe rule holds even for a named address.
    private static readonly UrlAllowlist Named = new([
        "https://example.com/privacy", "http://example.com/games?id=1&x=2", "instagram://user?username=decant_game",
        "fb://page/123456789", "file:///etc/passwd", "javascript:alert(1)", "/usr/bin/xterm", "--help",
        "https://example.com/a b", "https://example.com/\n--evil", "https://user:pw@example.com/", "https://", "instagram://", "",
        "smb://host/share",
    ]);

    /// <summary>
    /// The first four rows pass. The next four are refused because they are not in the list, such
    /// as a named address with an added query, a host in capitals or another page number. The
    /// remaining rows are all in the list, so only their form can get them refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/games?id=1&x=2", true)]
    [InlineData("instagram://user?username=decant_game", true)]
    [InlineData("fb://page/123456789", true)]
    [InlineData("https://example.com/privacy?next=https://elsewhere.example/", false)]
    [InlineData("https://EXAMPLE.com/privacy", false)]
    [InlineData("https://elsewhere.example/", false)]
    [InlineData("fb://page/987654321", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--evil", false)]
    [InlineData("https://user:pw@example.com/", false)]
    [InlineData("https://", false)]
    [InlineData("instagram://", false)]
    [InlineData("", false)]
    [InlineData("smb://host/share", false)]
    public void Only_named_web_and_social_app_addresses_are_opened(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        // Returning true reports a successful start, so Open's answer depends on the address
        // alone.
        var opener = new SystemUrlOpener(Named, info => { started.Add(info); return true; });

        Assert.Equal(opened, opener.Open(address));

        Assert.Equal(opened ? 1 : 0, started.Count);
        // A refused address must not have reached the delegate, so there is no start info to look
        // at.
        if (!opened) return;
        var run = started[0];
        Assert.False(run.UseShellExecute);
        Assert.Equal(SystemUrlOpener.OpenerProgram, run.FileName);
        // With Arguments empty and one ArgumentList entry, the address travels as a single
        // argument, and a character such as & needs no quoting.
        Assert.Equal("", run.Arguments);
        Assert.Equal(address, Assert.Single(run.ArgumentList));
    }

    [Fact]
    public void A_missing_system_opener_is_a_refusal_not_a_crash()
    {
        // Process.Start throws this exception when the program cannot be found. The address is an
        // accepted one, so the call does get as far as the delegate.
        var opener = new SystemUrlOpener(Named, _ => throw new System.ComponentModel.Win32Exception(2, "No such file"));
        Assert.False(opener.Open("https://example.com/privacy"));
    }

    [Fact]
    public void The_recording_double_applies_the_same_rule()
    {
        var urls = new RecordingUrlOpener(Named);
        urls.Open("fb://page/123456789");
        // This one is refused because it is not named, the next because of its scheme although it
        // is named.
        urls.Open("fb://page/42");
        urls.Open("smb://host/share");
        Assert.Equal(["fb://page/123456789"], urls.Opened);
        Assert.Equal(["fb://page/42", "smb://host/share"], urls.Refused);
    }
}
