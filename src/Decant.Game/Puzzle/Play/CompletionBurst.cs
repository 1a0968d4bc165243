/*
 * Start creates the dots as children and fills parallel arrays in which one index means one dot.
 * Update then ages them on a single clock, moving, shrinking and fading each until the whole
 * object is destroyed. Start reads the public fields once, except gravity, which Update reads each
 * frame.
 */
namespace Decant.Game.Puzzle.Play;

/// <summary>
/// The burst over a completed bottle: dots thrown up from its mouth in the bottle's colour that fall, fade
/// and shrink, after which the effect removes itself.
/// </summary>
public sealed class CompletionBurst : Behaviour
{
    public const float Lifetime = 0.9f;

    public Sprite? particleSprite;
    public int count = 18;
    public float gravity = -9f;
    public Vector2 origin = new(0f, 1.7f);
    public int sortingOrder = 6;

    private Transform[] _particles = [];
    private SpriteRenderer[] _renderers = [];
    private Vector2[] _velocities = [];
    private float[] _sizes = [];
    private Color _color = Color.white;
    private float _age;

    protected override void Start()
    {
        // Tints a quarter of the way to white: a channel of 0.2 becomes 0.4. With no bottle among
        // the parents the dots stay white.
        if (gameObject.GetComponentInParent<BottleController>() is { } bottle) _color = Color.Lerp(bottle.bottleColors[0], Color.white, 0.25f);
        var rng = new Random(gameObject.InstanceId);
        _particles = new Transform[count];
        _renderers = new SpriteRenderer[count];
        _velocities = new Vector2[count];
        _sizes = new float[count];
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("Particle", transform);
            go.transform.localPosition = new Vector3(origin, 0f);
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = particleSprite;
            sr.color = _color;
            sr.sortingOrder = sortingOrder;
            // Straight up, give or take one radian, so the sine is at least about 0.54 and every
            // dot starts upwards.
            float a = (float)(Math.PI / 2 + (rng.NextDouble() - 0.5) * 2.0);
            float speed = 2.5f + (float)rng.NextDouble() * 3f;
            _velocities[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed;
            _sizes[i] = 0.35f + (float)rng.NextDouble() * 0.35f;
            go.transform.localScale = new Vector3(_sizes[i], _sizes[i], 1f);
            _particles[i] = go.transform;
            _renderers[i] = sr;
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        _age += dt;
        // Checked before the fade, so left stays above zero below.
        if (_age >= Lifetime)
        {
            Object.Destroy(gameObject);
            return;
        }
        float left = 1f - _age / Lifetime;
        for (int i = 0; i < _particles.Length; i++)
        {
            // Movement is in world space, so dots fall straight down even under a tilted parent.
            _velocities[i].Y += gravity * dt;
            var p = _particles[i].position;
            _particles[i].position = new Vector3(p.X + _velocities[i].X * dt, p.Y + _velocities[i].Y * dt, p.Z);
            // Halfway through, left is 0.5 and the scale 0.65 of the starting size; it never drops
            // below 0.3.
            float s = _sizes[i] * (0.3f + 0.7f * left);
            _particles[i].localScale = new Vector3(s, s, 1f);
            _renderers[i].color = _color.WithAlpha(left);
        }
    }
}
