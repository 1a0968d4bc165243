/*
 * Writes the manager's ticket count into a label at start and again on each decorations update,
 * with culture-independent digits; without a live label or a manager the text stays unchanged.
 */
using System.Globalization;
using Decant.Engine.UI;

namespace Decant.Game.Decorations;

/// <summary>The ticket balance, refreshed on every decorations update.</summary>
public sealed class UI_DecorationsTicketDisplayer : Behaviour
{
    public Text? l_amount;

    protected override void Start()
    {
        DecorationsManager.Instance?.OnDecorationsUpdated.AddListener(UpdateAmount, this);
        UpdateAmount();
    }

    public void UpdateAmount()
    {
        if (Alive(l_amount) && DecorationsManager.Instance is { } manager) l_amount!.text = manager.DecorationTickets.ToString(CultureInfo.InvariantCulture);
    }
}
