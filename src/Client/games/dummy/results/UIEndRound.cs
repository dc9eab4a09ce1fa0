/*
 * Builds the round-end dialog and fills it for up to four players. Layout creates four places, a
 * remaining-cards panel, a room caption and a hidden Continue button, and stores them in the
 * fields that the other methods use, so it must run before them. The caller then settles each
 * place through AddScore or AddEmpty, addressed by position and not by seat. ShowResult turns the
 * board into a step towards the game's result: from then on the button and Close run the same
 * stored action.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The round's score board: a line per player, best first, and the cards that nobody played.</summary>
public sealed class UIEndRound : Component, IUI
{
    public const int Places = 4;

    Node[] _Panel = null!;
    Button _Close = null!;
    DetectTextLang _RoomText = null!;
    RemainCardPanel _RemainCardPanel = null!;
    Action? _CloseAction;

    /// <summary>
    /// Opens the board, while Get only looks for one on the stage and gives null when there is
    /// none.
    /// </summary>
    public static UIEndRound Create() => UIManager.Open<UIEndRound>();

    public static UIEndRound? Get() => Stage.Find<UIEndRound>();

    public void AddScore(int user_id, int seat, int rank, int pos, RoundPlayerResult result, int head_card)
    {
        // The position must be 0 to 3, since it indexes the places directly. Clearing the children
        // lets a second call for the same place replace its row instead of adding another.
        var place = _Panel[pos];
        place.Active = true;
        place.DestroyChildren();
        // Each used card is matched by index with its type: 1 tints it in the seat's colour, 2
        // marks it as the end card, and other values leave it plain. The clamp keeps a seat
        // outside 0 to 3 within the colour table.
        var used = result
            .used_card.Select(
                (card, i) =>
                    new ControlEndRound.UseCard(
                        (int)card,
                        TypeOf(result, i) == 1 ? Colors.SEAT_LAYOFF_COLOR[Math.Clamp(seat, 0, 3)] : Color.Clear,
                        TypeOf(result, i) == 2
                    )
            )
            .ToList();
        // The end card is left out of this sum, though it stays in the list that the row draws.
        var usedScore = used.Where(use => !use.end_card).Sum(use => Card.GetScore(use.card));
        // Cards left in the hand count against the player: two cards worth 10 and 5 give -15.
        var handScore = -result.hand_card.Sum(card => Card.GetScore((int)card));
        var badges = result
            .badge.Select(badge => new ControlEndRound.Badge((int)badge.badge, (int)badge.quantity, badge.total_score))
            .ToList();
        var row = Templates.Instantiate("Prefabs/UI/EndRoundRow", place)!.Require<ControlEndRound>();
        row.SetBG(seat);
        row.SetRankImage(rank);
        row.AddCard(used, result.hand_card, badges, head_card);
        // The accumulated and round totals come from the result as given; only the used, hand and
        // badge sums are worked out here.
        row.AddScore(
            result.accumulate_score,
            usedScore,
            handScore,
            badges.Sum(badge => badge.total_score),
            result.round_score
        );
        row.SetUserDisplay(user_id);
    }

    /// <summary>
    /// Only hides the place; a row already in it stays until AddScore clears it.
    /// </summary>
    public void AddEmpty(int pos) => _Panel[pos].Active = false;

    public void SetRoomText(Room.RoomInfo info) =>
        _RoomText.SetKey(
            $"{Localization.Get(RoomTypeText.Key(info))}\n{info.id.ToString(CultureInfo.InvariantCulture)}"
        );

    /// <summary>
    /// InsertCard takes the stock first, the reverse of this method's order. Both lists have the
    /// same type, so the compiler would not notice a swap.
    /// </summary>
    public void SetRemainCard(IEnumerable<uint> discard, IEnumerable<uint> stock) =>
        _RemainCardPanel.InsertCard(stock, discard);

    public RemainCardPanel GetRemainCardPanel() => _RemainCardPanel;

    /// <summary>The game is over: continuing leads to its result.</summary>
    public void ShowResult(RoomResult result, bool[] active)
    {
        // A null action marks the first call, so the button gets its handler once, and this test
        // must come before the assignment. The handler reads the field when pressed, so a later
        // call replaces the result that it opens.
        if (_CloseAction is null)
            _Close.Pressable(() => _CloseAction!());
        _CloseAction = () => UIManager.CloseUI(Node, () => UIEndGame.Show(result, active));
        _Close.Node.Active = true;
    }

    public bool IsResultShowing() => _Close.Node.Active;

    /// <summary>
    /// Closing the board after ShowResult also leads to the game's result; before that it merely
    /// closes.
    /// </summary>
    public void Close()
    {
        if (_CloseAction is not null)
            _CloseAction();
        else
            UIManager.CloseUI(Node);
    }

    /// <summary>
    /// The type list may be shorter than the card list. With three cards and two types, index 2
    /// gives 0, a plain card.
    /// </summary>
    static uint TypeOf(RoundPlayerResult result, int i) =>
        i < result.used_card_type.Length ? result.used_card_type[i] : 0;

    [Template("Prefabs/UI/EndRound")]
    Node Layout()
    {
        // The array must exist before the column is built, because each place writes itself into
        // its own element.
        _Panel = new Node[Places];
        var panel = Dialog(
                "end_round_title",
                null,
                Column(
                        Enumerable
                            .Range(0, Places)
                            .Select(pos =>
                                Box($"Place{pos}")
                                    .Sized(ControlEndRound.Width, ControlEndRound.Height)
                                    .As(out _Panel[pos])
                                    .Do(place =>
                                        place.WhenNarrower(
                                            ControlEndRound.NarrowBelow,
                                            narrow =>
                                                place.Width = narrow
                                                    ? ControlEndRound.NarrowWidth
                                                    : ControlEndRound.Width
                                        )
                                    )
                            )
                    )
                    .Named("Places")
                    .Gap(6),
                Row(
                        RemainCardPanel.Layout(out _RemainCardPanel),
                        Caption().Font(20, bold: false).Align(Anchor.Left).FillWidth().As(out _RoomText),
                        PrimaryButton("end_round_continue").Named("Continue").As(out _Close).Hidden()
                    )
                    .Gap(20)
                    .FillWidth()
            )
            .Pad(new Insets(30, 58, 30, 22))
            .Gap(8)
            .Wide(1240)
            .Named("Panel")
            // On a canvas narrower than 16:9 it narrows, and its lines close up.
            .NarrowsToCanvas(margin: 8)
            .Centered(Anchor.Center, y: -6);
        return Box("EndRound", panel).Stretch();
    }
}
