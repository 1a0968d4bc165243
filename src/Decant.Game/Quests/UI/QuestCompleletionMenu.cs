/*
 * Offers one finished quest for claiming as soon as its screen starts. The first claimable entry
 * of the manager's list fills the widgets and opens the menu; with none, it stays as it was.
 */
using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Ui;
using Decant.Game.Art.Kit;

namespace Quests.UI;

/// <summary>The popup that offers a finished quest's reward when its screen starts: the first claimable quest, if any.</summary>
public sealed class QuestCompleletionMenu : Menu
{
    public Text? l_rewardAmount;
    public Text? l_title;
    public Text? l_description;
    public Image? img_sprite;

    public QuestSO? quest;

    protected override void Start() => CheckCompletedQuest();

    public void CheckCompletedQuest()
    {
        // IsClaimable reads the counters in memory, so this check needs the quests' stored
        // progress loaded first.
        if (QuestsManager.Instance?.QuestsList.FirstOrDefault(q => q.IsClaimable) is not { } claimable) return;
        UpdateUI(claimable);
        Open();
    }

    public void UpdateUI(QuestSO questData)
    {
        // Kept because ClaimReward pays this quest, the one on show, without searching the list
        // again.
        quest = questData;
        if (Alive(l_title)) l_title!.text = questData.title;
        if (Alive(l_description)) l_description!.text = questData.questCompletionDesc;
        if (Alive(img_sprite) && KitSprites.TryGet(questData.questSprite, out var sprite)) img_sprite!.sprite = sprite;
        if (Alive(l_rewardAmount)) l_rewardAmount!.text = questData.coinsReward.ToString(CultureInfo.InvariantCulture);
    }

    public void ClaimReward()
    {
        if (quest is not null) QuestsManager.Instance?.ClaimQuest(quest);
        Close();
    }
}
