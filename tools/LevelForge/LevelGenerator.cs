using Decant.Game.Puzzle;

namespace LevelForge;

/// <summary>Deals the layers of a planned level; the solver decides afterwards whether it is kept.</summary>
public static class LevelGenerator
{
    /// <summary>The colour of empty slots and empty bottles: the one extra palette entry a level takes.</summary>
    public static readonly Color EmptyColor = new(0f, 0f, 0f, 0f);

    /// <summary>Level colours only say which layers share a colour, so distinct greys in steps of 16 suffice.</summary>
    public static Color LayerColor(int id)
    {
        float v = (16 + 16 * id) / 255f;
        return new Color(v, v, v, 1f);
    }

    /// <summary>
    /// Sorted bottles scrambled by random exchanges of layers (or a full shuffle at mixing 1), then the empty
    /// bottles. Returns null when a bottle would start complete, since such a bottle can never count.
    /// </summary>
    public static Level? TryDeal(LevelPlan plan, ref Pcg32 rng, string name)
    {
        int k = plan.Colors, layerCount = k * PourRule.Capacity;
        Span<int> layers = stackalloc int[layerCount];
        for (int i = 0; i < layerCount; i++) layers[i] = i / PourRule.Capacity;

        if (plan.Mixing >= 1.0)
        {
            for (int i = layerCount - 1; i > 0; i--) Swap(layers, i, rng.Next(i + 1));
        }
        else
        {
            int exchanges = Math.Max(k, (int)Math.Round(plan.Mixing * layerCount));
            for (int e = 0; e < exchanges; e++) Swap(layers, rng.Next(layerCount), rng.Next(layerCount));
        }

        for (int b = 0; b < k; b++)
        {
            var bottle = layers.Slice(b * PourRule.Capacity, PourRule.Capacity);
            if (bottle[0] == bottle[1] && bottle[1] == bottle[2] && bottle[2] == bottle[3]) return null;
        }

        // Number colours by first appearance so the file reads in the order the palette will be handed out.
        Span<int> relabel = stackalloc int[k];
        relabel.Fill(-1);
        int next = 0;
        var bottles = new Bottle[k + plan.Empties];
        for (int b = 0; b < k; b++)
        {
            var colors = new Color[PourRule.Capacity];
            for (int i = 0; i < PourRule.Capacity; i++)
            {
                ref int id = ref relabel[layers[b * PourRule.Capacity + i]];
                if (id < 0) id = next++;
                colors[i] = LayerColor(id);
            }
            bottles[b] = new Bottle("", colors, PourRule.Capacity);
        }
        for (int b = k; b < bottles.Length; b++)
            bottles[b] = new Bottle("", [EmptyColor, EmptyColor, EmptyColor, EmptyColor], 0);
        return new Level(name, k, bottles);
    }

    private static void Swap(Span<int> layers, int i, int j) => (layers[i], layers[j]) = (layers[j], layers[i]);
}
