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
        // A window of its own, under the share chest's title, that no tap closes: the reels stop, and it closes by
        // itself. It stands over the share chest's window and hides it, whose title would otherwise show above its own.
        return Box("ShareChestResultWindow", Dialog("share_chest_title", null, machine).Centered(Anchor.Center))
            .Stretch();
    }
}
