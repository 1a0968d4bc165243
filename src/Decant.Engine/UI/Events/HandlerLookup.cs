namespace Decant.Engine.UI;

/// <summary>Finds the nearest enabled component of a handler type on an object or its parents.</summary>
internal static class HandlerLookup
{
    public static T? Find<T>(GameObject start) where T : class
    {
        for (var t = start.transform; t is not null; t = t.parent)
        {
            var components = t.gameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is not T handler || !c.IsAlive) continue;
                if (c is Behaviour b && !b.isActiveAndEnabled) continue;
                return handler;
            }
        }
        return null;
    }
}
