using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// One row of the club page's member list: the member with this season's league games and points and the quest points,
/// and the buttons that the row's role and the player's own role give it.
/// </summary>
public sealed class ClubMemberEntry : Component
{
    /// <summary>The scores of a member; a request or an invitation has none.</summary>
    public sealed record OptData(uint playCount, uint playMax, bool hasScore, long score, long questPoints);

    Button _LeaveClub = null!;
    Button _KickMember = null!;
    Button _AddMember = null!;
    Button _RemMember = null!;
    Button _Chat = null!;
    Button _AddFriend = null!;
    Button _MakeHead = null!;
    ControlAvatar _Avatar = null!;
    Node _LeagueGroup = null!;
    Text _QuestPointText = null!;
    Node _QuestGroup = null!;
    Text _ScoreText = null!;
    Node _ScoreSuffix = null!;
    Text _PlayCountText = null!;
    Node _OwnerIcon = null!;
    Action? _LeaveCb;
    Action? _ChatCb;
    Action? _TryCloseCb;
    Action<uint>? _MakeHeadCb;

    /// <summary>-1 for a row never filled, 0 once cleared.</summary>
    public int _UserID { get; private set; } = -1;

    public string Score => _ScoreText.Value;
    public string PlayCount => _PlayCountText.Node.Active ? _PlayCountText.Value : "";
    public string QuestPoints => _QuestPointText.Value;

