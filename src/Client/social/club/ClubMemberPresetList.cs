using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The club page's member rows, built ten at first and five more each time the list is scrolled to its end, so that a
/// club of a thousand builds no more rows than a player looks at.
/// </summary>
public sealed class ClubMemberPresetList : ListDisplay<ClubMemberPresetList.MemberData>
{
    /// <summary>One row: a member with his scores, somebody who asks to join, or somebody invited.</summary>
    public sealed record MemberData(
        uint userId,
        ClubDisplay.Status status,
        long points,
        bool hasPoint = false,
        uint playCount = 0,
        uint playMax = 0,
        long questPoints = 0
    );

    bool _IsMyClub;
    Action? _OnLeave;
    Action? _OnTryClose;
    Action<uint>? _OnMakeHead;

    public Node Content => _Scroll.GetContent();

    public IEnumerable<ClubMemberEntry> Rows =>
        Content.Children.Select(row => row.Get<ClubMemberEntry>()).OfType<ClubMemberEntry>();

    public static Node Layout() => Template.Build<ClubMemberPresetList>(list => list.LazyList("Members"));

    /// <summary>Replaces the rows; <paramref name="isOwner"/> gives the head his buttons on each row.</summary>
    public void SetData(
        IEnumerable<MemberData> data,
        bool isOwner,
        Action? onLeave,
        Action? onTryClose,
        Action<uint>? onMakeHead = null
    )
    {
        (_IsMyClub, _OnLeave, _OnTryClose, _OnMakeHead) = (isOwner, onLeave, onTryClose, onMakeHead);
        OnDataArrived([.. data]);
    }

    protected override void CreateEntries(List<MemberData> entries)
    {
        var content = _Scroll.GetContent();
        foreach (var member in entries)
        {
            var row = GameObjectFactory.NewClubMemberEntry(content);
            var scored = member.status is ClubDisplay.Status.OWNER or ClubDisplay.Status.MEMBER;
            row.SetData(
                member.userId,
                scored
                    ? new(member.playCount, member.playMax, member.hasPoint, member.points, member.questPoints)
                    : null
            );
            row.SetPreset(member.status, _IsMyClub);
            row.SetLeaveCb(_OnLeave);
            row.SetChatCb(_OnTryClose);
            row.SetTryCloseCb(_OnTryClose);
            row.SetMakeHeadCb(_OnMakeHead);
        }
    }
}
