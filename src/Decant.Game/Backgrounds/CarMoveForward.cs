/*
 * Each frame this moves the object along its own right axis and turns its wheels to match; Start
 * runs first, since Update reads the radii it measures.
 */
namespace Decant.Game.Backgrounds;

/// <summary>Drives a vehicle forward, its speed ramping up over the first seconds after the scene load, its wheels rolling with it.</summary>
public sealed class CarMoveForward : Behaviour
{
    public Transform[] wheels = [];
    public float moveSpeed = 1f;
    public float accelerationTime = 1f;
    public float[] wheelRadius = [];

    protected override void Start()
    {
        moveSpeed = 1f;
        wheelRadius = new float[wheels.Length];
        for (int i = 0; i < wheels.Length; i++)
            wheelRadius[i] = wheels[i].gameObject.GetComponent<SpriteRenderer>() is { } sr ? CameraUtils.getWidth(sr) : 0f;
    }

    protected override void Update()
    {
        float ramp = accelerationTime > 0f ? Math.Clamp(Time.timeSinceLevelLoad / accelerationTime, 0f, 1f) : 1f;
        float distance = Time.deltaTime * moveSpeed * ramp;
        if (distance == 0f) return;
        transform.position += transform.right * distance;
        for (int i = 0; i < wheels.Length; i++)
        {
            if (wheelRadius[i] <= 0f) continue;
            // Distance over circumference gives turns: 3.14 units on a radius of 0.5 is one turn,
            // 360 degrees, negated below so that driving right rolls clockwise.
            float degrees = distance * 360f / (wheelRadius[i] * 2f * MathF.PI);
            wheels[i].Rotate(new Vector3(0f, 0f, -degrees));
        }
    }
}
