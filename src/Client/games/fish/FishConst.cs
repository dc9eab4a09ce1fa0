/*
 * Defines the numbers by which the fish game names its kinds, formations, paths, groups and turret
 * skills. The developers' panel sends groups and paths as bare numbers, so changing a value
 * changes what its commands mean.
 */
namespace Cardvale.Client;

public static partial class FishGame
{
    public enum TypeOfFish
    {
        SMALL_FISH = 0,
        TURTLE = 1,
        BLUE_FISH = 2,
        PURPLE_FISH = 3,
        RED_FISH = 4,
        /// <summary>
        /// The count of the kinds and not a kind itself.
        /// </summary>
        MAX = 5,
    }

    public enum FishFormation
    {
        SINGLE = 0,
        STRAIGHT_LINE = 1,
        T_SHAPE = 2,
    }

    /// <summary>
    /// DevFishSpawn takes a position in the list of names for the value, which holds only while the
    /// values run from 0 without gaps.
    /// </summary>
    public enum MovementPattern
    {
        BOTTOM_TOP = 0,
        TOP_BOTTOM = 1,
        LEFT_RIGHT = 2,
        RIGHT_LEFT = 3,
        TOPLEFT_BOTTOMRIGHT = 4,
        TOPRIGHT_BOTTOMLEFFT = 5,
        BOTTOMLEFT_TOPRIGHT = 6,
        BOTTOMRIGHT_TOPLEFT = 7,
    }
}

/// <summary>One group of the schedule: a kind of fish in a formation, and how many swim together.</summary>
public sealed record FishSpawnData(FishGame.TypeOfFish type, FishGame.FishFormation formation, uint amount)
{
    /// <summary>
    /// Group 0 gives SMALL_FISH-STRAIGHT_LINE.
    /// </summary>
    public string GetDisplayName() => $"{type}-{formation}";
}

/// <summary>
/// Keys run from 0 in order, because DevFishSpawn sends a group's position in its dropdown as the
/// group's number.
/// </summary>
public static class FishConst
{
    /// <summary>The groups that a schedule entry names by its number.</summary>
    public static readonly IReadOnlyDictionary<uint, FishSpawnData> FISH_SPAWN_DATA = new Dictionary<
        uint,
        FishSpawnData
    >
    {
        [0] = new(FishGame.TypeOfFish.SMALL_FISH, FishGame.FishFormation.STRAIGHT_LINE, 3),
        [1] = new(FishGame.TypeOfFish.SMALL_FISH, FishGame.FishFormation.T_SHAPE, 12),
        [2] = new(FishGame.TypeOfFish.TURTLE, FishGame.FishFormation.SINGLE, 1),
        [3] = new(FishGame.TypeOfFish.BLUE_FISH, FishGame.FishFormation.SINGLE, 1),
        [4] = new(FishGame.TypeOfFish.PURPLE_FISH, FishGame.FishFormation.SINGLE, 1),
        [5] = new(FishGame.TypeOfFish.RED_FISH, FishGame.FishFormation.SINGLE, 1),
    };
}

/// <summary>
/// A new skill also needs its cases in FishRoom.ToggleTurretSkill, which ignores values that it
/// doesn't list.
/// </summary>
public enum TurretSkills
{
    AUTO = 0,
    DOUBLE = 1,
    LOCKON = 2,
    FIRERATEBOOST = 3,
}
