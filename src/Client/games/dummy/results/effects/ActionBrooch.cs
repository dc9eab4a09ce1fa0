namespace Cardvale.Client;

/// <summary>A special card was confirmed: its brooch springs up on the meld and flies to the seat. The queue goes on at once.</summary>
public sealed class ActionBrooch(uint player, uint brooch) : VisualActionBased
{
    Node? broochObj;

    public override void Start()
    {
        if (
            UIPlayerCard.GetInstance() is { } area
            && Slot(player, brooch) is { } slot
            && brooch < GameObjectFactory.BroochTemplates.Length
        )
        {
            var origin = area.GetBroochOrigin((int)player, (int)brooch);
            Burst(origin);
            Brooch.Award(
                brooch,
                slot,
                origin.WorldPosition,
                () => SoundManager.PlayAudio(SoundManager.SFX.SpecialBadge)
            );
            broochObj = slot.Children.Count > 0 ? slot.Children[^1] : null;
        }
        else
            Log.Warning($"The brooch {brooch} of seat {player} has no place to go.");
        InvokeEndEvent();
    }

    internal static Node? Slot(uint seat, uint brooch) =>
        UIPlayerInfo.GetInstance()?.GetControlPlayerInfo((int)seat)?.GetControlBrooch().GetBrooch(brooch);

    // The burst of points where the card lies, above the cards.
    static void Burst(Node origin)
    {
        if (origin.Parent is not { } parent)
            return;
        var effect = GameObjectFactory.NewEffectCardBigPoint().SetParent(parent, keepWorld: false);
        effect.LocalPosition = new(parent.Size.X * 0.5f * 0.75f, parent.Size.Y * -0.25f * 0.8f);
        effect.Scale = Vector2.One;
        if (parent.Parent is { } above)
            effect.SetParent(above, keepWorld: true);
    }
}

/// <summary>A brooch that the seat already holds, back on its slot when the table is rebuilt.</summary>
public sealed class ActionBroochResume(uint player, uint brooch) : VisualActionBased
{
    public override void Start()
    {
        if (ActionBrooch.Slot(player, brooch) is { } slot && brooch < GameObjectFactory.BroochTemplates.Length)
            Brooch.Restore(brooch, slot);
        InvokeEndEvent();
    }
}
