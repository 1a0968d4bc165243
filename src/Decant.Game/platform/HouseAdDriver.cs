namespace Decant.Game.Platform;

/// <summary>Gives the house network its frames; kept across scene loads like a real SDK's own loop.</summary>
internal sealed class HouseAdDriver : Behaviour
{
    public HouseAdNetwork? Network;

    protected override void Update() => Network?.Advance(Time.deltaTime, Time.unscaledDeltaTime);
}
