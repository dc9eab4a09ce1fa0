namespace Cardvale.Client;

/// <summary>The start notice of a round, the poker tables' own; it ends when its animation has played.</summary>
public sealed class PokdengBoardBegin(Node parent, SoundManager.SFX sfx) : VisualActionBased
{
    readonly Node _Parent = parent;
    readonly SoundManager.SFX _SFX = sfx;

    public override void Start()
    {
        var notice = GameObjectFactory.NewPokerNotify(ScenePokerGame.Notify.Start);
        notice.SetParent(_Parent, keepWorld: false).Scaled(1);
        SoundManager.PlayAudio(_SFX);
        if (notice.Get<WarningObject>() is { } warning)
            warning.SetEndEvent(InvokeEndEvent);
        else
        {
            notice.Destroy();
            InvokeEndEvent();
        }
    }
}

/// <summary>One face-down card flies from the middle of the table to a seat, and is gone when it lands.</summary>
public sealed class PokdengDrawCard(Node seat, Node center, Action? onEnd, float travelTime) : VisualActionBased
{
    readonly Node _Seat = seat;
    readonly Node _Center = center;
    readonly Action? _OnEnd = onEnd;
    readonly float _TravelTime = travelTime;

    public override void Start()
    {
        if (!_Seat.IsAlive || !_Center.IsAlive)
        {
            _OnEnd?.Invoke();
            InvokeEndEvent();
            return;
        }
        var card = GameObjectFactory.NewCardBack(Const.GameType.DUMMY);
        card.SetParent(_Center, keepWorld: false).Scaled(0.5f);
        card.WorldPosition = _Center.WorldPosition;
        card.GetOrAdd<MovingObject>()
            .Move(
                _Seat.WorldPosition,
                _TravelTime,
                MovingObject.InterpolateFuntion.ExpoOut,
                () =>
                {
                    card.Destroy();
                    _OnEnd?.Invoke();
                    InvokeEndEvent();
                }
            );
    }
}

/// <summary>One card to every dealt position, the dealer's last: the step ends when the dealer's card lands.</summary>
public sealed class PokdengAllDraw(Node[] targets, Node center) : VisualActionBased
{
    const float Flight = 0.4f;
    const float Gap = 0.1f;

    readonly Node[] _Seats = targets;
    readonly Node _Center = center;

    public override void Start()
    {
        if (_Seats.Length == 0 || !_Center.IsAlive)
        {
            InvokeEndEvent();
            return;
        }
        var host = _Center.GetOrAdd<DealClock>();
        for (var k = 1; k < _Seats.Length; k++)
        {
            var target = _Seats[k];
            host.StartRoutine(
                Helper.Delay((k - 1) * Gap, () => new PokdengDrawCard(target, _Center, null, Flight).Start())
            );
        }
        var dealer = new PokdengDrawCard(_Seats[0], _Center, null, Flight);
        dealer.AddEndEvent(InvokeEndEvent);
        host.StartRoutine(Helper.Delay(_Seats.Length * Gap, dealer.Start));
    }
}

/// <summary>
/// The payout: a chip flies between the dealer and each position, and each seat then shows its gain or loss and its
/// chips after the round. The step ends when every chip has landed.
/// </summary>
public sealed class PokdengShowWinner(PokdengSeatManager seat, long[] diffs, long[] bets, long[] chips)
    : VisualActionBased
{
    const float Flight = 1;

    readonly PokdengSeatManager _Seat = seat;
    readonly long[] _Diffs = diffs;
    readonly long[] _Bets = bets;
    readonly long[] _Chips = chips;
    int _Done;

    public override void Start()
    {
        if (_Diffs.Length == 0)
        {
            InvokeEndEvent();
            return;
        }
        var dealer = _Seat.GetSeatFromPos(0)?.Node;
        for (var i = 0; i < _Diffs.Length; i++)
            Fly(i, dealer);
    }

    void Fly(int i, Node? dealer)
    {
        if (_Seat.GetSeatFromPos((uint)i) is not { } seat || dealer is null)
        {
            Land(i, null);
            return;
        }
        var chip = GameObjectFactory.NewIconObject("chip");
        chip.SetParent(seat.Node, keepWorld: false).Scaled(1);
        var (from, to) = _Diffs[i] switch
        {
            > 0 => (dealer.WorldPosition, seat.Node.WorldPosition),
            < 0 => (seat.Node.WorldPosition, dealer.WorldPosition),
            _ => (seat.Node.WorldPosition, seat.Node.WorldPosition),
        };
        chip.WorldPosition = from;
        chip.GetOrAdd<MovingObject>().Move(to, Flight, MovingObject.InterpolateFuntion.ExpoOut, () => Land(i, chip));
    }

    void Land(int i, Node? chip)
    {
        if (_Seat.GetSeatFromPos((uint)i) is { } seat)
        {
            var (diff, bet) = (_Diffs[i], i < _Bets.Length ? _Bets[i] : 0);
            // The label tells what the round changed, as the seat's chips and the room's line do: the server's
            // difference is already the gain after the fee, the stake never having left the chips.
            if (diff > 0)
            {
                seat.SetChipWinner(diff, null);
                seat.SetCardsLift();
                seat.ShowSeatWinner(true, null);
            }
            else if (diff < 0 || bet > 0)
            {
                seat.SetChipWinner(diff, null);
                seat.SetCardsGrey();
            }
            seat.SetChip(_Chips[i] + diff);
        }
        if (chip is { IsAlive: true })
            chip.Destroy();
        if (++_Done == _Diffs.Length)
            InvokeEndEvent();
    }
}

/// <summary>Keeps the timed starts of a deal's flying cards, which die with the table.</summary>
public sealed class DealClock : Component;
