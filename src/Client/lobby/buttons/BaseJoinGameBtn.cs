using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>
/// A lobby tile that takes the player into one game at one stake. It shows the stake that the lobby offers at its
/// position, makes sure that the game's bundles are there, and hands a join to the room-selection hub.
/// </summary>
public abstract class BaseJoinGameBtn : Component
{
    public const float Width = 220;
    public const float Height = 260;

    /// <summary>The featured tab's tiles, two rows of which stand beneath the lobby's notification discs.</summary>
    public const float FeaturedHeight = 210;

    public GameType _Game { get; init; }
    public int _RequiredBundleId { get; init; }
    public LoadingOverlay? _Loading { get; init; }
    public Node? _RecentText { get; init; }
    public string _AvatarPath { get; init; } = "GameIcon/";

    public uint _ModeIndex { get; protected set; }
    public uint _CostIndex { get; protected set; }
    protected SelectRoomListener? _Listener { get; private set; }

    public void Setup(SelectRoomListener? listener, JoinOption option)
    {
        _Listener = listener;
        (_ModeIndex, _CostIndex) = (option.modeIndex, option.costIndex);
        RegisterLoading();
        SetOption(option);
        _Loading?.RegisterGame(_Game);
    }

    public void SetupListener(SelectRoomListener? listener)
    {
        _Listener = listener;
        RegisterLoading();
    }

    /// <summary>The recent join's stake, or the top one, stands out.</summary>
    public void ScaleLargeObject(bool isLarge, bool showBadge)
    {
        _RecentText?.Active = showBadge;
        Node.Scale = new(isLarge ? 1.05f : 1);
        var (normal, active) = (Node.Find(_AvatarPath + "Avatar"), Node.Find(_AvatarPath + "Avatar_Active"));
        if (normal is null || active is null)
        {
            Log.Warning($"{_Game}JoinBtn/{_ModeIndex}/{_CostIndex} avatar Or avatarActive Object is null");
            return;
        }
        normal.Active = !isLarge;
        active.Active = isLarge;
    }

    /// <summary>
    /// Sizes the tile for a place that draws it at <paramref name="scale"/>. The pills on its picture keep the size that
    /// they have on a tile drawn as it is, and on a larger tile the picture stands beneath them, clear of their words.
    /// </summary>
    public void Fit(float width, float height, float scale)
    {
        Node.Sized(width, height);
        if (Node.Find("Pills") is not { } pills)
            return;
        pills.Scaled(1 / scale);
        var clear = scale > 1 ? JoinGameButtonLayouts.BeneathPills(pills.Children.Count, scale) : 0;
        Node.Require<ColumnLayout>().Padding = new Insets(0, clear, 0, 0);
        // A tile drawn larger has its picture beneath the pills already.
        (_Pills, _Icon, _Seen) = (pills, Node.Find("GameIcon"), default);
        if (scale > 1 && _Icon is { } icon)
        {
            PlaceArt(icon.Find("Avatar"), ArtRoom, false, false, 0);
            PlaceArt(icon.Find("Avatar_Active"), EnlargedArtRoom, false, false, 0);
            _Icon = null;
        }
    }

    /// <summary>Below this height of picture the pills stand beside the game's art rather than over it.</summary>
    public const float LowPicture = 120;

    /// <summary>The art's room inside its picture: at the sides, and above and below.</summary>
    static readonly Insets ArtRoom = new(10, 4),
        EnlargedArtRoom = new(3, 0);

    /// <summary>The art's room from the side away from the pills, where it stands beside them.</summary>
    const float FarSide = 4;

    Node? _Pills;
    Node? _Icon;
    Vector4 _Seen;

    /// <summary>
    /// On a fitted tile whose picture is low, the pills on its corner would hide much of the art: the art then takes
    /// the room beside them, at the other side of the picture. The pills' words may change as the stakes arrive.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (_Pills is not { } pills || _Icon is not { } icon)
            return;
        var seen = new Vector4(pills.Size.X * pills.Scale.X, icon.Size.X, icon.Size.Y, pills.Active ? 1 : 0);
        if (seen == _Seen)
            return;
        _Seen = seen;
        var beside = icon.Size.Y < LowPicture && pills.Active && seen.X > 0;
        var taken = JoinGameButtonLayouts.PillMargin + seen.X + 2 * JoinGameButtonLayouts.PillGap;
        var right = pills.AnchorMin.X > 0.5f;
        PlaceArt(icon.Find("Avatar"), ArtRoom, beside, right, taken);
        PlaceArt(icon.Find("Avatar_Active"), EnlargedArtRoom, beside, right, taken);
    }

    static void PlaceArt(Node? art, Insets room, bool beside, bool pillsRight, float taken)
    {
        if (art is null)
            return;
        if (!beside)
            art.Stretch(room);
        else if (pillsRight)
            art.Stretch(room with { Left = FarSide, Right = taken });
        else
            art.Stretch(room with { Left = taken, Right = FarSide });
    }

    /// <summary>True when there is nothing to show; otherwise keeps the position within the list.</summary>
    public bool CheckCostIdxOutOfRange(uint select, int optionCount)
    {
        if (optionCount <= 0)
            return true;
        _CostIndex = Math.Min(_CostIndex, (uint)optionCount - 1);
        return false;
    }

    public void OnClickJoin()
    {
        var group = BundleGroup;
        if (AddressablesRequired.CheckRequired(group))
            DoJoinRoom(_Game, _Listener);
        else if (!AddressablesRequired.IsBundleLoading(group))
            AddressablesRequired.LoadRequired(group);
        else
            AddressablesRequired.ShowPreloadPopup(group);
    }

    protected int BundleGroup =>
        _RequiredBundleId > 0 ? _RequiredBundleId : AddressablesRequired.GetBundleIdByGameType(_Game);

    protected virtual void RegisterLoading()
    {
        _Loading?.Node.Active = false;
        _Loading?.RegisterBundle(BundleGroup);
    }

    protected virtual void SetOption(JoinOption option) { }

    protected virtual void DoAwake() { }

    protected virtual void DoDestroy() { }

    protected virtual void DoJoinRoom(GameType game, SelectRoomListener? listener) => listener?.DoJoinRoom(game);

    protected sealed override void OnCreate()
    {
        Node.Pressable(() => OnClickJoin());
        DoAwake();
    }

    protected sealed override void OnDestroy() => DoDestroy();
}
