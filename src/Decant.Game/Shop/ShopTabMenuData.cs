using Decant.Game.Ui;
using Decant.Engine.UI;

namespace Decant.Game.Shop;

/// <summary>A shop tab and the toggle that opens it.</summary>
public sealed record ShopTabMenuData(Menu menuRef, Toggle menuToggle);
