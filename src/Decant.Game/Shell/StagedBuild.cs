using System.Collections;

namespace Decant.Game.Shell;

/// <summary>
/// Builds a scene behind its first picture: the first step of the build before the first frame, so that frame
/// waits only for what it shows, and each later step in a frame of its own once that frame is on the screen.
/// Each step is one batch, as a whole scene's build is: its components wake only after the step has run.
/// </summary>
internal sealed class StagedBuild : SceneSingleton<StagedBuild>
{
    private Coroutine? _rest;

    /// <summary>True while the scene is still being built behind what is on the screen.</summary>
    public static bool InProgress => Instance is { _rest.IsDone: false };

    public static void Run(IEnumerator steps)
    {
        if (!steps.MoveNext()) return;
        var build = new GameObject("Staged Build").AddComponent<StagedBuild>();
        build._rest = build.StartCoroutine(build.Rest(steps));
    }

    /// <summary>Every step at once, for a scene whose first picture is the whole of it.</summary>
    public static void RunAtOnce(IEnumerator steps)
    {
        while (steps.MoveNext()) { }
    }

    private IEnumerator Rest(IEnumerator steps)
    {
        int first = Time.frameCount + 1;
        yield return new WaitUntil(() => Time.frameCount > first);
        while (true)
        {
            object? wait;
            try
            {
                if (!Decant.Engine.Engine.Current.Build(steps.MoveNext)) break;
                wait = steps.Current;
            }
            catch (Exception ex)
            {
                // A screen half built is none to play on: the run ends, as when a scene fails to build at once.
                Debug.LogError($"The {gameObject.scene.name} scene could not be built: {ex}");
                Application.QuitOnFailure();
                yield break;
            }
            yield return wait;
        }
        Destroy(gameObject);
    }
}
