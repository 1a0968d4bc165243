using Decant.Game.Ui;
using Decant.Engine.UI;
using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>
/// A shop tab: one widget per item of its list, spread over its containers in turn, made on the first
/// opening and refreshed from the records and the stored selection on every opening, which also scrolls
/// back to the top.
/// </summary>
public abstract class ShopTabBase<TItem, TWidget> : Menu where TItem : ShopPack where TWidget : Component
{
    public const float ScrollResetDelay = 0.1f;

    public GeneralGameSettings generalGameSettings = new();
    public ShopTabType tabType;
    public Transform[] itemParents = [];
    public ScrollRect? sr_scrollview;
    public Prefab? tabItemPrefab;
    public string itemPlayerPref = "";
    public List<TWidget> uI_ShopItems = [];
    public TItem[] _items = [];

    public abstract void InitMenuData();

    /// <summary>The template of the widget that shows <paramref name="item"/>.</summary>
    protected virtual Prefab? TemplateFor(TItem item) => tabItemPrefab;

    protected abstract void Show(TWidget widget, TItem item, bool isSelected);

    protected override void Awake()
    {
        // The items must be known before the menu's own start-up may open it.
        InitMenuData();
        base.Awake();
    }

    public override void Open()
    {
        bool wasOpen = IsOpen;
        base.Open();
        if (!wasOpen) UpdateUI();
    }

    public virtual void UpdateUI() => InitAndUpdateUIItems();

    public void InitAndUpdateUIItems()
    {
        int selected = Stores.Protected.GetInt(itemPlayerPref, 0);
        int p = 0;
        for (int i = 0; i < _items.Length; i++)
        {
            var item = _items[i];
            if (i >= uI_ShopItems.Count)
            {
                var template = TemplateFor(item) ?? throw new InvalidOperationException($"{name}: no widget template for {item.name}");
                var widget = Instantiate(template, itemParents[p]).GetComponent<TWidget>()
                    ?? throw new InvalidOperationException($"{name}: the template {template.name} has no {typeof(TWidget).Name}");
                uI_ShopItems.Add(widget);
            }
            item.PlayerPref = itemPlayerPref;
            item.index = i;
            item.Type = tabType;
            ShopOwnership.Restore(item);
            Show(uI_ShopItems[i], item, selected == i);
            p = (p + 1) % itemParents.Length;
        }
        Invoke(UpdateScollView, ScrollResetDelay);
    }

    public void UpdateScollView()
    {
        if (!Alive(sr_scrollview) || sr_scrollview!.content is not { } content) return;
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        sr_scrollview.verticalNormalizedPosition = 1f;
    }
}
