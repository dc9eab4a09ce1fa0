namespace Cardvale.Client;

/// <summary>The time in which players may show their spaytos; its clock's end ends the step.</summary>
public sealed class ActionShowSpaytoPhrase(uint timeout) : VisualActionBased
{
    public override void Start()
    {
        if (UIConsole.GetInstance() is { } hand)
            hand.ShowSpaytoPhrase(timeout, InvokeEndEvent);
        else
            InvokeEndEvent();
    }
}

/// <summary>A seat shows its two spaytos: they turn face up on the seat, and the seat earns the shown-spayto brooch.</summary>
public sealed class ActionShowSpayto(int seat) : VisualActionBased
{
    static readonly int[] Spaytos = [0, 49];

    public override void Start()
    {
        if (Game.GetInstance().DummyRoom?.GetTable() is null || seat == -1)
            return;
        UIConsole.GetInstance()?.ClearShowSpaytoPhrase();
        if (UIPlayerInfo.GetInstance() is not { } seats || seats.GetControlPlayerInfo(seat) is not { } info)
            return;
        foreach (var (slotIndex, card) in Spaytos.Index())
        {
            if (info.GetSpayto(slotIndex) is not { } slot)
                return;
            var back = GameObjectFactory.NewCardBack(Const.GameType.DUMMY).SetParent(slot).Stretch();
            var name = $"card{card}";
            back.Require<CardObject>()
                .DoFlipCard(name, ResourcesLoadManager.LoadSpriteFromResources($"cards/{name}"), 0.5f);
            seats.StartShowSpaytoCountdown(back);
        }
        const uint shown = (uint)Const.BroochType.SHOW_SPAYTO;
        if (ActionBrooch.Slot((uint)seat, shown) is { } target)
            Brooch.Award(
                shown,
                target,
                info.GetShowSpaytoPosition().WorldPosition,
                () => SoundManager.PlayAudio(SoundManager.SFX.SpecialBadge)
            );
    }
}
