/*
 * Parses the levels JSON in one forward pass with a Utf8JsonReader, passed by reference so that
 * each method continues where the last one stopped. TryRead starts it; ReadSettings, ReadList,
 * ReadLevel and ReadBottle then descend one nesting level each, and TryParseHex turns a colour
 * into a number. A null or false travels back up as soon as a token is not the expected one. The
 * work buffers belong to ReadList and are reused for each level, so ReadLevel copies out what it
 * keeps. Rules on list lengths and win counts are left to LevelInvariants.
 */
using System.Buffers.Text;
using System.Text.Json;
using Decant.Game.Puzzle;

namespace Decant.Game.Content;

/// <summary>
/// Reads a levels file written the way LevelForge writes it straight into packed levels, with no record made for a
/// bottle or a colour: a small part of the general reader's time and memory. Anything it does not expect makes it
/// give up (null), and the loader then reads the file the general way, which names exactly what is wrong.
/// </summary>
internal static class LevelsFileReader
{
    /// <summary>
    /// Slots per bottle: in the flat slots buffer, bottle b owns b * C up to b * C + C - 1.
    /// </summary>
    private const int C = PourRule.Capacity;

    public static GameLevelSettings? TryRead(ReadOnlySpan<byte> json)
    {
        try
        {
            var reader = new Utf8JsonReader(json);
            return ReadSettings(ref reader);
        }
        catch (JsonException)
        {
            // Malformed JSON counts as one more unexpected input, so the caller needs only the
            // null test to fall back.
            return null;
        }
    }

