/*
 * Checks that an exception thrown by game code becomes an error line in the log while the frames
 * keep running. The theory builds a UI scene with a Culprit, which throws, and a Witness, which
 * counts how far its frames get. The case decides where the throw is wired in: inside the scene
 * builder, or afterwards through a tap, tween, routine, delayed call, pause or posted delegate.
 * Three frames then run, and the test reads the log and the Witness's counters. The shared Fault
 * text picks the relevant log lines out of the rest.
 */
using System.Collections;
using Decant.Engine.Tests.UI;
using Decant.Engine.Tweens;
using Decant.Engine.UI;

namespace Decant.Engine.Tests.Core;

public class HandlerFailureTests
{
    /// <summary>
    /// Awake, Update and ApplicationPause are acted on by Culprit itself through FailIn; the other
    /// values are wired up in the test body. A new value needs such wiring as well as its
    /// InlineData, or nothing throws and Assert.NotEmpty fails.
    /// </summary>
    public enum Handler
    {
        Awake, Update, Click, Toggle, EventList, TweenSetter, TweenCompletion, DelayedCall, Routine, PointerHandler,
        Animator, ApplicationPause, PostedWork, WaitCondition,
    }

    private const string Fault = "the culprit's own fault";

    private sealed class Culprit : Behaviour
    {
        public Handler FailIn;

        public void Boom() => throw new InvalidOperationException(Fault);
        /// <summary>
        /// Drops its argument so that the same method group fits one-argument delegates, such as
        /// the toggle's listener and the tween's setter.
        /// </summary>
        public void Boom<T>(T _) => Boom();

        public IEnumerator BoomLater()
        {
            // StartCoroutine runs a routine up to its first yield, so yielding first moves the
            // throw out of that call and into a later frame.
            yield return null;
            Boom();
        }

        public IEnumerator WaitOnBoom()
        {
            // The throw sits in the condition, not in the routine's body, so it surfaces when the
            // wait is evaluated.
            yield return new WaitUntil(() => throw new InvalidOperationException(Fault));
        }

        protected internal override void Awake()
        {
            if (FailIn == Handler.Awake) Boom();
        }

        protected internal override void Update()
        {
            if (FailIn == Handler.Update) Boom();
        }

        protected internal override void OnApplicationPause(bool paused)
        {
            if (FailIn == Handler.ApplicationPause) Boom();
        }
    }

    private sealed class ThrowingClickHandler : Behaviour, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException(Fault);
    }

    private sealed class Failing : AnimatorController
    {
        public override void Evaluate(Animator animator, float deltaTime) => throw new InvalidOperationException(Fault);
    }

    /// <summary>Raises its list in Update and notes how far each frame got.</summary>
    private sealed class Witness : Behaviour
    {
        public readonly EventList Raised = new();
        public int AfterRaise;
        public int LastLateFrame;

        protected internal override void Update()
        {
            Raised.Invoke();
            // Reached only when Invoke returns normally, so an exception escaping from the list
            // would leave this count behind.
            AfterRaise++;
        }

        protected internal override void LateUpdate() => LastLateFrame = Time.frameCount;
    }

    [Theory]
    [InlineData(Handler.Awake)]
    [InlineData(Handler.Update)]
    [InlineData(Handler.Click)]
    [InlineData(Handler.Toggle)]
    [InlineData(Handler.EventList)]
    [InlineData(Handler.TweenSetter)]
    [InlineData(Handler.TweenCompletion)]
    [InlineData(Handler.DelayedCall)]
    [InlineData(Handler.Routine)]
    [InlineData(Handler.PointerHandler)]
    [InlineData(Handler.Animator)]
    [InlineData(Handler.ApplicationPause)]
    [InlineData(Handler.PostedWork)]
    [InlineData(Handler.WaitCondition)]
    public void A_throwing_handler_is_logged_with_its_objects_name_and_the_game_goes_on(Handler handler)
    {
        Culprit culprit = null!;
        Witness witness = null!;
        var f = new UiFixture(() =>
        {
            var canvas = UIFactory.Canvas("Canvas");
            var image = UIFactory.Image(canvas.transform, "Culprit");
            image.rectTransform.sizeDelta = new Vector2(400, 400);
            culprit = image.gameObject.AddComponent<Culprit>();
            // Must be set before Awake runs. The default of FailIn is Handler.Awake, the zero
            // value, so an Awake that ran inside AddComponent would throw in the other cases too.
            culprit.FailIn = handler;
            if (handler == Handler.Click) image.gameObject.AddComponent<Button>().onClick.AddListener(culprit.Boom);
            if (handler == Handler.Toggle) image.gameObject.AddComponent<Toggle>().onValueChanged.AddListener(culprit.Boom);
            if (handler == Handler.PointerHandler) image.gameObject.AddComponent<ThrowingClickHandler>();
            if (handler == Handler.Animator) image.gameObject.AddComponent<Animator>().controller = new Failing();
            witness = new GameObject("Witness").AddComponent<Witness>();
            // The Witness raises this list but the listener belongs to the Culprit, and the log
            // line is expected to name the listener's object.
            if (handler == Handler.EventList) witness.Raised.AddListener(culprit.Boom);
        });
        // Awake, Update, EventList and Animator have no case here, because the builder has already
        // wired them and stepping frames sets them off.
        switch (handler)
        {
            case Handler.Click or Handler.Toggle or Handler.PointerHandler: f.Tap(culprit); break;
            case Handler.TweenSetter: DOTween.To(() => 0f, culprit.Boom, 1f, 1f).SetTarget(culprit); break;
            case Handler.TweenCompletion: culprit.transform.DOMove(Vector3.One, 0.05f).OnComplete(culprit.Boom); break;
            case Handler.DelayedCall: culprit.Invoke(culprit.Boom, 0.05f); break;
            case Handler.Routine: culprit.StartCoroutine(culprit.BoomLater()); break;
            case Handler.WaitCondition: culprit.StartCoroutine(culprit.WaitOnBoom()); break;
            case Handler.ApplicationPause: f.Engine.SendApplicationPause(true); break;
            case Handler.PostedWork:
                var worker = new Thread(() => f.Engine.Post(culprit.Boom));
                worker.Start();
                // Waiting for the thread ensures that Post has been called before the three frames
                // run.
                worker.Join();
                break;
        }
        f.Step(3);

        var failures = f.Harness.Log.Lines.Where(l => l.Text.Contains(Fault)).ToList();
        // No exact count is asked for, since a handler such as Update can throw again in a later
        // frame.
        Assert.NotEmpty(failures);
        Assert.All(failures, l => Assert.Equal(LogLevel.Error, l.Level));
        Assert.All(failures, l => Assert.Contains("'Culprit'", l.Text));
        // Equal only if the last frame got as far as LateUpdate, which shows that the throw did
        // not cut it short.
        Assert.Equal(Time.frameCount, witness.LastLateFrame);
        Assert.True(witness.AfterRaise >= 3);
    }
}
