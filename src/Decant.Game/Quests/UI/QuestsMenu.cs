using Decant.Engine.UI;
using Decant.Game.Ui;

namespace Quests.UI;

/// <summary>
/// The quest list: a scrolling column of rows, quests still to do or to claim first, claimed and finished
/// ones last. Rows are made on demand and reused by position; a claim re-sorts the list at once.
/// </summary>
public sealed class QuestsMenu : Menu
{
    public Prefab? questPrefab;
    public Transform? itemsParent;
    public ScrollRect? sr_scrollview;

    public IReadOnlyList<QuestSO>? QuestsList;
    public readonly List<UI_QuestItem> ui_QuestsITems = new();

    protected override void Start() => QuestsManager.Instance?.OnQuestsUpdated.AddListener(UpdateUI, this);

    public override void Open()
    {
        QuestsList = QuestsManager.Instance?.QuestsList;
        base.Open();
        InitAndUpdateUIItems();
    }

    public void UpdateUI()
    {
        if (QuestsList is not null) InitAndUpdateUIItems();
    }

    /// <summary>The list order shown: unfinished or unclaimed quests first, each group in list order.</summary>
    public static IReadOnlyList<QuestSO> Sorted(IReadOnlyList<QuestSO> quests) =>
        quests.OrderBy(q => q.currentProgress < q.neeededProgress || !q.claimed ? 0 : 1).ToList();

    private void InitAndUpdateUIItems()
    {
        if (QuestsList is null || questPrefab is null || !Alive(itemsParent)) return;
        var sorted = Sorted(QuestsList);
        for (int i = 0; i < sorted.Count; i++)
        {
            if (i >= ui_QuestsITems.Count)
                ui_QuestsITems.Add(Object.Instantiate(questPrefab, itemsParent).GetComponent<UI_QuestItem>()!);
            ui_QuestsITems[i].UpdateUI(sorted[i]);
        }
        if (!Alive(sr_scrollview)) return;
        if (sr_scrollview!.content is { } content) LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        sr_scrollview.verticalNormalizedPosition = 1f;
    }
}
