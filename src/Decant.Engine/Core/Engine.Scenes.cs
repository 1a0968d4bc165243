/*
 * Records at most one pending scene load and carries it out in the SceneChange phase, the last of
 * a frame. ProcessSceneChange either advances the async load or performs the plain one, and both
 * end in SwitchScene, which destroys the old scene's roots and builds the new scene. Objects under
 * KeptScene are not among those roots, so they stay.
 */
namespace Decant.Engine;

/// <summary>Scene changes: requested during a frame, carried out at its end.</summary>
public sealed partial class Engine
{
    private int? _pendingSceneIndex;
    private AsyncOperation? _pendingAsync;
    private int _asyncTarget;
    private float _asyncStartedAt;
    private readonly float _asyncLoadSeconds;

    internal void RequestScene(int index)
    {
        if (_pendingSceneIndex is not null || _pendingAsync is not null)
        {
            Log.Write(LogLevel.Warning, $"Scene {index} requested while another load is under way; ignored");
            return;
        }
        if (!_scenes.Contains(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene with build index {index}");
        _pendingSceneIndex = index;
    }

    internal AsyncOperation RequestSceneAsync(int index)
    {
        var op = new AsyncOperation();
        if (_pendingSceneIndex is not null || _pendingAsync is not null)
        {
            // Done at once, so whatever waits on it carries on.
            Log.Write(LogLevel.Warning, $"Scene {index} requested while another load is under way; ignored");
            op.Refuse();
            return op;
        }
        if (!_scenes.Contains(index)) throw new ArgumentOutOfRangeException(nameof(index), $"No scene with build index {index}");
        _pendingAsync = op;
        _asyncTarget = index;
        _asyncStartedAt = FrameTime.UnscaledTime;
        return op;
    }

    private void ProcessSceneChange()
    {
        if (_pendingAsync is { } op)
        {
            float elapsed = FrameTime.UnscaledTime - _asyncStartedAt;
            // Progress stops at 0.9 until activation is allowed. With a 2 second load, 1 second
            // elapsed gives 0.45; a load time of zero or less gives 0.9 at once.
            op.progress = _asyncLoadSeconds <= 0f ? 0.9f : Math.Min(0.9f, 0.9f * elapsed / _asyncLoadSeconds);
            if (op.progress >= 0.9f && op.allowSceneActivation)
            {
                // Cleared before the switch, so a load requested by a callback during it is
                // accepted and handled in a later frame.
                _pendingAsync = null;
                SwitchScene(_asyncTarget);
                op.Finish();
            }
            return;
        }
        if (_pendingSceneIndex is int index)
        {
            _pendingSceneIndex = null;
            SwitchScene(index);
        }
    }

    private void SwitchScene(int index)
    {
        // Created before anything is torn down, so an exception here leaves the old scene active.
        var builder = _scenes.Create(index);
        var old = ActiveScene;
        var scene = new Scene(index, builder.Name);
        // The new scene is active before the old one goes, so whatever OnDestroy makes joins it.
        ActiveScene = scene;
        foreach (var root in old.Roots.ToArray())
            if (root.IsAlive) QueueDestroy(root);
        // Drained here and not in the next frame, so the old objects are gone before the builder
        // runs.
        ProcessDestroyQueue();
        old.isLoaded = false;

        // Set before the build, because the new components wake as its batch ends and may read it.
        FrameTime.LevelLoadTime = FrameTime.Time;
        Build(() => builder.Build(scene));
    }
}
