/*
 * Shows a registered player's tournament and lets them join a game or revive. Create opens the
 * window and passes everything to Setup, which fills the figures, chooses between the empty notice
 * and the list, adds one row per entry and starts Focus. Focus waits a frame and then scrolls to
 * the player's row, using GetPosition to read the sizes and Position to do the arithmetic. Layout
 * must have filled the fields before OnAwake and Setup use them.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>A registered player's tournament: credit, games and revives today, and the tournament's leaderboard.</summary>
public sealed class UITourRegistered : UIBase
{
    /// <summary>The space between two rows of the leaderboard.</summary>
    const float RowSpacing = 5;

    /// <summary>
    /// Used both to build the rows and to compute the scroll position, so a row of another height
    /// would throw the centring off.
    /// </summary>
    const float RowHeight = 56;

    ControlTourTime _ControlTourTime = null!;
    ControlRank _ControlRank = null!;
    /// <summary>
    /// A hidden, empty row that stays in the list; its parent is how the other methods reach the
    /// list's content, so it must not be removed.
    /// </summary>
    Node _Template = null!;
    Button _Join = null!;
    Text _PlayToday = null!;
    DetectTextLang _Credit = null!;
    /// <summary>
    /// Index 0 is the empty notice and 1 the list, in the order Layout puts them in the Views box.
    /// Setup shows exactly one of them.
    /// </summary>
    Node[] _View = [];
    Text _Revived = null!;
    Button _RevivedButton = null!;
    ControlAvatar _PlayerAvatar = null!;
    ScrollView _Scroll = null!;

    public bool CanJoin => _Join.Interactable;
    public bool ShowsList => _View[1].Active;
    public IEnumerable<Node> Rows => _Template.Parent!.Children.Where(row => row != _Template);

    public static UITourRegistered Create(
        uint time_left,
        uint credit,
        uint playgame_today,
        uint revived,
        uint state,
        uint rank,
        TournamentLeaderBoardEntry[] leader_board
    )
    {
        var window = UIManager.Open<UITourRegistered>();
        window.Setup(time_left, credit, playgame_today, revived, state, rank, leader_board);
        return window;
    }

    protected override void OnAwake()
    {
        // Joining closes the window at once, without waiting for an answer, whereas reviving
        // leaves it open.
        _Join.Pressable(() =>
        {
            NetworkHelper.SendTournamentJoin();
            Close();
        });
        _RevivedButton.Pressable(NetworkHelper.SendTournamentRevive);
        _Template.Active = false;
    }

    public void Setup(
        uint time_left,
        uint credit,
        uint playgame_today,
        uint revived,
        uint state,
        uint rank,
        TournamentLeaderBoardEntry[] leader_board
    )
    {
        _ControlRank.Setup(rank);
        _ControlTourTime.Setup(state, time_left);
        _View[0].Active = leader_board.Length == 0;
        _View[1].Active = leader_board.Length > 0;
        _PlayToday.Value = playgame_today.ToString("N0", CultureInfo.InvariantCulture) + "/∞";
        _Credit.SetKey("tour_credit", credit.ToString("N0", CultureInfo.InvariantCulture));
        _PlayerAvatar.Setup((int)Game.GetInstance()._UserID, false, false);
        _Revived.Value = revived.ToString("N0", CultureInfo.InvariantCulture) + "/∞";
        foreach (var (i, entry) in leader_board.Index())
            AddLeaderboard(i + 1, entry);
        // Joining is possible only while the tournament runs, not before it begins or after it
        // ends.
        _Join.Interactable = state == (uint)Const.TournamentState.BEGIN;
        StartRoutine(Focus(leader_board));
    }

    public void AddLeaderboard(int no, TournamentLeaderBoardEntry en)
    {
        var row = EntryRow(no, en).SetParent(_Template.Parent!);
        row.Active = true;
    }

    IEnumerator<Wait> Focus(TournamentLeaderBoardEntry[] leader_board)
    {
        // The rows were added during this frame, and the position depends on the content's height,
        // so it is read a frame later.
        yield return Wait.Frame;
        _Scroll.NormalizedPosition = new(0, GetPosition(leader_board, (int)Game.GetInstance()._UserID));
    }

    /// <summary>
    /// Where the list scrolls to bring the player's row to the middle, 1 at the top and 0 at the bottom; 0 when the
    /// rows are no taller than the view, which could not scroll.
    /// </summary>
    public float GetPosition(TournamentLeaderBoardEntry[] leader_board, int user_id)
    {
        var (view, row, content) = (_View[1].Size.Y, RowHeight, _Template.Parent!.Size.Y);
        return Position(leader_board, user_id, view, row, content);
    }

    /// <summary>
    /// Puts the centre of the player's row at the centre of the view. With view 300, row 56 and 20
    /// rows, content is 20 * 56 + 19 * 5 = 1215 and the scrollable part 915. The row at index 10
    /// has its centre 28 + 61 * 10 = 638 from the top, giving (150 + 915 - 638) / 915, about 0.47.
    /// Index 0 gives about 1.13 and index 19 about -0.13, which the clamp turns into 1 and 0.
    /// </summary>
    public static float Position(
        TournamentLeaderBoardEntry[] leader_board,
        int user_id,
        float view,
        float row,
        float content
    )
    {
        // Also keeps the division below from meeting a zero or negative divisor.
        if (content <= 0 || content - view <= 0)
            return 0;
        // A player missing from the list gives -1, which becomes 0, so the list is placed as for
        // its first row.
        var at = Math.Max(0, Array.FindIndex(leader_board, entry => entry.user_id == (uint)user_id));
        var position = (view / 2 + (content - view) - (row / 2 + (row + RowSpacing) * at)) / (content - view);
        return Math.Clamp(position, 0, 1);
    }

    Node EntryRow(int no, TournamentLeaderBoardEntry en)
    {
        var me = en.user_id == Game.GetInstance()._UserID;
        var name = PlayerName(size: 22).OneLine().Align(Anchor.Left).FillWidth();
        var avatar = ControlAvatar.Layout(44, name);
        var row = Kit.Row(
                Words(no.ToString("N0", CultureInfo.InvariantCulture), 22).Named("No").OneLine().Wide(60),
                Box("Player", avatar.Named("Avatar")).Sized(48),
                name,
                Words(en.credit.ToString("N0", CultureInfo.InvariantCulture), 22)
                    .Named("Credit")
                    .OneLine()
                    .Tint(Theme.Amber)
                    .Wide(120)
            )
            .Named($"Row{no}")
            .Gap(12)
            .Pad(10, 2)
            .High(RowHeight)
            .FillWidth()
            .Backed(me ? Theme.Chosen : Theme.Plate);
        // The mark of the player's own row lies over it, out of the row's flow: a piece in the flow would take a gap
        // and push the credit left of every other row's.
        new Node("Highlight") { Active = me }
            .Stretch()
            .SetParent(row);
        // The name label was handed to the avatar's layout and gets no text in this method; only
        // the user id is passed on here.
        var face = avatar.Require<ControlAvatar>();
        face.Setup((int)en.user_id, false, false);
        // An entry with user id 0 gets no press handler here, so no profile is opened for it.
        if (en.user_id != 0)
            avatar.Get<Button>()?.Pressable(() => UIExtendProfile.Create((int)en.user_id, -1, false));
        return row;
    }

    [Template("Prefabs/UI/TourRegistered")]
    Node Layout()
    {
        Node Stat(string key, Node value) =>
            Column(Caption(key).OneLine(), value).Gap(2).Pad(12, 6).Backed(Theme.Inset);
        var list = ScrollList(out var content).Named("List");
        // The same spacing enters Position's formula; the two have to stay equal for the centring
        // to hold.
        content.Gap(RowSpacing);
        _Scroll = list.Require<ScrollView>();
        _Template = Kit.Row().Named("Template").High(RowHeight).SetParent(content);
        return Dialog(
                "tour_title",
                Close,
                Row(ControlRank.Captioned(64, out _ControlRank), ControlTourTime.Layout().As(out _ControlTourTime))
                    .Gap(20),
                Row(
                        ControlAvatar.Layout(56).As(out _PlayerAvatar),
                        Stat("tour_play_today", Words("0/∞", 22).OneLine().As(out _PlayToday)),
                        Stat("tour_revived", Words("0/∞", 22).OneLine().As(out _Revived)),
                        Label("tour_credit", 22).OneLine().Tint(Theme.Amber).As(out _Credit)
                    )
                    .Gap(16),
                Box("Views", EmptyState("tour_leaderboard_empty").Stretch(), list.Stretch())
                    .Do(views => _View = [.. views.Children])
                    .High(300)
                    .FillWidth(),
                Actions(
                    PlainButton("tour_revive").Named("Revive").As(out _RevivedButton),
                    GoButton("tour_join").Named("Join").As(out _Join)
                )
            )
            .Wide(820);
    }
}
