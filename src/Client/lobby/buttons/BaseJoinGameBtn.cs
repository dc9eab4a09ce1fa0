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
