/*
 * Gives private and club messages one common shape. Both public constructors that take an entry
 * pass through the private one, which works out the two flags. ToMsgEntryV2 goes back to the
 * private chat's entry and drops the club id and the source.
 */
namespace Cardvale.Client;

public static partial class DataStruct
{
    /// <summary>One line of a private chat or of a club's chat.</summary>
    public sealed class ChatMessage
    {
        public MessageType fromType;
        public uint fromId;
        public uint inClubId;
        public uint msgTime;
        public uint msgId;
        public string content = "";
        public bool isComplex;

        /// <summary>The player wrote it.</summary>
        public bool isAlignRight;

        public ChatMessage() { }

        public ChatMessage(MessageEntryV2 entry)
            : this(MessageType.USER, entry.msg_id, entry.user_id, entry.time, entry.type, entry.content) { }

        /// <summary>
        /// The caller supplies the message id here, while a private entry brings its own.
        /// </summary>
        public ChatMessage(ClubMessageEntry entry, uint msgId)
            : this(MessageType.CLUB, msgId, entry.user_id, entry.msg_time, entry.msg_type, entry.content) =>
            inClubId = entry.club_id;

        ChatMessage(MessageType source, uint id, uint sender, uint time, uint type, string text)
        {
            (fromType, msgId, fromId, msgTime, content) = (source, id, sender, time, text);
            // Any type other than COMPLEX counts as plain, and ToMsgEntryV2 then writes it back as
            // PLAIN.
            isComplex = type == (uint)Const.MessageType.COMPLEX;
            // Decided once, against the user id at that moment; a later change of user does not
            // update it.
            isAlignRight = sender == Game.GetInstance()._UserID;
        }

        /// <summary>
        /// Hides Const.MessageType inside this class, which is why that one is written out in full.
        /// </summary>
        public enum MessageType
        {
            USER = 0,
            CLUB = 1,
        }

        public MessageEntryV2 ToMsgEntryV2() =>
            new(
                msgId,
                fromId,
                (uint)(isComplex ? Const.MessageType.COMPLEX : Const.MessageType.PLAIN),
                content,
                msgTime
            );
    }
}
