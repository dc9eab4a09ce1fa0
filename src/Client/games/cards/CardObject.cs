using System.Globalization;

namespace Cardvale.Client;

/// <summary>A playing card on screen. Its node is named by the card's id and tagged while the card is selected.</summary>
public sealed partial class CardObject : Component
{
    public const string SelectedTag = "selected";

    Node _Symbol = null!;
    Image _CardImage = null!;
    Node _CardTurn = null!;
    Node selectedRim = null!;
    Action<int, Node>? OnSelect;
    Action<int, Node>? OnDeselect;

    public enum Selectable
    {
        NONE = 0,
        BY_PARENT = 1,
    }

    public enum CardProp
    {
        Head = 0,
    }

    public bool IsSelected => Node.Tag == SelectedTag;

    /// <summary>Whether a tap selects the card, as its row allows, or nothing at all.</summary>
    public Selectable SelectableMode { get; set; } = Selectable.BY_PARENT;

    /// <summary>The id in the name of a card that lies face up.</summary>
    public static int IdOf(Node card) => int.Parse(card.Name, CultureInfo.InvariantCulture);

    public static string NameOf(int id) => id.ToString(CultureInfo.InvariantCulture);

    public void SelectCard() => SetSelected(true);

    public void DeselectCard() => SetSelected(false);

    public void AddOnSelect(Action<int, Node> callback) =>
        OnSelect = OnSelect is null ? callback : throw new ArgumentException("OnSelect is already set.");

    public void AddOnDeselect(Action<int, Node> callback) =>
        OnDeselect = OnDeselect is null ? callback : throw new ArgumentException("OnDeselect is already set.");

    public void RemoveOnSelect() => OnSelect = null;

    public void RemoveOnDeselect() => OnDeselect = null;

    public void SetSelectableMode(Selectable mode) => SelectableMode = mode;

    public void SetColor(float r, float g, float b, float a) => _CardImage.Color = new(r, g, b, a);

    public void SetCardImage(Sprite? sprite) => _CardImage.Sprite = sprite;

    public Node GetCardImage() => _CardImage.Node;

    public void SetProperty(CardProp property)
    {
        if (property == CardProp.Head)
            _Symbol.With(Picture("Prefabs/CardIcon/headcard", 0).Named("Head").Stretch());
    }

    void SetSelected(bool selected)
    {
        if (selected == IsSelected)
            return;
        Node.Tag = selected ? SelectedTag : Node.Untagged;
        selectedRim.Active = selected;
        MoveFace(selected ? Lift : 0, null);
        SoundManager.PlayAudio(SoundManager.SFX.CardSelect);
        (selected ? OnSelect : OnDeselect)?.Invoke(IdOf(Node), Node);
    }

    // Everything hangs on the face, so that it rises with it and follows the card's size.
    [Template("Prefabs/CardObject")]
    Node Layout()
    {
        // Under the index, where the next card of a row leaves it in sight.
        _Symbol = Box("Symbol");
        (_Symbol.AnchorMin, _Symbol.AnchorMax) = (new(0.04f, 0.06f), new(0.38f, 0.32f));
        var face = Sheet("CardImage", "cards/card_back")
            .As(out _CardImage)
            .With(
                _Symbol,
                Sheet("CardTurn", "cards/highlight").Hidden().As(out _CardTurn),
                Sheet("Selected", "cards/highlight").Hidden().As(out selectedRim)
            );
        return Box("CardObject", face).Sized(100, 140).With<MovingObject>().With<ScaleObject>();

        static Node Sheet(string name, string address) =>
            Picture(address, 0).Named(name).Stretch().Set<Image>(image => image.Fit = ImageFit.Stretch);
    }
}
