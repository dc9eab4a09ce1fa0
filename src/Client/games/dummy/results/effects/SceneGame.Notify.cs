/*
 * Names five table events with written-out numbers, so reordering the names changes no value.
 */
namespace Cardvale.Client;

public sealed partial class SceneGame
{
    public enum NOTIFY
    {
        RoomBegin = 0,
        RoundBegin = 1,
        RoundEnd = 2,
        KnockNormal = 3,
        KnockSpecial = 4,
    }
}
