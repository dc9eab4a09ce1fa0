/*
 * Lets the player tick club members to buy an item for and hands their ids to a callback. Create
 * opens the window, resets it and fills the list; each tick comes back through OnToggle, which
 * updates the selection, the accept button and the price. OnAccept passes on the chosen ids and
 * closes the window, and the caller does the buying.
 */
namespace Cardvale.Client;

/// <summary>Picks the members of the club that an item is bought for, and tells the price for all of them.</summary>
public sealed class ClubShopMulti : UIBase
{
    Button _Accept = null!;
    DetectTextLang _PriceText = null!;
    ClubMemberList _Layout = null!;
    Node _Empty = null!;
    /// <summary>
    /// Ids in the order they were ticked, without duplicates; the price is multiplied by their
    /// count.
    /// </summary>
    readonly List<uint> _SelectedIds = [];
    Action<IReadOnlyList<uint>>? _OnAccept;
    ClubShopItem? _Item;

    public IReadOnlyList<uint> Selected => _SelectedIds;
    public IEnumerable<uint> Candidates => _Layout.Rows.Select(row => row._UserID);
    public string Price => _PriceText.Node.Require<Text>().Value;

    public static ClubShopMulti Create(
        IEnumerable<uint> members,
        Action<IReadOnlyList<uint>>? callback,
        ClubShopItem item
    )
    {
        var window = UIManager.Open<ClubShopMulti>();
        (window._OnAccept, window._Item) = (callback, item);
        window._SelectedIds.Clear();
        // Stays off until OnToggle has at least one id, so an empty choice cannot be accepted.
        window._Accept.Interactable = false;
        window._Layout.SetCallback(window.OnToggle);
        window._Layout.SetData(members);
        // The members are walked here as well as by SetData, so the sequence has to bear being
        // enumerated more than once.
        window._Empty.Active = !members.Any();
        window.ShowPrice();
        return window;
    }

    public void SetCallback(Action<IReadOnlyList<uint>>? onAccept) => _OnAccept = onAccept;

    void OnToggle(uint id, bool on)
    {
        if (on)
        {
            // A repeated tick for the same id must not add it twice, or the price would count that
            // member twice.
            if (!_SelectedIds.Contains(id))
                _SelectedIds.Add(id);
        }
        else
            _SelectedIds.Remove(id);
        _Accept.Interactable = _SelectedIds.Count > 0;
        ShowPrice();
    }

    void ShowPrice()
    {
        if (_Item is not { } item)
            return;
        // The total is the single price times the number chosen: 500 for three members gives
        // 1,500, and 0 before anybody is ticked.
        _PriceText.SetKeyFormat(
            "shop_club_multi_buy",
            Localization.Get(item.item_name_code).Replace('"', '\''),
            Helper.ChipText(item.price_single.amount * (ulong)_SelectedIds.Count, numOfZero: 4),
            Localization.Get($"{item.price_pack.currency}_name")
        );
    }

    void OnAccept()
    {
        // The callback gets its own copy, which later changes to the selection do not touch.
        var chosen = _SelectedIds.ToArray();
        _OnAccept?.Invoke(chosen);
        Close();
    }

    protected override void OnAwake() => _Accept.Pressable(OnAccept);

    [Template("Prefabs/UI/ClubShopMulti")]
    Node Layout() =>
        Dialog(
                "club_shop_multi_title",
                Close,
                out _Close,
                Paragraph("shop_club_multi_buy").As(out _PriceText),
                Column(
                        ClubMemberList.Layout().As(out _Layout).HighAsRows(RowsHigh(4, ClubOwnerSelectEntry.Height)),
                        EmptyState("user_select_empty", "people")
                            .High(RowsHigh(2, ClubOwnerSelectEntry.Height))
                            .Hidden()
                            .As(out _Empty)
                    )
                    .Named("Choices")
                    .Gap(0)
                    .Wide(600),
                Actions(PrimaryButton("club_shop_buy").Named("accept").As(out _Accept))
            )
            .Wide(680);
}
