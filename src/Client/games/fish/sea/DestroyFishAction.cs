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
            floating.WorldPosition = ScreenPointOf(destroyPos, effectParent);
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

    /// <summary>The place in a screen-space parent's world that shows a point of the sea.</summary>
    public static Vector2 ScreenPointOf(Vector2 world, Node screenParent) =>
        Screen.ToWorld(Camera.WorldToScreenPoint(world));
}
