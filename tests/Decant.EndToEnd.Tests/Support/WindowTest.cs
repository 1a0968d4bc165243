namespace Decant.EndToEnd.Tests.Support;

/// <summary>What a window test needs from the machine, each skipping the test when the machine does not have it.</summary>
public static class WindowTest
{
    /// <summary>A display to open the window on; see <see cref="XvfbDisplay.Open"/>.</summary>
    public static XvfbDisplay Display(string? screenFolder = null)
    {
        var display = XvfbDisplay.Open(screenFolder);
        Skip.If(display is null, "SKIP: no DISPLAY is set and Xvfb is not installed (apt-get install xvfb), so the window cannot open.");
        return display;
    }

    /// <summary>Real pointer and key input on that display.</summary>
    public static XDoTool Input(XvfbDisplay display)
    {
        Skip.If(XDoTool.ToolPath is null, "SKIP: xdotool is not installed (apt-get install xdotool), so the window cannot be clicked.");
        return new XDoTool(display.Display);
    }
}
