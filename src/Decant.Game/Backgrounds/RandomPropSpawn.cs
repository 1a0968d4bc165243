using System.Globalization;
using System.Runtime.CompilerServices;

namespace Decant.Game.Backgrounds;

/// <summary>
/// Decides once whether a decorative prop shows: only by chance, and only when it stands far enough from
/// the last prop shown in its group. The last positions are kept for the whole run, across scenes and themes.
/// </summary>
public sealed class RandomPropSpawn : Behaviour
{
    private static readonly ConditionalWeakTable<Decant.Engine.Engine, Dictionary<int, Vector2>> s_lastPositions = new();

    public int layer;
    public float minSpawnDistance = 2f;
    public float spawnProbability = 0.5f;

    /// <summary>For each group, where its last shown prop stands; one table per running game.</summary>
    public static Dictionary<int, Vector2> lastPositions => s_lastPositions.GetValue(Decant.Engine.Engine.Current, static _ => new());

    /// <summary>The draw, 0 to 1; tests pin it.</summary>
    public Func<float> draw = static () => (float)Random.Shared.NextDouble();

    protected override void Start()
    {
        // Positions are taken in the theme's own space, which slides under the camera.
        var p = ThemeSpace.Local(transform);
        bool known = lastPositions.TryGetValue(layer, out var last);
        bool eligible = !known || Vector2.Distance(last, p) > minSpawnDistance;
        if (eligible && draw() < spawnProbability)
        {
            Debug.Log(Vector2.Distance(known ? last : Vector2.Zero, p).ToString(CultureInfo.InvariantCulture));
            lastPositions[layer] = p;
            return;
        }
        gameObject.SetActive(false);
    }
}
