using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Chooses the ten spare copies to mix, from the cards held twice or more, the richest in stars first. Closing hands
/// a full choice of ten to the mix page, and anything less as nothing.
/// </summary>
public sealed class UICardSelectForMix : UIBase
{
    public const uint MIN_ID_DEVELOPER_SET = 2000;
    public const uint MAX_ID_DEVELOPER_SET = 3000;
    public const uint MIN_STAR = 1;
    public const uint MAX_STAR = 6;

    Node _CardList = null!;
    Text _SelectedCountTx = null!;
    Node _Empty = null!;
    DelegateReceiver? _Receiver;
    readonly List<UICardSelectEntry> _CardObjList = [];
    Node _Area = null!;

    public MixCardCollect? _MixCardCollect { get; set; }
    public Dictionary<uint, uint> _SelectedCardDatas { get; } = [];

    public IReadOnlyList<UICardSelectEntry> Entries => _CardObjList;

    public static bool IsDeveloperSet(uint id) => id is >= MIN_ID_DEVELOPER_SET and <= MAX_ID_DEVELOPER_SET;

    public void Setup(MixCardCollect mixCard) => _MixCardCollect = mixCard;

    protected override void OnAwake()
    {
        _Receiver = Game.GetInstance().GetReceiver();
        _Receiver.OnCardList += OnCardList;
        RefreshCard();
    }

    protected override void OnUIDestroy() => _Receiver?.OnCardList -= OnCardList;

    void OnCardList(string _) => RefreshCard();

    protected override void OnClose()
    {
        var full = GetSelectedCount() == MixCardCollect.MAX_SELECT;
        // Only the copies that are chosen: a card taken back to none is no part of the mix.
        _MixCardCollect?.SetMixCardDisplay(
            full ? _SelectedCardDatas.Where(card => card.Value > 0).ToDictionary() : null
        );
    }

    public uint GetSelectedCount() => _SelectedCardDatas.Values.Aggregate(0u, (sum, count) => sum + count);

    public void UpdateSelectedCardData(uint id, uint currentCount)
    {
        _SelectedCardDatas[id] = currentCount;
        UpdateCountText();
    }

    void UpdateCountText() =>
        _SelectedCountTx.Value = string.Create(
            CultureInfo.InvariantCulture,
            $"{GetSelectedCount()}/{MixCardCollect.MAX_SELECT}"
        );

    public void RefreshCard()
    {
        foreach (var entry in _CardObjList)
            entry.Node.Destroy();
        _CardObjList.Clear();
        // The rebuilt entries show nothing chosen, so nothing stays chosen that the player can no longer see.
        _SelectedCardDatas.Clear();
        UpdateCountText();
        var cards = Game.GetInstance().InventoryProfile.CardList;
        var eligible = cards.Where(card => card.Key != 0 && !IsDeveloperSet(card.Key) && card.Value > 1).ToList();
        NetworkHelper.SendCardColDataReq([.. eligible.Select(card => card.Key)]);
        for (var stars = MAX_STAR; stars >= MIN_STAR; stars--)
            foreach (var (id, count) in eligible)
                if (CardCollectionHelper.GetCardStar(id) == stars)
                {
                    var entry = GameObjectFactory.InstantiateGameObject(UICardSelectEntry.Address, _CardList)!;
                    var select = entry.Require<UICardSelectEntry>();
                    select.Setup(id, count, this);
                    _CardObjList.Add(select);
                }
        _Empty.Active = _CardObjList.Count == 0;
        // As high as the rows of spares, up to two, whole, between the lobby's top bar and the screen's foot.
        var rows = Math.Clamp((_CardObjList.Count + Columns - 1) / Columns, 1, 2);
        _Area.High(rows * UICardSelectEntry.Height + (rows - 1) * RowGap);
    }

    const int Columns = 5;
    const float RowGap = 12;

    [Template("Prefabs/UI/CardSelectForMix")]
    Node Layout()
    {
        var grid = Grid(Columns, 150, UICardSelectEntry.Height).Gap(RowGap).Named("CardList").As(out _CardList);
        return Dialog(
                "mix-card-select-title",
                () => { },
                out _Close,
                Row(
                        Caption("mix-card-select-hint").FillWidth().Align(Anchor.Left),
                        Badge("0/10", Theme.Plum).Named("SelectedCount").As(out _SelectedCountTx)
                    )
                    .FillWidth(),
                Box("Area", Scroller(grid), EmptyState("mix-card-select-empty", "book").As(out _Empty).Hidden())
                    .High(UICardSelectEntry.Height)
                    .FillWidth()
                    .As(out _Area)
            )
            .Wide(880)
            .Centered(Anchor.Center, y: -58);
    }
}