    public void SetData(uint userId, OptData? opt)
    {
        _UserID = (int)userId;
        Node.Name = userId.ToString(CultureInfo.InvariantCulture);
        _Avatar.Setup((int)userId);
        if (opt is null)
            return;
        _ScoreText.Value = opt.hasScore ? opt.score.ToString("N0", CultureInfo.InvariantCulture) : "-";
        _ScoreSuffix.Active = opt.hasScore;
        _PlayCountText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", opt.playCount, opt.playMax);
        _PlayCountText.Node.Active = opt.playMax != 0;
        _LeagueGroup.Active = opt.hasScore || opt.playMax != 0;
        _QuestPointText.Value = opt.questPoints.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the buttons of a role: the player's own row leaves, the head removes, takes in and turns down.</summary>
    public void SetPreset(ClubDisplay.Status target, bool isMeOwner)
    {
        var mine = _UserID == (int)Game.GetInstance()._UserID;
        _LeaveClub.Node.Active = mine;
        _KickMember.Node.Active =
            isMeOwner && !mine && target is ClubDisplay.Status.MEMBER or ClubDisplay.Status.SENT_REQ;
        _MakeHead.Node.Active = isMeOwner && !mine && target == ClubDisplay.Status.MEMBER;
        _OwnerIcon.Active = target == ClubDisplay.Status.OWNER;
        _AddMember.Node.Active = _RemMember.Node.Active = isMeOwner && target == ClubDisplay.Status.RECV_REQ;
        _AddFriend.Node.Active = _Chat.Node.Active = false;
        _ScoreText.Node.Parent!.Active = target is ClubDisplay.Status.OWNER or ClubDisplay.Status.MEMBER;
        _QuestGroup.Active = target is ClubDisplay.Status.OWNER or ClubDisplay.Status.MEMBER;
    }

    public void SetLeaveCb(Action? cb) => _LeaveCb = cb;

    public void SetChatCb(Action? cb) => _ChatCb = cb;

    public void SetTryCloseCb(Action? cb) => _TryCloseCb = cb;

    /// <summary>What naming this member the new head does; the page asks first.</summary>
    public void SetMakeHeadCb(Action<uint>? cb) => _MakeHeadCb = cb;

    public void Clear()
    {
        _UserID = 0;
        _Avatar.Setup(0);
    }

    protected override void OnCreate()
    {
        _KickMember.Pressable(() =>
        {
            if (_UserID <= 0)
                return;
            var user = (uint)_UserID;
            UIMSGBox
                .Create()
                .SetupOKCancelCode("club_title", "club_kick_dialog", () => NetworkHelper.SendKickMember(user));
        });
        _AddMember.Pressable(() => NetworkHelper.SendAcceptClubJoinReq((uint)Math.Max(0, _UserID)));
        _RemMember.Pressable(() => NetworkHelper.SendRefuseClubJoinReq((uint)Math.Max(0, _UserID)));
        _LeaveClub.Pressable(() => _LeaveCb?.Invoke());
        _MakeHead.Pressable(() => _MakeHeadCb?.Invoke((uint)Math.Max(0, _UserID)));
        _Chat.Pressable(() =>
        {
            if (_UserID <= 0)
                return;
            Helper.OpenChatWith((uint)_UserID);
            _ChatCb?.Invoke();
        });
        _AddFriend.Pressable(() =>
        {
            Helper.SendAddFriend((uint)Math.Max(0, _UserID));
            _AddFriend.Interactable = false;
        });
        _Avatar.SetTryCloseCb(() => _TryCloseCb?.Invoke());
    }

    const float RowGap = 12;
    const float RoundSide = 48;

    // The width that a piece takes while its text shows the words given: the widest figure of a number, or a label's
    // words before the label has set them.
    static float WidthOf(Node piece, string shown)
    {
        var text = piece.GetInChildren<Text>(includeInactive: true)!;
        var before = text.Value;
        text.Value = shown;
        var width = piece.Get<LayoutGroup>() is { } group ? group.Measure(0) : text.PreferredWidth;
        text.Value = before;
        return width;
    }

    [Template("Prefabs/ClubMemberEntry")]
    Node Layout()
    {
        var name = PlayerName("", 22).Align(Anchor.Left).FillWidth();
        // Every row keeps its columns where the others have them: the numbers stand right in room for the longest
        // that a season gives, and the role's badge and buttons share one slot as wide as the widest set of them, the
        // head's badge beside the head's own leave button, so a row with fewer of them is not pushed to the right.
        var score = Words("-", 22).Tint(Theme.Amber).OneLine().Align(Anchor.Right).Named("Score").As(out _ScoreText);
        var league = Row(
                Caption("").OneLine().Named("PlayCount").As(out _PlayCountText),
                Row(
                        score.AtLeast(width: WidthOf(score, "00,000")),
                        Caption("club_member_points").OneLine().As(out Node suffix)
                    )
                    .Gap(4)
            )
            .Gap(12)
            .Named("League")
            .Align(Anchor.Right);
        (_LeagueGroup, _ScoreSuffix) = (league, suffix);
        // The star keeps to its figure, and the two stand right in the room of the longest figure.
        var points = Words("0", 20).OneLine().Named("QuestPoints").As(out _QuestPointText);
        var star = Glyph("star", 24).Tint(Theme.Amber);
        var starred = Row(star, points).Gap(4).Align(Anchor.Right);
        starred.AtLeast(width: WidthOf(starred, "0,000"));
        var quest = Row(starred, Caption("club_member_quest_points").OneLine())
            .As(out _QuestGroup)
            .Named("Quest")
            .Gap(4);
        var badge = Tag("club_role_owner", Theme.Gold, Theme.OnGold).Named("Head").As(out _OwnerIcon);
        var role = Row(
                badge,
                RoundButton("check", null, RoundSide).Named("Accept").As(out _AddMember),
                RoundButton("close", null, RoundSide).Named("Refuse").As(out _RemMember),
                RoundButton("star", null, RoundSide).Captioned("club_make_head").Named("MakeHead").As(out _MakeHead),
                RoundButton("trash", null, RoundSide).Captioned("club_kick").Named("Kick").As(out _KickMember),
                RoundButton("exit", null, RoundSide).Captioned("club_leave").Named("Leave").As(out _LeaveClub),
                RoundButton("chat", null, RoundSide).Named("Chat").Hidden().As(out _Chat),
                RoundButton("plus", null, RoundSide).Named("AddFriend").Hidden().As(out _AddFriend)
            )
            .Named("Role")
            .Gap(RowGap)
            .Align(Anchor.Right);
        var badgeWidth = WidthOf(badge, Localization.Get("club_role_owner"));
        role.AtLeast(width: Math.Max(badgeWidth + RowGap + RoundSide, 2 * RoundSide + RowGap));
        return Row(ControlAvatar.Layout(52, name).As(out _Avatar), name, league, quest, role)
            .Named("ClubMemberEntry")
            .Gap(RowGap)
            .Pad(12, 4)
            .High(64)
            .FillWidth()
            .Backed(Theme.Plate);
    }
}

public static partial class GameObjectFactory
{
    /// <summary>A member row under a parent, to be filled with a member and a role.</summary>
    public static ClubMemberEntry NewClubMemberEntry(Node parent) =>
        New("Prefabs/ClubMemberEntry", parent).Require<ClubMemberEntry>();
}
