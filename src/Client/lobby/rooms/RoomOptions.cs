using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// The player's choices of game, stake and mode. They outlive the lobby scene but not the connection to a game server,
/// so a reconnect or a new login starts from these defaults.
/// </summary>
public sealed class RoomOptions
{
    /// <summary>No real stake index is this high, so nothing is locked until the server says otherwise.</summary>
    public const uint NoBindLock = 255;

    public bool dummyIsCostLock;
    public DummyEndPoint dummySelectGameMode = DummyEndPoint.ONE_ROUND;
    public SceneLobby.ChipOption? dummyChipOptions;
    public uint dummyBindLock = NoBindLock;
    public uint dummySelectedCostIndex;
    public DummyRoomType lastDummyMode = DummyRoomType.STD;
    public bool dummyPlayed;
    public uint lastDummyCostSelect;

    public bool pokerAutoBuyIn = true;
    public bool pokerCustomBuyIn = true;
    public uint pokerBindLock = NoBindLock;
    public uint pokerSelectedCostIndex;
    public uint sitNGoSelectedCostIndex;
    public PokerRoomType lastPokerMode = PokerRoomType.CASH;
    public CashModeData? cashData;
    public SitAndGoModeData? sitNGoData;
    public bool pokerPlayed;
    public uint lastPokerCostSelect;

    public uint lastSlotMode = 101;
    public Dictionary<uint, SlotRoomData> slotRoomData = [];
    public Dictionary<uint, SlotEventRoomData> slotEventRoomData = [];
    public bool slotPlayed;

    public uint pokdengSelectedCostIndex;
    public SceneLobby.GameChipOption<PokdengChipOptionEntry>? pokdengChipOption;
    public PokdengRoomType lastPokdengMode = PokdengRoomType.NORMAL;
    public bool pokdengPlayed;
    public uint lastPokdengCostSelect;

    public bool fishGamePlayed;

    public uint rpsFreeSelectedCostIndex;
    public uint rpsPaidSelectedCostIndex;
    public RPSRoomType lastRPSMode = RPSRoomType.FREE;
    public SceneLobby.GameChipOption<RPSChipOptionEntry>? rpsFreeOptions;
    public SceneLobby.GameChipOption<RPSChipOptionEntry>? rpsPaidOptions;
    public bool rpsPlayed;
    public uint lastRPSCostSelect;

    public GameType game = GameType.NONE;
    public bool isQuickPlay;
}
