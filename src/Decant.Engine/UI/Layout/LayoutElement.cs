namespace Decant.Engine.UI;

/// <summary>Overrides the sizes a layout reads for this object; negative values mean "no opinion".</summary>
public sealed class LayoutElement : Behaviour
{
    private float _preferredWidth = -1f, _preferredHeight = -1f, _minWidth = -1f, _minHeight = -1f;
    private bool _ignoreLayout;

    public float preferredWidth { get => _preferredWidth; set { _preferredWidth = value; Dirty(); } }
    public float preferredHeight { get => _preferredHeight; set { _preferredHeight = value; Dirty(); } }
    public float minWidth { get => _minWidth; set { _minWidth = value; Dirty(); } }
    public float minHeight { get => _minHeight; set { _minHeight = value; Dirty(); } }

    /// <summary>Layout groups leave this object where it is.</summary>
    public bool ignoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; Dirty(); } }

    internal override void OnAttached() => UiComponents.EnsureRect(gameObject);
    protected internal override void OnEnable() => Dirty();
    protected internal override void OnDisable() => Dirty();

    private static void Dirty() => Engine.Current.Ui.MarkLayoutDirty();
}
