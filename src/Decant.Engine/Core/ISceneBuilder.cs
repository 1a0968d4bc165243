namespace Decant.Engine;

/// <summary>Builds the objects of one scene in code; the scene table maps build indices to builders.</summary>
public interface ISceneBuilder
{
    string Name { get; }
    void Build(Scene scene);
}
