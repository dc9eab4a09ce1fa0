namespace Cardvale.Client;

public sealed partial class Room
{
    public enum State
    {
        WAITING = 0,
        PLAYING = 1,
        ENDING = 2,
    }

    /// <summary>The room's settings, fixed for its life.</summary>
    public sealed class RoomInfo
    {
        public Const.RoomType type;
        public uint id;
        public Const.DummyEndPoint mode;

        /// <summary>The table suggests moves.</summary>
        public bool guide;

        /// <summary>The stake in chips, or in credits at a tournament.</summary>
        public uint cost;
    }

    /// <summary>A seated user.</summary>
    public sealed class PlayerSeatInfo
    {
        public int seat;
        public int user_id;
    }
}
