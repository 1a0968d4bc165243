/*
 * Pins down the order of phases within one engine frame. Every part that can take a turn, from
 * input, renderer and audio to behaviours, routines, a tween and posted work, writes to one shared
 * Trail. The first tick only brings the scene into a steady state; the trail is then switched on,
 * the second tick runs, and its marks are compared with the full expected list. The waits and
 * inputs are set up beforehand so that they fall due in that second tick.
 */
using System.Collections;
using Decant.Engine.Tweens;
using Decant.Engine.UI;

namespace Decant.Engine.Tests.Core;

public class FramePhaseTests
{
    /// <summary>Marks written during the one frame under watch.</summary>
    private sealed class Trail
    {
        public readonly List<string> Marks = new();
        /// <summary>
        /// Off during setup and the first tick, so marks made then are discarded.
        /// </summary>
        public bool On;

        public void Mark(string what)
        {
            if (On) Marks.Add(what);
        }
    }

    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Has to be set right after AddComponent, since the lifecycle methods use it without a
        /// null check.
        /// </summary>
        public Trail Trail = null!;
        public Action? OnUpdate;

        protected internal override void Start() => Trail.Mark("Start");
        protected internal override void Update()
        {
            Trail.Mark("Update");
            OnUpdate?.Invoke();
        }
        protected internal override void LateUpdate() => Trail.Mark("LateUpdate");
        protected internal override void OnDestroy() => Trail.Mark("deferred destroy");

        public IEnumerator EveryFrame()
        {
            // The yield comes before the mark, so the first pass writes nothing until the routine
            // is resumed.
            while (true)
            {
                yield return null;
                Trail.Mark("routine after null");
            }
        }

        public IEnumerator AfterSeconds()
        {
            // Ticks are 0.1 s long: after the first, 0.1 s is short of 0.15 s, and after the
            // second, 0.2 s is past it. The wait thus ends in the watched frame, as does the
            // delayed call with the same time.
            yield return new WaitForSeconds(0.15f);
            Trail.Mark("routine after seconds");
        }

        public IEnumerator AtEndOfFrames()
        {
            while (true)
            {
                yield return new WaitForEndOfFrame();
                Trail.Mark("end-of-frame routine");
            }
        }

        public void DelayedCall() => Trail.Mark("delayed call");
    }

    private sealed class MarkingController(Trail trail) : AnimatorController
    {
        public override void Evaluate(Animator animator, float deltaTime) => trail.Mark("animator");
    }

    /// <summary>
    /// Marks the moment of the poll and then passes it on, so the pointer events given to the inner
    /// source still reach the engine.
    /// </summary>
    private sealed class MarkingInput(Trail trail, HeadlessInput inner) : IInputSource
    {
        public void Poll(InputFrame frame)
        {
            trail.Mark("input snapshot");
            inner.Poll(frame);
        }
    }

    private sealed class MarkingRenderer(Trail trail) : IRenderBackend
    {
        public void Render(DrawList frame) => trail.Mark("render");
    }

    /// <summary>
    /// Only Update belongs to the frame's fixed phases, so the other calls leave no mark.
    /// </summary>
    private sealed class MarkingAudio(Trail trail) : IAudioBackend
    {
        public void Play(AudioSource source, AudioClip clip, float fromSeconds) { }
        public void Stop(AudioSource source) { }
        public void Pause(AudioSource source) { }
        public void Resume(AudioSource source) { }
        public void SetVolume(AudioSource source, float volume) { }
        public void PlayOneShot(AudioClip clip, float volume) { }
        public void SetListenerPaused(bool paused) { }
        public void Update() => trail.Mark("audio");
    }

    [Fact]
    public void One_frame_runs_its_phases_in_the_documented_order()
    {
        var trail = new Trail();
        var input = new HeadlessInput();
        Probe probe = null!;
        var scenes = new SceneTable()
            .Add(0, "watched", _ =>
            {
                var canvas = UIFactory.Canvas("Canvas");
                UIFactory.Button(canvas.transform, "Button", onClick: () => trail.Mark("UI click"));
                probe = new GameObject("Probe").AddComponent<Probe>();
                probe.Trail = trail;
                // A second probe, there to be destroyed during the watched frame while its scene
                // is still loaded.
                new GameObject("Victim").AddComponent<Probe>().Trail = trail;
                probe.gameObject.AddComponent<Animator>().controller = new MarkingController(trail);
            })
            .Add(1, "next", _ => trail.Mark("scene change"));
        var engine = new Engine(new EngineOptions
        {
            Scenes = scenes,
            Input = new MarkingInput(trail, input),
            Renderer = new MarkingRenderer(trail),
            Audio = new MarkingAudio(trail),
        });
        engine.Start(0);
        probe.StartCoroutine(probe.EveryFrame());
        probe.StartCoroutine(probe.AfterSeconds());
        probe.StartCoroutine(probe.AtEndOfFrames());
        probe.Invoke(probe.DelayedCall, 0.15f);
        var box = new float[1];
        // Running for 10 s, the tween is far from done after two ticks of 0.1 s, so its setter is
        // still called in the watched frame.
        DOTween.To(() => box[0], v => { box[0] = v; trail.Mark("tween"); }, 1f, 10f);
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        // Press and release are both given before the first tick, yet the click is expected in the
        // second, the one under watch.
        input.PointerDown(centre);
        input.PointerUp(centre);
        engine.Tick(0.1f);

        // Made between frames: its Start is pending when the watched frame begins.
        new GameObject("Late").AddComponent<Probe>().Trail = trail;
        // Both requests are made in the middle of Update, but their effects must show only after
        // rendering. Clearing OnUpdate makes sure they are made once.
        probe.OnUpdate = () =>
        {
            Object.Destroy(GameObject.Find("Victim"));
            SceneManager.LoadScene(1);
            probe.OnUpdate = null;
        };
        // The work is posted from another thread, and Join makes sure it is queued before the
        // watched tick begins. Its mark must then come at its fixed place in the frame.
        var worker = new Thread(() => engine.Post(() => trail.Mark("posted work")));
        worker.Start();
        worker.Join();
        trail.On = true;
        engine.Tick(0.1f);

        // The comparison covers counts as well as order. Only the late object still has its Start
        // to come. Of the three probes, the victim is destroyed by the first one's Update, which
        // leaves two Update and two LateUpdate marks, and its own destroy comes before the two
        // caused by the scene change.
        Assert.Equal(new[]
        {
            "input snapshot",
            "Start",
            "UI click",
            "posted work",
            "Update", "Update",
            "routine after null", "routine after seconds", "delayed call",
            "tween",
            "animator",
            "LateUpdate", "LateUpdate",
            "audio",
            "render",
            "end-of-frame routine",
            "deferred destroy",
            // The probe and the late object go with the old scene before the next one is built.
            "deferred destroy", "deferred destroy",
            "scene change",
        }, trail.Marks);
    }
}
