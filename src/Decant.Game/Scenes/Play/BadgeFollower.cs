namespace Decant.Game.Scenes;

/// <summary>Shows a counter's disc exactly while its count is shown, so game code need only switch the count.</summary>
public sealed class BadgeFollower : Behaviour
{
    public GameObject? count;
    public GameObject? disc;

    protected override void LateUpdate()
    {
        if (count is null || disc is null) return;
        if (disc.activeSelf != count.activeSelf) disc.SetActive(count.activeSelf);
    }
}
