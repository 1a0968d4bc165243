using System.Diagnostics;
using Decant.Game.Platform;

namespace Decant.Game.Tests.Platform;

/// <summary>Only web and social-app addresses reach the system opener, as its single argument and never through a shell.</summary>
public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/games?id=1&x=2", true)]
    [InlineData("instagram://user?username=decant_game", true)]
    [InlineData("fb://page/123456789", true)]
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
    public void Only_web_and_social_app_addresses_are_opened(string address, bool opened)
    {
        var started = new List<ProcessStartInfo>();
        var opener = new SystemUrlOpener(info => { started.Add(info); return true; });

        Assert.Equal(opened, opener.Open(address));

        Assert.Equal(opened ? 1 : 0, started.Count);
        if (!opened) return;
        var run = started[0];
        Assert.False(run.UseShellExecute);
        Assert.Equal(SystemUrlOpener.OpenerProgram, run.FileName);
        Assert.Equal("", run.Arguments);
        Assert.Equal(address, Assert.Single(run.ArgumentList));
    }

    [Fact]
    public void A_missing_system_opener_is_a_refusal_not_a_crash()
    {
        var opener = new SystemUrlOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file"));
        Assert.False(opener.Open("https://example.com/"));
    }

    [Fact]
    public void The_recording_double_applies_the_same_rule()
    {
        var urls = new RecordingUrlOpener();
        urls.Open("fb://page/42");
        urls.Open("ftp://example.com/");
        Assert.Equal(["fb://page/42"], urls.Opened);
        Assert.Equal(["ftp://example.com/"], urls.Refused);
    }
}
