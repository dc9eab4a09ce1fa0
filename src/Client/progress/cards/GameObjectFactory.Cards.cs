namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    /// <summary>A line of the card history, under its list.</summary>
    public static UICardHistoryEntry NewCardRecordList(Node parent) =>
        New(UICardHistoryEntry.Address, parent).Require<UICardHistoryEntry>();
}
