namespace Decant.Game.Puzzle;

/// <summary>
/// The least of the play-scene controller that the level generator calls: the coins gained in the level and
/// the win. The managers' full controller replaces it.
/// </summary>
public sealed class GameScManger : Behaviour
{
    public GeneralGameSettings generalGameSettings = null!;
    public int _GainedCoins;

    public const float HomeDelay = 2f;

    public static GameScManger? instance => Engine.Engine.Current.Instances.Get<GameScManger>();

    protected override void Awake() => InstanceRegistry.Claim(this);

    public void givePlayerBottleCoins() => _GainedCoins += generalGameSettings.coinsNumberRewarded_bottleFillsUp;

    public void win_level()
    {
        Debug.Log("level won");
        LevleGeneartor.instance?.openTheWinsLevel();
        Invoke(openHomeScene, HomeDelay);
    }

    public void openHomeScene() => SceneManager.LoadScene(0);
}
