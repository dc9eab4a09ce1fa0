/*
 * Turns the table's events into what a seat shows and plays. The action handlers look the seat up
 * by position and do nothing when there is none; bets of every kind go through ShowAction, while a
 * check or a fold sets the balloon itself and moves no chip. The nodes to change come from the
 * seat's SeatParts. Turns share _CurrentSeat and _Timer: OnNextPlayer ends the running turn before
 * it starts another, so _Timer holds one timer at most.
 */
namespace Cardvale.Client;

// What each player does, in a balloon beside the seat, with a chip that slides onto the felt for a bet.
public sealed partial class PokerSeatsControl
{
    const float ChipTravel = 0.2f;
    const float FoldedAlpha = 0.3f;

    /// <summary>
    /// The ending of the balloon picture's name for each action. Actions may share a picture while
    /// their words differ: RAISE takes the bet picture but the text key poker_balloon_raise.
    /// </summary>
    static readonly Dictionary<string, string> balloonOf = new()
    {
        ["CHECK"] = "check",
        ["CALL"] = "check",
        ["BET"] = "bet",
        ["RAISE"] = "bet",
        ["ALL_IN"] = "allin",
        ["FOLD"] = "fold",
        ["SB"] = "bigsmall",
        ["BB"] = "bigsmall",
    };

    void OnPlayerBet(uint playerPos, ulong playerChip, ulong currentBet) =>
        ShowAction(playerPos, playerChip, currentBet, "BET", SoundManager.SFX.PokerBet);

    void OnPlayerCall(uint playerPos, ulong playerChip, ulong currentBet, ulong currentPot) =>
        ShowAction(playerPos, playerChip, currentBet, "CALL", SoundManager.SFX.PokerBet);

    void OnPlayerRaise(uint playerPos, ulong playerChip, ulong currentBet, ulong currentPot) =>
        ShowAction(playerPos, playerChip, currentBet, "RAISE", SoundManager.SFX.PokerBet);

    void OnPlayerAllIn(uint playerPos, ulong playerChip, ulong currentBet) =>
        ShowAction(playerPos, playerChip, currentBet, "ALL_IN", SoundManager.SFX.PokerAllIn);

    void OnPlayerCheck(uint playerPos)
    {
        if (GetPlayerSeat((int)playerPos) is not { } seat)
            return;
        // The amount 0 leaves the balloon with the action's word alone.
        SetCurrentActVisible(seat, 0, "CHECK");
        SoundManager.PlayAudio(SoundManager.SFX.PokerCheck);
    }

    void OnPlayerFold(uint playerPos)
    {
        if (GetPlayerSeat((int)playerPos) is not { } seat)
            return;
        SetCurrentActVisible(seat, 0, "FOLD");
        SoundManager.PlayAudio(SoundManager.SFX.PokerFold);
        PlayerAvatarFold(seat);
    }

    void ShowAction(uint playerPos, ulong playerChip, ulong bet, string action, SoundManager.SFX sound)
    {
        if (GetPlayerSeat((int)playerPos) is not { } seat)
            return;
        SetCurrentActVisible(seat, bet, action);
        MoveChipToTable((int)playerPos);
        SetPlayingChip((int)playerPos, playerChip);
        SoundManager.PlayAudio(sound);
    }

    /// <summary>Shows the balloon of a known action with its amount; without an action, hides it.</summary>
    public void SetCurrentActVisible(Node seat, ulong bet, string? action)
    {
        var parts = PartsOf(seat);
        var balloon = parts.ActBalloon;
        if (string.IsNullOrEmpty(action))
        {
            Show(balloon, false);
            return;
        }
        // An unknown action leaves the balloon as it stands, neither shown nor hidden.
        if (!balloonOf.TryGetValue(action, out var look))
            return;
        Show(balloon, true);
        parts.BalloonImage.Sprite = Sprites.Get($"Poker/CommandIcon/balloon_command_{look}");
        parts.BalloonText.Node.Tint(look == "fold" ? Theme.Quiet : Theme.Cream);
        parts.BalloonText.SetKey(
            $"poker_balloon_{action.ToLowerInvariant()}",
            bet == 0 ? "" : Helper.ChipText(bet, numOfZero: 4)
        );
    }

    /// <summary>A chip slides from the player to the felt; each seat keeps one.</summary>
    public void MoveChipToTable(int pos)
    {
        if (GetPlayerSeat(pos) is not { } seat)
            return;
        var parts = PartsOf(seat);
        var (place, template) = (parts.ChipPlace, parts.ChipTemplate);
        var chip = Picture("Poker/Chip/bet", template.Width, template.Height)
            .Named("Chip")
            .With<SeatBet>()
            .SetParent(place);
        // Set after the parenting, so that the chip starts at the player although it already
        // belongs to the place on the felt.
        chip.WorldPosition = parts.PlayerInfo.WorldPosition;
        chip.GetOrAdd<MovingObject>()
            .Move(
                place.WorldPosition,
                ChipTravel,
                MovingObject.InterpolateFuntion.Linear,
                () =>
                {
                    // The hidden template is one child and the first chip the second, so that chip
                    // stays. A later bet makes three children, and its chip goes on arrival,
                    // leaving the earlier one. Of two chips still sliding, the first to arrive
                    // goes and the other stays.
                    if (place.ChildCount > 2 && chip.IsAlive)
                        chip.DestroyImmediate();
                }
            );
    }

    void PlayerAvatarFold(Node seat)
    {
        var parts = PartsOf(seat);
        if (parts.Panel is not { } panel || panel.Find("Avatar") is not { } avatar)
            return;
        avatar.GetOrAdd<CanvasGroup>().Alpha = FoldedAlpha;
        if (panel.Find("Name") is not { } name)
            return;
        name.GetOrAdd<CanvasGroup>().Alpha = FoldedAlpha;
        // Reached only when the panel has both an avatar and a name. The card backs belong to the
        // seat, not to the panel, so a new panel does not undo their fading.
        parts.CardBack.GetOrAdd<CanvasGroup>().Alpha = FoldedAlpha;
    }

    void OnNextPlayer(uint playerPos, uint timeoutIn, ulong currentBet)
    {
        if ((int)playerPos == GetClientPos())
        {
            GameOptionManager.DoVibrate();
            SoundManager.PlayAudio(SoundManager.SFX.PlayerAlert);
        }
        else
            SoundManager.PlayAudio(SoundManager.SFX.OtherAlert);
        // Comes before the seat is looked up, so the old timer goes even when the next player has
        // no seat here.
        EndTurn();
        if (GetPlayerSeat((int)playerPos) is not { } seat)
            return;
        _CurrentSeat = seat;
        Node? timer = null;
        // The callback captures the variable, which holds this timer once the factory returns, so
        // a late timeout ends only its own turn. The time is in milliseconds: 15000 gives a ring
        // of 15 seconds.
        timer = GameObjectFactory.NewPokerRoundTimerObject(seat, timeoutIn, () => EndTurn(timer), true);
        _Timer = timer;
    }

    void OnEndPlayer(uint playerPos) => EndTurn();

    /// <summary>Takes the turn timer away; a timer that has already been replaced leaves the new one alone.</summary>
    void EndTurn(Node? only = null)
    {
        if (only is not null && only != _Timer)
            return;
        // The timer may already have been destroyed along with its seat's children; then only the
        // reference is dropped.
        if (_Timer is { IsAlive: true })
            _Timer.DestroyImmediate();
        _Timer = null;
    }
}
