using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The club page's member rows, built ten at first and five more each time the list is scrolled to its end, so that a
/// club of a thousand builds no more rows than a player looks at.
/// </summary>
public sealed class ClubMemberPresetList : ListDisplay<ClubMemberPresetList.MemberData>
{
    /// <summary>One row: a member with his league points, somebody who asks to join, or somebody invited.</summary>
    public sealed record MemberData(uint userId, ClubDisplay.Status status, long points);

    bool _IsMyClub;
    Action<uint>? _OnKick;
    Action<uint>? _OnHandOver;

    public Node Content => _Scroll.GetContent();

    public static Node Layout() =>
        Template.Build<ClubMemberPresetList>(list =>
        {
            var scroll = ScrollList(out _).Named("Members");
            list._Scroll = scroll.With<ScrollLazyLoad>().Require<ScrollLazyLoad>();
            return scroll;
        });

    /// <summary>Replaces the rows; <paramref name="isOwner"/> gives the head his buttons on each row.</summary>
    public void SetData(IEnumerable<MemberData> data, bool isOwner, Action<uint> onKick, Action<uint> onHandOver)
    {
        (_IsMyClub, _OnKick, _OnHandOver) = (isOwner, onKick, onHandOver);
        OnDataArrived([.. data]);
    }

    protected override void CreateEntries(List<MemberData> entries)
    {
        var content = _Scroll.GetContent();
        foreach (var member in entries)
        {
            var id = member.userId;
            var row = GameObjectFactory.NewUserEntry(
                UserEntry.Variant.LARGE,
                content,
                (int)id,
                new(listScore: (ulong)Math.Max(0, member.points))
            );
            row.Node.Name = id.ToString(CultureInfo.InvariantCulture);
            row.Node.FillWidth();
            if (member.status == ClubDisplay.Status.RECV_REQ)
                row.Node.With(
                    RoundButton("check", () => NetworkHelper.SendAcceptClubJoinReq(id), 48).Named("Accept"),
                    RoundButton("close", () => NetworkHelper.SendRefuseClubJoinReq(id), 48).Named("Refuse")
                );
            else if (member.status == ClubDisplay.Status.OWNER)
                row.Node.With(
                    Badge("", Theme.Gold).With(Label("club_role_owner", 18).Tint(Theme.OnGold)).Named("Head")
                );
            else if (member.status == ClubDisplay.Status.SENT_REQ)
            {
                if (_IsMyClub)
                    row.Node.With(RoundButton("close", () => _OnKick?.Invoke(id), 48).Named("Withdraw"));
            }
            else if (_IsMyClub)
                row.Node.With(
                    RoundButton("star", () => _OnHandOver?.Invoke(id), 48).Named("MakeHead"),
                    RoundButton("trash", () => _OnKick?.Invoke(id), 48).Named("Kick")
                );
        }
    }
}
