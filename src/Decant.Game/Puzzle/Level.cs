using System.Text.Json.Serialization;

namespace Decant.Game.Puzzle;

/// <summary>
/// A level as authored: its bottles in slot order and how many must be completed during play. The thousands of
/// levels read from levels.json keep their bottles packed as colour ids (<see cref="Pack"/>) and make fresh bottle
/// records each time they are read, since only which layers share a colour is level data; so nothing that reads
/// them can change the level.
/// </summary>
public sealed class Level
{
    private Bottle[]? _bottles = [];
    private LevelLayers? _packed;

    [JsonPropertyOrder(0)]
    public string level_name = "";

    /// <summary>Bottles that must become complete to win; also sizes the palette taken for the level (this + 1 colours).</summary>
    [JsonPropertyOrder(1)]
    public int Numberofbottles_FilledToWin;

    [JsonPropertyOrder(2)]
    public Bottle[] numberOfBottlesOnlevel
    {
        get => _bottles ?? _packed!.ToBottles();
        set
        {
            _bottles = value;
            _packed = null;
        }
    }

    public Level()
    {
    }

    public Level(string name, int numberOfBottlesToWin, Bottle[] bottles)
    {
        level_name = name;
        Numberofbottles_FilledToWin = numberOfBottlesToWin;
        numberOfBottlesOnlevel = bottles;
    }

    /// <summary>A level already packed as colour ids.</summary>
    public Level(string name, int numberOfBottlesToWin, LevelLayers layers)
    {
        level_name = name;
        Numberofbottles_FilledToWin = numberOfBottlesToWin;
        _bottles = null;
        _packed = layers;
    }

    /// <summary>Bottles in the level, read without making the bottle records.</summary>
    [JsonIgnore]
    public int BottleCount => _bottles?.Length ?? _packed?.BottleCount ?? 0;

    /// <summary>The colour ids, for a level kept packed.</summary>
    [JsonIgnore]
    public LevelLayers? Packed => _packed;

    /// <summary>Keeps the bottles as colour ids and lets the records go; reading them makes equivalent ones.</summary>
    public void Pack()
    {
        if (_bottles is null) return;
        _packed = LevelLayers.From(_bottles);
        _bottles = null;
    }
}
