using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>A scrolling list: add cells under <see cref="Content"/>, whose grid lays them out and sizes the content.</summary>
public sealed record KitList(RectTransform Root, ScrollRect Scroll, RectTransform Content, GridLayoutGroup Grid);
