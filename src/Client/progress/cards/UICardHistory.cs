/*
 * Shows the profile's card drops as they stood when the window opened: OnAwake copies the list and
 * queues one builder per record, in the list's order, and the BufferedList runs them to make the
 * rows.
 */
namespace Cardvale.Client;

/// <summary>The cards received in this run, newest first, with where each came from and how long ago.</summary>
public sealed class UICardHistory : UIBase
{
    BufferedList _List = null!;
    Node _Empty = null!;

    public DataStruct.CardDropRecord[] _History { get; private set; } = [];

    protected override void OnAwake()
    {
        // A copy, so drops that arrive while the window is open do not change it.
        _History = [.. Game.GetInstance().InventoryProfile.CardHistoryList];
        _List.Clear();
        _Empty.Active = _History.Length == 0;
        foreach (var record in _History)
            _List.QueueObj(() =>
            {
                // Runs when the list calls for the row, hence the record captured by each lambda.
                var entry = GameObjectFactory.NewCardRecordList(_List.Node);
                entry.Setup(record);
                return entry.Node;
            });
    }

    [Template("Prefabs/UI/CardRecord")]
    Node Layout()
    {
        var list = ScrollList(out var rows).Named("List");
        _List = rows.Add(new BufferedList { _Layout = rows, _StartingObjs = 12 });
        return Dialog(
                "card_history_title",
                () => { },
                out _Close,
                Box("Area", list, EmptyState("card_history_empty", "book").As(out _Empty).Hidden())
                    .High(RowsHigh(3, UICardHistoryEntry.Height))
                    .FillWidth()
            )
            .Wide(720);
    }
}
