/*
 * Draws one quest into whichever of its widgets are present, and passes on the player's claim.
 * QuestsMenu calls UpdateUI with the quest for the row's position. A press on claim goes through
 * ClaimReward to QuestsManager, which pays, marks the quest and raises OnQuestsUpdated; that event
 * brings RefreshUI back here to redraw the same quest.
 */
using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Art.Kit;

namespace Quests.UI;

/// <summary>
/// One quest as a row: icon, title, description, progress bar and text, reward, and the claim button while
/// it is claimable; once claimed, the claimed look. It refreshes on every quest update while it exists.
/// </summary>
public sealed class UI_QuestItem : Behaviour
{
    public Text? l_progress;
    public Text? l_rewardAmount;
    public Text? l_title;
    public Text? l_description;
    public Image? img_sprite;
    public Slider? sld_progress;
    public GameObject? inProgressGo;
    public GameObject? btn_Claim;
    public GameObject? claimedBG;

    public QuestSO? quest;
    public bool isCompleted;

    protected override void Start() => QuestsManager.Instance?.OnQuestsUpdated.AddListener(RefreshUI, this);

    public void UpdateUI(QuestSO questData)
    {
        quest = questData;
        isCompleted = questData.IsComplete;
        if (Alive(l_title)) l_title!.text = questData.title;
        if (Alive(l_description)) l_description!.text = questData.claimed ? questData.questCompletionDesc : questData.questDescription;
        if (Alive(img_sprite))
        {
            if (KitSprites.TryGet(questData.questSprite, out var sprite)) img_sprite!.sprite = sprite;
            if (isCompleted) img_sprite!.color = Color.white;
        }
        if (Alive(l_progress)) l_progress!.text = Decimal(questData.currentProgress) + " / " + Decimal(questData.neeededProgress);
        if (Alive(sld_progress))
        {
            // The range goes in before the value, so a reused row does not apply its new count
            // against the previous quest's maximum.
            sld_progress!.maxValue = questData.neeededProgress;
            sld_progress.value = questData.currentProgress;
            sld_progress.gameObject.SetActive(!questData.claimed);
        }
        if (Alive(l_rewardAmount))
        {
            l_rewardAmount!.text = Decimal(questData.coinsReward);
            // Switches off the label's parent, so everything grouped with the number goes with it.
            l_rewardAmount.transform.parent?.gameObject.SetActive(!questData.claimed);
        }
        if (Alive(claimedBG)) claimedBG!.SetActive(questData.claimed);
        // With 3 needed: at 2 only the in-progress mark shows, at 3 unclaimed only the button, and
        // at 3 claimed only the claimed background.
        if (Alive(btn_Claim)) btn_Claim!.SetActive(questData.IsClaimable);
        if (Alive(inProgressGo)) inProgressGo!.SetActive(!isCompleted);
    }

    public void RefreshUI()
    {
        // Null until the first UpdateUI, when there is nothing to redraw.
        if (quest is not null) UpdateUI(quest);
    }

    public void ClaimReward()
    {
        if (quest is not null) QuestsManager.Instance?.ClaimQuest(quest);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
