using System.Globalization;

namespace Cardvale.Client;

/// <summary>A catch: the reward rises from the fish, a burst plays, and a chip flies to the catcher's turret.</summary>
public sealed class DestroyFishAction(
    Vector2 destroyPos,
    Vector2 turretPos,
    Node effectParent,
    ChestReward[] chestReward
) : VisualActionBased
{
    public const float CHIP_FLIGHT = 3;

    public override void Start()
    {
        if (ObjectPooler.SpawnObjectFromPool("FloatingText", destroyPos, 0) is { } floating)
        {
            floating.SetParent(effectParent);
            floating.WorldPosition = BesideOthers(ClearOfSeats(ScreenPointOf(destroyPos, effectParent)), floating);
            floating
                .Find("FloatingIncome")
                ?.Get<Text>()
                ?.Value =
                    chestReward.Length > 0 ? chestReward[0].amount.ToString("N0", CultureInfo.InvariantCulture) : "";
            floating
                .Get<FishGame.WarningObject>()
                ?.SetEndEvent(() => ObjectPooler.ReturnToPool(floating, PoolType.OBJECT_POOL, null));
            floating.Get<FloatingText>()?.OnObjectSpawn();
        }
        if (
            ObjectPooler.SpawnObjectFromPool("Destroy", destroyPos, 0) is { } burst
            && burst.Get<ParticlePoolObj>() is { } particles
        )
            particles.onEndAction = () =>
            {
                if (ObjectPooler.SpawnObjectFromPool("Float_Chip", destroyPos, 0) is { } chip)
                    chip.Require<PositionTween>().MoveTo(turretPos, CHIP_FLIGHT, () => chip.Active = false);
            };
        InvokeEndEvent();
    }

    // The seats' plates line the top and the bottom of the screen; a reward that rose over one would hide its chips.
    const float SEAT_BAND = 170;

    /// <summary>The point, moved up or down into the band of the screen between the seats' plates.</summary>
    public static Vector2 ClearOfSeats(Vector2 world)
    {
        var half = (Screen.ReferenceSize.Y / 2 - SEAT_BAND) * Screen.WorldPerUnit;
        var rise = FloatingText.RISE * Screen.WorldPerUnit;
        return world with { Y = Math.Clamp(world.Y, -half, half - rise) };
    }

    /// <summary>Below the rewards still rising there, so that two catches side by side can both be read.</summary>
    static Vector2 BesideOthers(Vector2 world, Node floating)
    {
        var (width, height) = (floating.Size.X * Screen.WorldPerUnit, floating.Size.Y * Screen.WorldPerUnit);
        for (var moved = 0; moved < 4; moved++)
        {
            var clash = false;
            foreach (var other in floating.Parent!.Children)
                if (
                    other != floating
                    && other.Active
                    && other.Get<FloatingText>() is not null
                    && Math.Abs(other.WorldPosition.X - world.X) < width
                    && Math.Abs(other.WorldPosition.Y - world.Y) < height
                )
                    clash = true;
            if (!clash)
                break;
            world.Y -= height;
        }
        return world;
    }

    /// <summary>The place in a screen-space parent's world that shows a point of the sea.</summary>
    public static Vector2 ScreenPointOf(Vector2 world, Node screenParent) =>
        Screen.ToWorld(Camera.WorldToScreenPoint(world));
}
