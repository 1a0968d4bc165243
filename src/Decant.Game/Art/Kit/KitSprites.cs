namespace Decant.Game.Art.Kit;

/// <summary>
/// The sprites the kit draws with: the shared UI set, plus the few face variants it needs that the set
/// does not carry (round buttons in every style, a slate face for locked and disabled things).
/// </summary>
internal static class KitSprites
{
    private static readonly FaceColors Slate = new(Color.FromHex("#C4C1DC"), Color.FromHex("#9A95BE"),
        Color.FromHex("#7C77A6"), Color.FromHex("#55507F"));

    private static readonly Dictionary<string, Lazy<Sprite>> Extra = new()
    {
        ["kit_button_leaf"] = Lazy(() => UiPainter.Button("kit_button_leaf", FaceColors.Leaf)),
        ["kit_button_slate"] = Lazy(() => UiPainter.Button("kit_button_slate", Slate)),
        ["kit_round_danger"] = Lazy(() => UiPainter.RoundButton("kit_round_danger", FaceColors.Danger)),
        ["kit_round_gold"] = Lazy(() => UiPainter.RoundButton("kit_round_gold", FaceColors.Gold)),
        ["kit_round_leaf"] = Lazy(() => UiPainter.RoundButton("kit_round_leaf", FaceColors.Leaf)),
        ["kit_round_slate"] = Lazy(() => UiPainter.RoundButton("kit_round_slate", Slate)),
    };

    public static Sprite Get(string name) => Extra.TryGetValue(name, out var s) ? s.Value : UiSprites.Get(name);

    public static bool TryGet(string name, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = Extra.ContainsKey(name) || UiSprites.Names.Contains(name) ? Get(name) : null;
        return sprite is not null;
    }

    public static Sprite Face(ButtonStyle style) => Get(style switch
    {
        ButtonStyle.Primary => "button_primary",
        ButtonStyle.Secondary => "button_secondary",
        ButtonStyle.Danger => "button_danger",
        ButtonStyle.Gold => "button_gold",
        _ => "kit_button_leaf",
    });

    public static Sprite DisabledFace => Get("kit_button_slate");

    public static Sprite Round(ButtonStyle style) => Get(style switch
    {
        ButtonStyle.Primary => "round_button_primary",
        ButtonStyle.Secondary => "round_button",
        ButtonStyle.Danger => "kit_round_danger",
        ButtonStyle.Gold => "kit_round_gold",
        _ => "kit_round_leaf",
    });

    public static Sprite DisabledRound => Get("kit_round_slate");

    public static Sprite Panel(PanelStyle style) => Get(style switch
    {
        PanelStyle.Cream => "panel",
        PanelStyle.Dark => "panel_dark",
        _ => "card",
    });

    /// <summary>The darker tone under a face, used to outline its label so white text reads on every colour.</summary>
    public static Color Lip(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => UiTheme.CoralLip,
        ButtonStyle.Secondary => UiTheme.AquaLip,
        ButtonStyle.Danger => UiTheme.RoseLip,
        ButtonStyle.Gold => UiTheme.GoldEdge,
        _ => Color.FromHex("#2E7F33"),
    };

    public static Color DisabledLip => Slate.Lip;

    private static Lazy<Sprite> Lazy(Func<Sprite> make) => new(make, LazyThreadSafetyMode.ExecutionAndPublication);
}
