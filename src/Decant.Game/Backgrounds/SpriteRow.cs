namespace Decant.Game.Backgrounds;

/// <summary>
/// A left-to-right row of sprite copies kept across the view, shared by the parallax layers and the endless
/// platforms: a copy is placed edge to edge beside its neighbour, and copies far outside the view are dropped.
/// </summary>
internal static class SpriteRow
{
    /// <summary>A copy of <paramref name="template"/> beside <paramref name="neighbour"/>: to its right for +1, its left for −1.</summary>
    public static SpriteRenderer SpawnBeside(SpriteRenderer neighbour, SpriteRenderer template, int direction, float extraOffset, Transform parent)
    {
        var copy = Object.Instantiate(template.gameObject, parent);
        var t = copy.transform;
        var at = neighbour.transform.position;
        t.position = new Vector3(at.X, template.transform.position.Y, at.Z);
        t.eulerAngles = template.transform.eulerAngles;
        copy.SetActive(true);
        // The template is hidden, yet its bounds still give its size.
        float step = (CameraUtils.getWidth(template) + CameraUtils.getWidth(neighbour) + extraOffset) * direction;
        t.position += t.right * step;
        return copy.GetComponent<SpriteRenderer>()!;
    }

    /// <summary>A copy placed where the template stands, to start a row.</summary>
    public static SpriteRenderer CopyInPlace(SpriteRenderer template, Transform parent)
    {
        var copy = Object.Instantiate(template.gameObject, parent);
        copy.transform.position = template.transform.position;
        copy.transform.eulerAngles = template.transform.eulerAngles;
        copy.SetActive(true);
        return copy.GetComponent<SpriteRenderer>()!;
    }

    /// <summary>Grows the row by at most one copy at each end, right first, while an end is near the view.</summary>
    public static void Extend(LinkedList<SpriteRenderer> row, Transform playerCam, float threshold, Func<SpriteRenderer> pick, float extraOffset, Transform parent)
    {
        if (row.Count == 0) return;
        if (CameraUtils.rightEdgeIn(row.Last!.Value, playerCam, threshold))
            row.AddLast(SpawnBeside(row.Last.Value, pick(), +1, extraOffset, parent));
        if (CameraUtils.leftEdgeIn(row.First!.Value, playerCam, threshold))
            row.AddFirst(SpawnBeside(row.First.Value, pick(), -1, extraOffset, parent));
    }

    /// <summary>Drops copies lying more than <paramref name="threshold"/> outside the view, walking left to right, never the last one.</summary>
    public static void CleanUp(LinkedList<SpriteRenderer> row, Transform playerCam, float threshold)
    {
        var node = row.First;
        while (node is not null && row.Count > 1)
        {
            var next = node.Next;
            if (CameraUtils.outOfView(node.Value, playerCam, threshold))
            {
                Object.Destroy(node.Value.gameObject);
                row.Remove(node);
            }
            node = next;
        }
    }

    /// <summary>A template picked uniformly among the children of <paramref name="templates"/>.</summary>
    public static SpriteRenderer RandomChild(Transform templates) =>
        templates.GetChild(Random.Shared.Next(templates.childCount)).gameObject.GetComponent<SpriteRenderer>()!;
}
