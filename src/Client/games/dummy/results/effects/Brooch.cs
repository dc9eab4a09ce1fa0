namespace Cardvale.Client;

/// <summary>The medal for a special card. It springs up where it was earned, then flies to its slot on the seat.</summary>
public static class Brooch
{
    public const float Side = 38;
    const string Pinned = "2_spayto";
    const float TakeOff = 0.9f;
    const float FlightTime = 0.5f;

    /// <summary>The brooch belongs to the slot from the start, so that clearing the slot also ends its flight.</summary>
    public static void Award(uint type, Node slot, Vector2 from, Action? onArrived = null)
    {
        var brooch = Place(type, slot).Over(order: 1);
        brooch.WorldPosition = from;
        brooch
            .Require<MovingObject>()
            .SetMovingData(from, slot.WorldPosition, Vector2.One, Ease.ExpoOut, FlightTime, Arrive + onArrived);

        void Arrive()
        {
            brooch.LocalPosition = Vector2.Zero;
            brooch.Require<Canvas>().Remove();
            brooch.Require<Animator>().SetInteger("brooch", 1);
        }
    }

    /// <summary>Shows a brooch that the seat already holds.</summary>
    public static void Restore(uint type, Node slot) => Place(type, slot).Require<Animator>().Play(Pinned);

    static Node Place(uint type, Node slot)
    {
        var brooch = GameObjectFactory.NewBrooch(type);
        slot.Active = true;
        slot.DestroyChildren();
        Helper.InitAndSetParent(brooch, slot);
        return brooch;
    }

    [Family]
    static void Register()
    {
        foreach (var (type, path) in GameObjectFactory.BroochTemplates.Index())
            Templates.Add(path, () => Layout((Const.BroochType)type));
    }

    // The medal is a child, because the flight resizes the root.
    static Node Layout(Const.BroochType type)
    {
        const float zoom = 3;
        var medal = Picture(BadgeArt.Address(type), Side * zoom);
        var root = Box("Brooch", medal);
        var earn = new AnimationState("Earn", TakeOff + FlightTime)
            .Scale(medal, (0, 0.1f), (0.2f, 1.2f), (0.35f, 1), (TakeOff, 1), (TakeOff + 0.3f, 1 / zoom))
            .At(TakeOff, root.Add<MovingObject>().StartViaAnimator);
        var land = new AnimationState("Land", 0.3f).Scale(medal, (0, 1 / zoom), (0.1f, 1.4f / zoom), (0.3f, 1 / zoom));
        var pinned = new AnimationState(Pinned).Scale(medal, (0, 1 / zoom));
        return root.With(new Animator(earn, land, pinned).When("brooch", 1, "Land", from: "Earn"));
    }
}
