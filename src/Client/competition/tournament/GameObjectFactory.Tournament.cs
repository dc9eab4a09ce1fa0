using System.Globalization;

namespace Cardvale.Client;

// The rows and signs of the league's group lists.
public static partial class GameObjectFactory
{
    /// <summary>A row of a league group under <paramref name="parent"/>, filled for the place and the entry.</summary>
    public static LeaderboardObject NewLeaderBoardObject(Node parent, uint rank, TournamentLeaderBoardEntryV2 entry)
    {
        var row = LeaderboardObject.Layout().SetParent(parent).Require<LeaderboardObject>();
        row.Setup(rank, entry);
        return row;
    }

    /// <summary>The sign of a tournament place, from 1, filling <paramref name="parent"/>.</summary>
    public static Node NewTourRankSign(uint place, Node parent)
    {
        var sign = ControlRankNumber.Layout(parent.Size.Y > 0 ? parent.Size.Y : 56, true).Stretch().SetParent(parent);
        sign.Require<ControlRankNumber>().Setup(place, "League");
        return sign;
    }

    /// <summary>A group member's face with the place on its corner; a tap opens the member's profile.</summary>
    public static Node NewAvatarRankingObject(Node parent, uint userId, int place)
    {
        var avatar = ControlAvatar.Layout(44);
        var node = Box(
                $"Place{place}",
                avatar,
                // The place on a dark disc of its own, as large as the smallest text, over the face's corner.
                Box(
                        "Place",
                        Words(place.ToString(CultureInfo.InvariantCulture), 18).OneLine().Tint(Theme.Amber).Stretch()
                    )
                    .Sized(30, 26)
                    .Backed(Theme.Well with { Radius = 13 })
                    .Centered(Anchor.BottomRight, -6, 13)
            )
            .Sized(52)
            .SetParent(parent);
        avatar.Require<ControlAvatar>().Setup((int)userId, false, false);
        return node;
    }
}
