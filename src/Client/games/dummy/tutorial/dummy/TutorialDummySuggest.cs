namespace Cardvale.Client;

/// <summary>The cards that the tutorial asks to meld or lay off, as one tappable set, with other sets beside it.</summary>
public sealed class TutorialDummySuggest : Component
{
    const float CardHeight = 112;

    DetectTextLang _Label = null!;
    Node _Layout = null!;
    Node _Template = null!;
    readonly List<Node> _List = [];
    Action? _OnClick;

    /// <summary>One set of cards, with a highlight per card or none.</summary>
    public sealed class CardList
    {
        public uint[] cards;
        public Color[]? highlight;

        public CardList(int[] ids) => cards = Array.ConvertAll(ids, id => (uint)Math.Abs(id));

        /// <summary>A negative value -v - 1 stands for card v with the highlight.</summary>
        public CardList(int[] ids, Color color)
        {
            cards = Array.ConvertAll(ids, id => (uint)(id >= 0 ? id : -id - 1));
            highlight = Array.ConvertAll(ids, id => id >= 0 ? Color.Clear : color);
        }
    }

    public IReadOnlyList<Node> Sets => _List;

    public void SetOnClick(Action? onClick) => _OnClick = onClick;

    public void OnClick() => _OnClick?.Invoke();

    public void SetLabel(string key) => _Label.SetKey(key);

    public void SetTitleCode(string key) => _Label.SetKey(key);

    public void AddSet(uint[] cards, bool clickable, Color[]? colors)
    {
        var set = SetButton().SetParent(_Layout);
        var select = set["SelectButton"].Require<Button>();
        select.Interactable = clickable;
        select.Pressable(OnClick);
        _List.Add(set);
        SetCardInBtn(set, cards, colors);
    }

    public void SetCardInBtn(Node set, uint[] cards, Color[]? colors)
    {
        set.Active = true;
        var row = set.GetInChildren<CardLayout>(includeInactive: true)!;
        row.Clear();
        for (var i = 0; i < cards.Length; i++)
        {
            var card = GameObjectFactory.NewCard((int)cards[i], raycastTarget: true);
            card.WorldPosition = set.WorldPosition;
            row.Add(card, -1, null, 0.2f);
            if (colors is not null && i < colors.Length)
                Helper.SetLayoffColor(card, colors[i]);
        }
    }

    public void SetTargets(CardList main, CardList[]? others)
    {
        SetCardInBtn(_List[0], main.cards, main.highlight);
        ClearOther();
        for (var j = 0; j < (others?.Length ?? 0); j++)
        {
            var set = others![j];
            if (j + 1 < _List.Count)
                SetCardInBtn(_List[j + 1], set.cards, set.highlight);
            else
                AddSet(set.cards, false, set.highlight);
        }
    }

    public void ClearOther()
    {
        foreach (var set in _List.Skip(1))
            set.Active = false;
    }

    protected override void OnCreate()
    {
        AddSet([], true, null);
        _Template.Active = false;
    }

    // The whole set is the button, so that a tap on any of its cards takes it.
    static Node SetButton()
    {
        var width = CardHeight * CardLayout.CARD_RATIO * 2.8f;
        var cards = Box("Cards")
            .Sized(width, CardHeight)
            .With(new CardLayout { DefaultCardOverlap = 0.45f, Alignment = 0.5f });
        var select = Box("SelectButton", cards).Sized(width + 28, CardHeight + 24).Backed(Theme.Inset).Pressable();
        return Box("Set", select).Sized(width + 28, CardHeight + 24);
    }

    [Template("Prefabs/UI/TutorialDummySuggest")]
    Node Layout() =>
        Column(
                Label("", 24).OneLine().As(out _Label),
                Row(Box("Template").Hidden().As(out _Template)).Named("Sets").Gap(16).As(out _Layout)
            )
            .Named("TutorialDummySuggest")
            .Pad(28, 18)
            .Gap(10)
            .Backed(Theme.Floating)
            .Blocking()
            // Laid over the table's melds while the player chooses, as the table's own list of lay-offs is.
            .OpensOver();
}
