/*
 * Shows a pokdeng stake and joins a room with it. SetOption subscribes Display to the lobby's
 * PokdengOption, each publication rewrites the minimum chips and the bet range, and DoDestroy ends
 * the subscription.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

public sealed class PokdengJoinGameBtn : BaseJoinGameBtn
{
    SceneLobby? _Lobby;

    public Text? _MinChipText { get; init; }
    public Text? _BetText { get; init; }

    protected override void SetOption(JoinOption option)
    {
        _Lobby = Game.GetSceneLobby();
        _Lobby?.PokdengOption.Subscribe(Display);
    }

    protected override void DoDestroy() => _Lobby?.PokdengOption.Unsubscribe(Display);

    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(_Game, new(_CostIndex, _ModeIndex, DummyEndPoint.ONE_ROUND, 0));

    void Display(SceneLobby.GameChipOption<PokdengChipOptionEntry> chips)
    {
        // When the check reports the index out of range, the tile keeps its last texts instead of
        // looking up an entry.
        if (CheckCostIdxOutOfRange(chips.select, chips.options.Count))
            return;
        var entry = chips.options[(int)_CostIndex];
        _MinChipText?.Value = Helper.ChipText(entry.min_chip, numOfZero: 4);
        _BetText?.Value =
            $"{Helper.ChipText(entry.min_bet, numOfZero: 4)} - {Helper.ChipText(entry.max_bet, numOfZero: 4)}";
    }
}
