using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Ui;

namespace Decant.Game.Decorations;

/// <summary>
/// Announces a finished island's coins with the chest sound. Closing it runs the action it was given, on
/// every close: the island that follows slides in once the player has seen the reward.
/// </summary>
public sealed class RewardsPopup : Menu
{
    public const float ChestDelay = 0.2f;

    public Text? l_coinsAmount;
    public AudioSource? chestAudioSource;
    public Action? OnRewardCall;

    public void UpdateRewad(int coinsAmount, Action onRewardCall)
    {
        OnRewardCall = onRewardCall;
        if (Alive(l_coinsAmount)) l_coinsAmount!.text = coinsAmount.ToString(CultureInfo.InvariantCulture);
        Open();
        Invoke(PlayChest, ChestDelay);
    }

    public override void Close()
    {
        base.Close();
        OnRewardCall?.Invoke();
    }

    private void PlayChest()
    {
        if (Alive(chestAudioSource)) chestAudioSource!.Play();
    }
}
