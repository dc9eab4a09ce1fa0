using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>The pop-up in which the share chest's reels stop on the result, started by its lever.</summary>
public sealed class ShareChestResult : UIBase
{
    Slot _Slot = null!;
    Action? _OnEnd;
    bool _Closing;

    public Slot Machine => _Slot;

    protected override void OnAwake()
    {
        Game.GetInstance().ShareChest.SlotSet.Subscribe(this, Build);
        _Slot.SetupSlotEnd(Close);
    }

    void Build(SlotPublicData set)
    {
        if (set.reel_face.Length > 0)
            _Slot.SetupSlot(set.id, set.reel_face, decorate: false);
    }

    public void MakeSlotResult(uint[] result, uint[]? lockIndex, Action? onEnd)
    {
        if (lockIndex is not null)
            _Slot.LockReel(lockIndex);
        _Slot.SetupMakeSlotResult(result);
        _OnEnd = onEnd;
    }

    public override void Close()
    {
        if (_Closing)
            return;
        _Closing = true;
        After(
            1,
            () =>
            {
                base.Close();
                Game.GetInstance().ShareChest.SlotSet.Unsubscribe(Build);
                _OnEnd?.Invoke();
            }
        );
    }

    [Template("Prefabs/UI/ShareChestResult")]
    Node Layout()
    {
        var machine = ShareChestMachineTemplate.New().Named("ShareChestResult").As(out Node made);
        _Slot = made.Require<Slot>();
        // The machine takes the screen for itself while it spins: the share chest's window, whose middle it stands
        // over, would otherwise show its title above the machine as if the machine were a part of it.
        return Box(
                "ShareChestResultWindow",
                machine.Scaled(1.3f).At(Anchor.Center).With(new DialogFrame { HidesEvery = true })
            )
            .Stretch();
    }
}
