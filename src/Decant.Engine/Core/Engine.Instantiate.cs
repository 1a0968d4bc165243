/*
 * Builds a fresh object tree from a prefab inside a batch, so Awake and OnEnable wait until
 * parenting and any given position are set. Copying an existing object builds from its prefab
 * again and then takes over its local position, rotation and scale; fields changed since it was
 * built are not copied.
 */
namespace Decant.Engine;

public sealed partial class Engine
{
    internal GameObject Instantiate(Prefab prefab, Vector3 position, float rotationZ, Transform? parent)
    {
        return Build(() =>
        {
            var root = new GameObject(prefab.name) { prefab = prefab };
            prefab.BuildInto(root);
            if (parent is not null) root.transform.SetParent(parent, false);
            // Set after parenting, so this is a world position and not an offset from the parent.
            root.transform.position = position;
            root.transform.eulerAngles = new Vector3(0f, 0f, rotationZ);
            return root;
        });
    }

    internal GameObject Instantiate(Prefab prefab, Transform? parent)
    {
        return Build(() =>
        {
            var root = new GameObject(prefab.name) { prefab = prefab };
            prefab.BuildInto(root);
            if (parent is not null) root.transform.SetParent(parent, false);
            return root;
        });
    }

    internal GameObject Instantiate(GameObject original, Transform? parent)
    {
        var prefab = original.prefab
            ?? throw new InvalidOperationException($"'{original.name}' was not made from a prefab and cannot be copied");
        // Without a given parent the copy becomes a sibling of the original.
        var copy = Instantiate(prefab, parent ?? original.transform.parent);
        var from = original.transform;
        copy.transform.localPosition = from.localPosition;
        copy.transform.localEulerAngles = from.localEulerAngles;
        copy.transform.localScale = from.localScale;
        return copy;
    }
}
