/*
 * Shows one player's or bot's place at the table and holds the nodes that other code moves things
 * to or lights up. The static Layout builds the node tree, creates the component and fills its
 * fields, so the other methods work only on a seat made that way. SetPlayer then starts the seat
 * off with its avatar, card count and a score of zero.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>A seat of the tutorial's table: the avatar with its name, the stack of cards in hand, the score and the brooches.</summary>
public sealed class TutorialSeat : Component
{
    const float Side = 96;

    ControlAvatar _Avatar = null!;
    Text _Score = null!;
    Text _CardCount = null!;
    Node _CardImage = null!;
    Node _TurnLight = null!;
    Node _Brooches = null!;
    /// <summary>
    /// Kept in step with the badge's text by SetCardCount, so change the count through that method.
    /// </summary>
    int _Count;

    public int CardCount => _Count;

    /// <summary>Where cards fly to and from this seat's hand.</summary>
    public Node GetCardImage() => _CardImage;

    /// <summary>Lit while the seat has the turn.</summary>
    public Node GetTurnLight() => _TurnLight;

    public Node GetAvatar() => _Avatar.Node;

    /// <summary>
    /// Finds the box by the enum member's name, which Layout gave it with nameof. A brooch type
    /// needs a box there to have a position.
    /// </summary>
    public Node? GetBroochPos(Const.BroochType type) => _Brooches.Find(type.ToString());

    /// <summary>
    /// Bots and real users are loaded by different avatar calls. The score goes back to 0, so set
    /// any other score afterwards.
    /// </summary>
    public void SetPlayer(uint userId, bool isBot, int cardCount)
    {
        if (isBot)
            _Avatar.SetupNPC(userId);
        else
            _Avatar.Setup((int)userId, resizeName: true);
        SetCardCount(cardCount);
        SetScore(0);
    }

    public void SetCardCount(int count)
    {
        _Count = count;
        _CardCount.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    public void SetScore(int score) => _Score.Value = Helper.GetScoreTextRoom(score);

    /// <summary>
    /// The seat number names the node and picks the plate's outline, so it must be a valid index
    /// into Colors.SEAT_COLOR.
    /// </summary>
    internal static Node Layout(int seat, out TutorialSeat view)
    {
        // The lambdas below need this local, because C# doesn't let a lambda capture an out
        // parameter.
        var owner = view = new TutorialSeat();
        var stack = Box(
                "CardStack",
                Picture("cards/card_back", 38, 53).Rotated(12),
                Badge("7").Centered(Anchor.BottomRight, 4, 4).As(out Node count)
            )
            .Sized(38, 53);
        owner._CardCount = count.GetInChildren<Text>(includeInactive: true)!;
        // At 1.7 times 96 the glow is about 163 across, so it shows around the portrait.
        var light = Picture("Effect/glow", Side * 1.7f).Named("TurnLight").Tint(Theme.Amber).Hidden();
        var brooches = Row(
                Box(nameof(Const.BroochType.HEAD)).Sized(Brooch.Side).Hidden(),
                Box(nameof(Const.BroochType.TWO_CLUB)).Sized(Brooch.Side).Hidden(),
                Box(nameof(Const.BroochType.QUEEN_SPADE)).Sized(Brooch.Side).Hidden(),
                Box(nameof(Const.BroochType.SHOW_SPAYTO)).Sized(Brooch.Side).Hidden()
            )
            .Named("Brooch")
            .Gap(4);
        var name = PlayerName(size: 20);
        var plate = Column(name, Words("", 20).Tint(Theme.Amber).OneLine().As(out owner._Score))
            .Named("Plate")
            .Gap(0)
            .Pad(10, 4)
            .Sized(140, 58)
            .Backed(new ShapeStyle(Theme.Night, 14).Outlined(Colors.SEAT_COLOR[seat], 3));
        var avatar = ControlAvatar.Layout(Side, name).As(out owner._Avatar);
        return Column(
                Box("Portrait", light, avatar, stack.Centered(Anchor.TopRight, 6, -8)).Sized(Side),
                plate,
                brooches
            )
            .Named($"Seat{seat}")
            .Gap(4)
            .With(owner)
            .Do(_ => owner._TurnLight = light)
            .Do(_ => owner._CardImage = stack)
            .Do(_ => owner._Brooches = brooches);
    }
}
