/*
 * Holds plain data that passes between features: the content of a message box, an equipment
 * reference, a card-drop entry, a translatable text and the options of a join. Only LocalizeText
 * does work of its own, looking its text up in Localization when it is turned into a string.
 */
namespace Cardvale.Client;

/// <summary>Small records that several features share.</summary>
public static partial class DataStruct
{
    public sealed class MSGBoxInput
    {
        public string title = "";
        public string message = "";

        /// <summary>The title and the message are text keys.</summary>
        public bool isCode;

        /// <summary>The message is a rich message.</summary>
        public bool isComplex;
        public bool hasClose;
        public bool hasCancel;
        public Action? onOk;
        public Action? onCancel;
    }

    public sealed record Equipment(Const.EquipmentType equipType, uint id);

    public sealed record CardDropRecord(uint cardId, float dropTime, CardDropRecord.CardDropType dropType)
    {
        public enum CardDropType
        {
            /// <summary>
            /// SLOT is the zero value, so an unset CardDropType reads as SLOT; NONE has to be
            /// assigned explicitly.
            /// </summary>
            NONE = -1,
            SLOT = 0,
            PACK = 1,
            MIX = 2,
            QUEST = 3,
            GACHA = 4,
            BATTLEPASS = 5,
            BATTLEPASS_PAID_CHEST = 6,
        }
    }

    /// <summary>A text key with its format arguments, translated when it is shown.</summary>
    public sealed class LocalizeText(string code, object[]? param = null)
    {
        public string code = code;
        public object[]? param = param;

        /// <summary>
        /// A null or empty param takes the plain Get path. The lookup runs on each call, so the
        /// result follows the texts loaded at that moment.
        /// </summary>
        public override string ToString() =>
            param is [_, ..] ? Localization.Format(code, param) : Localization.Get(code);
    }

    public sealed class JoinOption(
        uint costIndex,
        uint modeIndex,
        Const.DummyEndPoint dummyEndPoint,
        ulong pokerChipBuyIn
    )
    {
        public uint costIndex { get; set; } = costIndex;
        public uint modeIndex { get; set; } = modeIndex;
        public Const.DummyEndPoint dummyEndPoint { get; set; } = dummyEndPoint;
        public ulong pokerChipBuyIn { get; set; } = pokerChipBuyIn;
    }
}
