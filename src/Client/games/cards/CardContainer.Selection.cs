/*
 * Records the container's selected cards by id and reports changes through the owner's two
 * callbacks. Discarding a card also passes through DeselectCard, so a removed card leaves no entry
 * behind.
 */
using System.Globalization;

namespace Cardvale.Client;

// Taps select nothing here: the owner says which cards are selected.
public sealed partial class CardContainer
{
    readonly Dictionary<int, Node> SelectedCard = [];
    Action<int, Node>? _OnSelectAction;
    Action<int, Node>? _OnDeselectAction;

    public bool IsSelectable
    {
        get;
        set
        {
            field = value;
            if (!value)
                DeselectCardAll();
        }
    }

    public IReadOnlyDictionary<int, Node> GetSelectedCard() => SelectedCard;

    public void SetOnSelectAction(Action<int, Node>? callback) => _OnSelectAction = callback;

    public void SetOnDeselectAction(Action<int, Node>? callback) => _OnDeselectAction = callback;

    public void SelectCard(Node card)
    {
        var id = CardObject.IdOf(card);
        // Add throws on an id already present, so a card must be deselected before it is selected
        // again.
        SelectedCard.Add(id, card);
        _OnSelectAction?.Invoke(id, card);
    }

    public void DeselectCard(Node card)
    {
        // Backs and badges have no id.
        if (!int.TryParse(card.Name, CultureInfo.InvariantCulture, out var id))
            return;
        SelectedCard.Remove(id);
        _OnDeselectAction?.Invoke(id, card);
    }

    public void DeselectCardAll()
    {
        // Looping over a copy allows a card's deselection to change the dictionary meanwhile.
        foreach (var card in SelectedCard.Values.ToList())
            card.Require<CardObject>().DeselectCard();
        SelectedCard.Clear();
    }

    public void SelectCardAndBelow(Node card)
    {
        // Of five cards, the one at index 2 selects 2, 3 and 4.
        foreach (var later in Node.Children.Skip(card.SiblingIndex).ToList())
            later.Require<CardObject>().SelectCard();
    }
}
