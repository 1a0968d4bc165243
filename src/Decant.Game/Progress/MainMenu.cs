using Decant.Engine.UI;
using Decant.Game.Ui;
using Decant.Game.Decorations;
using Quests;
using Quests.UI;

namespace Decant.Game.Progress;

/// <summary>
/// The home screen's menu: the quest the player is working on, a mark while a quest waits to be claimed,
/// and the ways into the quest list and the islands. The islands take the whole screen, so this menu closes
/// while they are open and comes back when they close.
/// </summary>
public sealed class MainMenu : Menu
{
    public UI_QuestItem? mainMenuQuestItem;
    public GameObject? notifMark;
    public Menu? DecorationsMenu;

    protected override void Start()
    {
        UpdateQuestItem();
        DecorationsManager.Instance?.CheckGainedStar();
    }

    /// <summary>Picked once, when the screen starts: the first quest still short of its target, else the first quest.</summary>
    public void UpdateQuestItem()
    {
        var quests = QuestsManager.Instance?.QuestsList ?? [];
        if (Alive(notifMark)) notifMark!.SetActive(quests.Any(q => q.IsClaimable));
        var pick = quests.FirstOrDefault(q => q.currentProgress < q.neeededProgress) ?? quests.FirstOrDefault();
        if (!Alive(mainMenuQuestItem)) return;
        // Without quests the row has nothing to say.
        mainMenuQuestItem!.gameObject.SetActive(pick is not null);
        if (pick is not null) mainMenuQuestItem.UpdateUI(pick);
    }

    public void OpenQuestsMenu() => Object.FindObjectOfType<QuestsMenu>()?.Open();

    public void OpenDecorationsMenu()
    {
        if (!Alive(DecorationsMenu)) return;
        Close();
        DecorationsMenu!.OnClosingComplete.AddListener(Open, this);
        DecorationsMenu.Open();
    }
}
