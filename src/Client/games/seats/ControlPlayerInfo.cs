using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// One player at a card table: avatar and name, the score or chips, the hand as a count and a stack of backs, the
/// brooches, the owner's crown, a rank badge and the player's chat balloon. Every card game fills it the same way.
/// </summary>
public sealed partial class ControlPlayerInfo : Component
{
    const int ChatCut = 90;

    Text _CardCountText = null!;
    CardLayout _CardCountImage = null!;
    Node _StockFadeHolder = null!;
    Node _BGName = null!;
    Node _Avatar = null!;
    ControlAvatar _ControlAvatar = null!;
    ControlBrooch _ControlBrooch = null!;
    Node _NameObj = null!;
    Color _NameColor = Colors.SEAT_COLOR[0];
    Text _ScoreText = null!;
    Node _ChatPos = null!;
    Node _PlayerScorePlate = null!;
    Node _CardCountObject = null!;
    Node _Owner = null!;
    Node _Rank = null!;
    Text _RankText = null!;
    Node _ShowSpayto = null!;
    Node[] _Spayto = [];
    Node? _BalloonObject;
    bool _ChatBeneath;
    Action? unfollowBanner;

    public int _Seat = -1;
    public int _CurrentRoundScore;
    public int _CurrentAccumulateScore;
    public int _UserID;
    public uint _OwnerID;

    public string ScoreText => _ScoreText.Value;
    public int CardBackCount => _CardCountImage.Node.ChildCount;

    public void SetDisplay(int user_id) => _ControlAvatar.Setup(user_id, resizeName: false, isInGame: true);

    public void SetNPCDisplay(uint id) => _ControlAvatar.SetupNPC(id);

    public void SetUserID(int user_id) => _UserID = user_id;

    public void SetSeat(int seat) => _Seat = _ControlAvatar.Seat = seat;

    /// <summary>Follows the player's banner, which takes the place of the score's plate.</summary>
    public void SetPlayerScoreFrame()
    {
        unfollowBanner?.Invoke();
        if (_UserID <= 0)
            return;
        var (id, displays) = ((uint)_UserID, Game.GetInstance().UserCache.UserDisplay);
        displays.Subscribe(id, SetPlayerBanner);
        unfollowBanner = () => displays.Unsubscribe(id, SetPlayerBanner);
    }

    public void SetPlayerBanner(UserDisplayEntry entry)
    {
        _PlayerScorePlate.Find("banner")?.DestroyImmediate();
        ShowPlate(true);
        GameObjectFactory.NewBanner(
            entry.banner,
            banner =>
            {
                if (!_PlayerScorePlate.IsAlive)
                    return;
                ShowPlate(false);
                banner.Named("banner").Stretch().Scaled(1).SetParent(_PlayerScorePlate);
                banner.MoveToFirst();
            },
            _PlayerScorePlate
        );
    }

    public void SetColor(float r, float g, float b, float a)
    {
        _NameColor = new(r, g, b, a);
        _BGName.Require<Shape>().Style = _NameObj.Active ? NameStyle(_NameColor) : NamelessStyle(_NameColor);
    }

    /// <summary>
    /// At a Dummy table the balloon opens on the side away from the rim, beyond the seat's stack of cards. A lower seat's
    /// balloon hangs beneath its plate instead: beside the avatar it would stand on the stock, the pile or the turn's
    /// buttons, which come that far out where the table is narrow.
    /// </summary>
    public void SetDummyChatPos(bool setRight, bool beneath = false)
    {
        _ChatBeneath = beneath;
        if (beneath)
        {
            _ChatPos.AnchorMin = _ChatPos.AnchorMax = setRight ? Anchor.BottomLeft : Anchor.BottomRight;
            _ChatPos.AnchoredPosition = new(setRight ? ChatInset : -ChatInset, -ChatDrop);
            return;
        }
        _ChatPos.AnchorMin = _ChatPos.AnchorMax = setRight ? Anchor.Right : Anchor.Left;
        var clear = Math.Max(MathF.Abs(_ChatPos.AnchoredPosition.X), DummyChatClearance);
        _ChatPos.AnchoredPosition = _ChatPos.AnchoredPosition with { X = setRight ? clear : -clear };
    }

    public void SetPokerChatPos(bool setTop, int horiOffset)
    {
        var anchorX =
            horiOffset == 0 ? 0.5f
            : horiOffset < 0 ? 0
            : 1;
        var old = _ChatPos.AnchoredPosition;
        _ChatPos.AnchorMin = _ChatPos.AnchorMax = new(anchorX, setTop ? 1 : 0.5f);
        var drop =
            setTop ? 45
            : horiOffset != 0 ? 60
            : 0;
        _ChatPos.AnchoredPosition = new(anchorX * old.X, old.Y - drop);
    }

    /// <summary>The time a balloon stays: the own line longest, a short line of another player briefest.</summary>
    public static float ChatTime(string message, bool is_you) =>
        is_you ? 3
        : message.Length <= 20 ? 1
        : 2;

    public static string CutChat(string message) =>
        message.Length > ChatCut ? string.Concat(message.AsSpan(0, ChatCut), "...") : message;

