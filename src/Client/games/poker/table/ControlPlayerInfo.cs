using System.Globalization;

namespace Cardvale.Client;

/// <summary>The panel of one seated player: the avatar, a plate with the chips, the tournament rank and the chat anchor.</summary>
public sealed class ControlPlayerInfo : Component
{
    ControlAvatar _Avatar = null!;
    Text _Chip = null!;
    Node _Name = null!;
    Node _Rank = null!;
    Node _ChatPos = null!;

    public int _UserID { get; private set; } = -1;
    public int _Seat { get; private set; } = -1;

    /// <summary>The chips that the plate shows.</summary>
    public ulong Chip { get; private set; }

    public void Setup(int userId, int seat, ulong chip, bool showName)
    {
        (_UserID, _Seat) = (userId, seat);
        _Avatar.Setup(userId, resizeName: true, isInGame: true);
        _Name.Active = showName;
        SetChip(chip);
        UpdateRank(0);
    }

    public void SetChip(ulong chip) => (Chip, _Chip.Value) = (chip, Helper.ChipText(chip, numOfZero: 4));

    /// <summary>Hidden for 0, which is no rank.</summary>
    public void UpdateRank(uint rank)
    {
        _Rank.Active = rank != 0;
        _Rank["BG/Text"].Require<Text>().Value = rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Where chat bubbles grow from: the top or the middle, and the left edge, the centre or the right edge.</summary>
    public void SetPokerChatPos(bool setTop, float horiOffset)
    {
        var width = Node.Width;
        var x =
            horiOffset < 0 ? 0
            : horiOffset > 0 ? width
            : width / 2;
        var y = setTop ? Node.Height - 45 : Node.Height / 2 - (horiOffset == 0 ? 0 : 60);
        (_ChatPos.AnchorMin, _ChatPos.AnchorMax, _ChatPos.Pivot) = (Vector2.Zero, Vector2.Zero, Anchor.Center);
        _ChatPos.AnchoredPosition = new(x, y);
    }

    [Template("Prefabs/Poker/PlayerInfo")]
    Node Layout() =>
        Box(
                "PlayerInfo",
                Picture("Poker/SeatPlate", 176, 74).Named("Plate").Centered(Anchor.Bottom, y: 37),
                ControlAvatar
                    .Layout(88, Kit.PlayerName("", 18).Named("Name").As(out _Name))
                    .As(out _Avatar)
                    .Centered(Anchor.Top, y: -44),
                _Name.Centered(Anchor.Bottom, y: 80).AtMost(width: 160).Backed(new(Color.Parse("#34241c"), 8)),
                Row(Picture("TextItemIcon/chip", 26), Words("0", 22).Named("Chip").As(out _Chip).Tint(Theme.Amber))
                    .Named("ChipRow")
                    .Gap(6)
                    .Centered(Anchor.Bottom, y: 22),
                Box("Rank", Box("BG", Words("", 18).Named("Text")).Sized(36).Backed(Theme.Pill(Theme.Ruby)))
                    .Sized(36)
                    .Centered(Anchor.TopLeft, 18, -14)
                    .As(out _Rank),
                Box("ChatPos").Sized(0).As(out _ChatPos)
            )
            .Sized(176, 136);
}
