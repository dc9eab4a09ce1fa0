/*
 * Fills one rock-paper-scissors join tile from the lobby's chip options and sends the join for the
 * stake it shows. SetOption fixes the mode and subscribes Display under that mode's number,
 * Display redraws the tile whenever options arrive, and DoDestroy ends the subscription. The mode
 * is also what DoJoinRoom sends along with the stake index.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

public sealed class RPSJoinGameBtn : BaseJoinGameBtn
{
    SceneLobby? _Lobby;

    public RPSRoomType _Mode { get; private set; }
    public Text? _MinChipText { get; init; }
    public Text? _BetText { get; init; }
    public DetectTextLang? _ModeText { get; init; }
    public Image? _FeeImage { get; init; }
    public DetectTextLang? _FreeText { get; init; }

    /// <summary>
    /// Any currency outside the four listed, the empty string included, counts as "free", and
    /// Display then hides the fee picture.
    /// </summary>
    public static string GetCurrencyCode(string currency) =>
        currency switch
        {
            "chip" => "chip_amount",
            "diamond" => "diamond_amount",
            "gold" => "gold_amount",
            "ticket" => "ticket_amount",
            _ => "free",
        };

    public static Sprite? GetCurrencySprite(string currency) =>
        currency == "" ? null : ResourcesLoadManager.LoadSpriteFromResources("TextItemIcon/" + currency);

    protected override void SetOption(JoinOption option)
    {
        _Mode = (RPSRoomType)option.modeIndex;
        _Lobby = Game.GetSceneLobby();
        _Lobby?.RPSOption.Subscribe((int)_Mode, Display);
    }

    /// <summary>
    /// The key and the handler must be the same pair that SetOption subscribed, or the lobby would
    /// go on calling a destroyed tile.
    /// </summary>
    protected override void DoDestroy() => _Lobby?.RPSOption.Unsubscribe((int)_Mode, Display);

    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(_Game, new(_CostIndex, (uint)_Mode, DummyEndPoint.ONE_ROUND, 0));

    void Display(SceneLobby.GameChipOption<RPSChipOptionEntry> chips)
    {
        // Leaves the tile as it was when the index check fails, before the list is indexed.
        if (CheckCostIdxOutOfRange(chips.select, chips.options.Count))
            return;
        var entry = chips.options[(int)_CostIndex];
        _BetText?.Value = Helper.ChipText(entry.bet_amount, numOfZero: 4);
        _MinChipText?.Value = Helper.ChipText(entry.bet_min_entry, numOfZero: 4);
        _ModeText?.SetKey(_Mode == RPSRoomType.PAID ? "rps_extra_mode" : "rps_free_mode");
        var free = GetCurrencyCode(entry.fee_curr) == "free";
        if (_FeeImage is { } fee)
        {
            fee.Node.Active = !free;
            fee.Sprite = free ? null : GetCurrencySprite(entry.fee_curr);
        }
        // One label carries either the "free" key or the grouped fee: 12500 gives "12,500"
        // whatever the player's locale.
        _FreeText?.SetKey(
            free ? "free" : entry.fee_amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
        );
    }
}
