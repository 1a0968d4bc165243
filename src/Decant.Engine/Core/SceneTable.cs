/*
 * Maps build indices to factories, and Create runs the factory on each call instead of keeping a
 * builder. Both Add overloads return the table for chaining, and adding an index again replaces
 * its earlier factory. Create throws for an index without an entry, which Contains can test
 * beforehand.
 */
namespace Decant.Engine;

/// <summary>The scenes by build index.</summary>
public sealed class SceneTable
{
    private readonly Dictionary<int, Func<ISceneBuilder>> _builders = new();

    public SceneTable Add(int buildIndex, Func<ISceneBuilder> builder)
    {
        _builders[buildIndex] = builder;
        return this;
    }

    public SceneTable Add(int buildIndex, string name, Action<Scene> build) =>
        Add(buildIndex, () => new DelegateSceneBuilder(name, build));

    public bool Contains(int buildIndex) => _builders.ContainsKey(buildIndex);

    internal ISceneBuilder Create(int buildIndex) =>
        _builders.TryGetValue(buildIndex, out var make)
            ? make()
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), $"No scene with build index {buildIndex}");

    private sealed record DelegateSceneBuilder(string Name, Action<Scene> BuildAction) : ISceneBuilder
    {
        public void Build(Scene scene) => BuildAction(scene);
    }
}