    /// <summary>A chat line in a balloon that grows towards the table's middle; a new one replaces the last.</summary>
    public void AddChat(string message, bool is_you)
    {
        if (_BalloonObject is { IsAlive: true } previous)
            previous.Destroy();
        var balloon = GameObjectFactory.NewBalloonChat();
        balloon.SetParent(_ChatPos);
        _BalloonObject = balloon;
        var chat = balloon.Require<ControlBalloonChat>();
        switch (_Seat is 0 or 1, _ChatBeneath)
        {
            case (true, false):
                chat.SetBornBottomRight();
                break;
            case (false, false):
                chat.SetBornBottomLeft();
                break;
            case (true, true):
                chat.SetBornTopRight();
                break;
            default:
                chat.SetBornTopLeft();
                break;
        }
        if (_ChatBeneath)
            chat.SetMaxWidth(BeneathChatWidth);
        chat.ShowTime = ChatTime(message, is_you);
        chat.AddMessage(CutChat(message));
    }

    public void SetCardCount(int v)
    {
        _CardCountText.Value = v.ToString("N0", CultureInfo.InvariantCulture);
        var stack = _CardCountImage.Node;
        // No hand holds more than the deck, whatever count the server tells.
        v = Math.Clamp(v, 0, Room.DeckSize);
        while (stack.ChildCount > v)
        {
            var last = stack.GetChild(stack.ChildCount - 1);
            last.SetParent(null);
            last.Destroy();
        }
        while (stack.ChildCount < v)
        {
            var back = GameObjectFactory.NewCardBack(Const.GameType.DUMMY);
            back.SetParent(stack).WorldPosition = stack.WorldPosition;
            _CardCountImage.Add(back, -1, null, 0.2f);
        }
    }

    public void SetActiveCardCount(bool show) => _CardCountObject.Active = show;

    public void SetScore(int score)
    {
        _CurrentRoundScore = score;
        BuildScore();
    }

    public void SetAccumulateScore(int score)
    {
        _CurrentAccumulateScore = score;
        BuildScore();
    }

    public void BuildScore()
    {
        var round = Helper.GetRoundScoreText(_CurrentRoundScore);
        _ScoreText.Value =
            _CurrentAccumulateScore == 0
                ? round
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} | {1}",
                    Helper.GetAccumulateScoreText(_CurrentAccumulateScore),
                    round
                );
    }

    /// <summary>The chips that the plate shows, exactly.</summary>
    public long Chip { get; private set; }

    public void SetChip(long chip)
    {
        (Chip, _ScoreText.Value) = (chip, Helper.ChipText(chip, 4));
        _BGName.Parent!.Active = true;
    }

    /// <summary>
    /// Takes the plate away while the server has not told the seat's chips yet: an empty plate under the avatar would
    /// look like a value that failed to come.
    /// </summary>
    public void SetChipUnknown()
    {
        (Chip, _ScoreText.Value) = (0, "");
        _BGName.Parent!.Active = false;
    }

    public void SetYou(int seat)
    {
        if (_Avatar.Find(seat.ToString(CultureInfo.InvariantCulture)) is { } marker)
            marker.Active = true;
    }

    public void SetBroochPosition(int seat) => Mirror(_ControlBrooch.Node, seat);

    public void SetShowSpaytoPosition(int seat)
    {
        if (_ShowSpayto.Get<Canvas>() is { } canvas)
            (canvas.OverrideSorting, canvas.Layer, canvas.Order) = (true, SortingLayer.Level_3, 20);
        _ShowSpayto.LocalPosition = _ShowSpayto.LocalPosition with { X = seat is 0 or 1 ? 90 : -90 };
    }

    /// <summary>The hand's count and its stack face the table's middle.</summary>
    public void SetCardCountPosition(int seat) => Mirror(_CardCountObject, seat);

    public void SetActiveOwnerFlag(bool show) => _Owner.Active = show && _OwnerID == _UserID;

    public void UpdateOwnerFlag(uint owner_id) => _OwnerID = owner_id;

    public void UpdateRank(uint rank)
    {
        _RankText.Value = rank.ToString(CultureInfo.InvariantCulture);
        _Rank.Active = rank != 0;
    }

    /// <summary>
    /// Takes the name away, as a poker seat shows none: its background becomes a dark plate beneath the chips' banner,
    /// rather than an empty ring round it, and the plate closes up round the chips, with no empty row where the name was.
    /// </summary>
    public void HideNameText()
    {
        _NameObj.Active = false;
        _BGName.MoveToFirst();
        _BGName.Require<Shape>().Style = NamelessStyle(_NameColor);
        _BGName.Parent!.High(NamelessPlateHeight);
        _ScoreText.Node.Centered(Anchor.Center);
    }

    public CardLayout GetCardImage() => _CardCountImage;

    public Node GetStockFadeHolder() => _StockFadeHolder;

    public Node GetAvatar() => _Avatar;

    public ControlBrooch GetControlBrooch() => _ControlBrooch;

    public Node GetShowSpaytoPosition() => _ShowSpayto;

    public Node? GetSpayto(int index) => index >= 0 && index < _Spayto.Length ? _Spayto[index] : null;

    public void ClearState() => _CardCountImage.Clear();

    protected override void OnDestroy() => unfollowBanner?.Invoke();

    static void Mirror(Node node, int seat)
    {
        var x = MathF.Abs(node.AnchoredPosition.X) * (seat is 0 or 1 ? 1 : -1);
        node.AnchoredPosition = node.AnchoredPosition with { X = x };
    }

    void ShowPlate(bool show)
    {
        if (_PlayerScorePlate.Get<Shape>() is { } plate)
            plate.Enabled = show;
    }
}