    private static GameLevelSettings? ReadSettings(ref Utf8JsonReader r)
    {
        if (!r.Read() || r.TokenType != JsonTokenType.StartObject) return null;
        Level[]? easy = null, normal = null, hard = null;
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            // The null tests refuse a repeated list: its second appearance matches no branch and
            // ends in the return null.
            if (r.ValueTextEquals(nameof(GameLevelSettings.Easy_levels)) && easy is null) easy = ReadList(ref r);
            else if (r.ValueTextEquals(nameof(GameLevelSettings.normale_levels)) && normal is null) normal = ReadList(ref r);
            else if (r.ValueTextEquals(nameof(GameLevelSettings.hard_levels)) && hard is null) hard = ReadList(ref r);
            else return null;
            // Catches a failure in the first list at once. A later list that fails leaves its own
            // variable null, which the check after the loop refuses.
            if (easy is null && normal is null && hard is null) return null;
        }
        // The extra Read must find nothing after the closing brace, and all three lists must have
        // been read.
        if (r.TokenType != JsonTokenType.EndObject || r.Read() || easy is null || normal is null || hard is null) return null;
        return new GameLevelSettings { Easy_levels = easy, normale_levels = normal, hard_levels = hard };
    }

    private static Level[]? ReadList(ref Utf8JsonReader r)
    {
        if (!r.Read() || r.TokenType != JsonTokenType.StartArray) return null;
        var levels = new List<Level>(GameLevelSettings.CategoryLength);
        // Allocated once, outside the loop, because stackalloc memory is only released when the
        // method returns.
        Span<byte> slots = stackalloc byte[PuzzleBoard.MaxBottles * C];
        Span<byte> counts = stackalloc byte[PuzzleBoard.MaxBottles];
        // Twice the board's limit, so a level with somewhat too many colours can still be packed
        // and have its count reported by LevelInvariants.
        Span<uint> colours = stackalloc uint[2 * PuzzleBoard.MaxColors];
        while (r.Read() && r.TokenType == JsonTokenType.StartObject)
        {
            if (ReadLevel(ref r, slots, counts, colours) is not { } level) return null;
            levels.Add(level);
        }
        // An empty array is a valid result here. A null or any other non-object entry ends the
        // loop on a different token and gives null.
        return r.TokenType == JsonTokenType.EndArray ? [.. levels] : null;
    }

    private static Level? ReadLevel(ref Utf8JsonReader r, scoped Span<byte> slots, scoped Span<byte> counts, scoped Span<uint> colours)
    {
        string? name = null;
        // bottles is -1 until the bottle array is met, which tells a missing array from an empty
        // one. A missing win count stays 0.
        int toWin = 0, bottles = -1, distinct = 0;
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            if (r.ValueTextEquals(nameof(Level.level_name)))
            {
                if (!r.Read() || r.TokenType != JsonTokenType.String) return null;
                name = r.GetString();
            }
            else if (r.ValueTextEquals(nameof(Level.Numberofbottles_FilledToWin)))
            {
                if (!r.Read() || r.TokenType != JsonTokenType.Number || !r.TryGetInt32(out toWin)) return null;
            }
            else if (r.ValueTextEquals(nameof(Level.numberOfBottlesOnlevel)) && bottles < 0)
            {
                if (!r.Read() || r.TokenType != JsonTokenType.StartArray) return null;
                bottles = 0;
                while (r.Read() && r.TokenType == JsonTokenType.StartObject)
                {
                    // The length test must come first, as Slice would throw past the last bottle.
                    // The table and distinct carry over between bottles, so a colour keeps its id
                    // throughout the level.
                    if (bottles == counts.Length || !ReadBottle(ref r, slots.Slice(bottles * C, C), out counts[bottles], colours, ref distinct)) return null;
                    bottles++;
                }
                if (r.TokenType != JsonTokenType.EndArray) return null;
            }
            else return null;
        }
        if (r.TokenType != JsonTokenType.EndObject || name is null || bottles < 0) return null;
        // Only the used part is copied. ReadBottle has filled each of those slots, so nothing left
        // from the previous level gets in.
        return new Level(name, toWin, LevelLayers.FromIds(slots[..(bottles * C)].ToArray(), counts[..bottles].ToArray()));
    }

    // Colours become ids in order of first appearance over the level, bottom slot first, as packing gives them.
    private static bool ReadBottle(ref Utf8JsonReader r, scoped Span<byte> slots, out byte count, scoped Span<uint> colours, ref int distinct)
    {
        // A bottle that does not state its count is taken as full.
        count = C;
        bool coloured = false;
        while (r.Read() && r.TokenType == JsonTokenType.PropertyName)
        {
            if (r.ValueTextEquals(nameof(Bottle.bottleColors)) && !coloured)
            {
                if (!r.Read() || r.TokenType != JsonTokenType.StartArray) return false;
                for (int s = 0; s < C; s++)
                {
                    if (!r.Read() || r.TokenType != JsonTokenType.String || !TryParseHex(r.ValueSpan, out uint colour)) return false;
                    // Searches only the entries of this level; those beyond distinct may be left
                    // from an earlier one. Colours red, red, blue at the start of a level become
                    // ids 0, 0, 1.
                    int id = colours[..distinct].IndexOf(colour);
                    if (id < 0)
                    {
                        if (distinct == colours.Length) return false;
                        id = distinct;
                        colours[distinct++] = colour;
                    }
                    slots[s] = (byte)id;
                }
                // Having read C colours, the array must end here; a longer one is refused.
                if (!r.Read() || r.TokenType != JsonTokenType.EndArray) return false;
                coloured = true;
            }
            else if (r.ValueTextEquals(nameof(Bottle.numberOfColorsInBottle)))
            {
                if (!r.Read() || r.TokenType != JsonTokenType.Number || !r.TryGetInt32(out int n) || n is < 0 or > C) return false;
                count = (byte)n;
            }
            else if (r.ValueTextEquals(nameof(Bottle.Bottlename)))
            {
                // The name is checked to be a string and then dropped, as packed levels do not
                // hold it.
                if (!r.Read() || r.TokenType != JsonTokenType.String) return false;
            }
            else return false;
        }
        return r.TokenType == JsonTokenType.EndObject && coloured;
    }

    /// <summary>"#RRGGBBAA" or "#RRGGBB" (opaque), as the colour reader accepts, to one number per colour; no escapes.</summary>
    private static bool TryParseHex(ReadOnlySpan<byte> text, out uint colour)
    {
        colour = 0;
        if (text.Length is not (7 or 9) || text[0] != (byte)'#') return false;
        // The parser stops at the first non-hex character and still succeeds, so the used length
        // matters: "#12G456" parses 2 of 6 digits and is refused.
        if (!Utf8Parser.TryParse(text[1..], out colour, out int used, 'X') || used != text.Length - 1) return false;
        // Adds the opaque alpha byte: "#FF8000" becomes 0xFF8000FF, the same number as
        // "#FF8000FF", so both spellings share one id.
        if (text.Length == 7) colour = (colour << 8) | 0xFF;
        return true;
    }
}
