namespace Decant.Game.Scenes;

/// <summary>Turns slowly for ever; the light rays behind a prize.</summary>
internal sealed class Spin : Behaviour
{
    public float degreesPerSecond = 18f;

    protected override void Update() =>
        transform.localEulerAngles = new Vector3(0f, 0f, Time.unscaledTime * degreesPerSecond % 360f);
}
