namespace Cardvale.Client;

public sealed partial class Room
{
    /// <summary>One line of a table's chat or log; the tables of every game share it.</summary>
    public sealed class Message
    {
        /// <summary>1 for a system line, 0 for a player's.</summary>
        public uint channel;
        public uint seat_user_id;
        public uint seat;
        public string from = "";
        public string message = "";
    }
}
