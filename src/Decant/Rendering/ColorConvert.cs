/*
 * Converts an engine colour to Raylib's bytes, channel by channel.
 */
using RColor = Raylib_cs.Color;

namespace Decant.Host.Rendering;

public static class ColorConvert
{
    public static RColor ToRaylib(Color c) => new(Color.ToByte(c.r), Color.ToByte(c.g), Color.ToByte(c.b), Color.ToByte(c.a));
}
