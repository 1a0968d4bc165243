/*
 * Times a single engine tick over a scene that Setup builds once and the benchmark then keeps
 * advancing. The scene callback creates the camera and sprites when the engine starts, and the
 * spinners are added afterwards because their coroutines need a running engine. Tick continues
 * from the state the previous call left, so angles keep growing between iterations.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;

namespace Decant.Bench;

/// <summary>One steady engine frame: 500 visible sprites and 20 routines that resume every frame.</summary>
[MemoryDiagnoser]
public class EngineTickBenchmarks
{
    private HeadlessHost _host = null!;

    private sealed class Spinner : Behaviour
    {
        public float Angle;

        public IEnumerator Spin()
        {
            while (true)
            {
                Angle += Time.deltaTime * 90f;
                transform.localEulerAngles = new Vector3(0, 0, Angle);
                yield return null;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var texture = new Texture(16, 16, "bench");
        var sprite = Sprite.Create(texture);
        var scenes = new SceneTable().Add(0, "bench", _ =>
        {
            new GameObject("Camera").AddComponent<Camera>();
            for (int i = 0; i < 500; i++)
            {
                var go = new GameObject($"sprite{i}");
                // Lays the sprites out as 25 columns by 20 rows using integer division: i = 0
                // lands at (-5, -4) and i = 499 at (4.6, 3.6).
                go.transform.position = new Vector3(i % 25 * 0.4f - 5f, i / 25 * 0.4f - 4f, 0f);
                var sr = go.AddComponent<SpriteRenderer>();
                sr.sprite = sprite;
                sr.sortingOrder = i % 7;
            }
        });
        _host = new HeadlessHost(scenes);
        _host.Engine.Start(0);
        for (int i = 0; i < 20; i++)
        {
            var spinner = new GameObject($"spinner{i}").AddComponent<Spinner>();
            spinner.StartCoroutine(spinner.Spin());
        }
        // Runs a few frames first, so start-up work stays out of the measurement.
        _host.Step(10);
    }

    [Benchmark]
    public void Tick() => _host.Engine.Tick(1f / 60f);
}
