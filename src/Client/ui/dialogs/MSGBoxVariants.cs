namespace Cardvale.Client;

/// <summary>A window built around a message box, which sits on the same node.</summary>
public abstract class MSGBoxVariant : Component, IUI
{
    public UIMSGBox Box => Node.Require<UIMSGBox>();

    public void Close() => Box.Close();

    /// <summary>A scrolling list on a dark block.</summary>
    protected static Node Shelf(Node list, float height) => Section(Scroller(list).High(height)).Pad(16, 12);
}

/// <summary>An explanation: a wide message box with nothing to cancel.</summary>
public sealed class UIHelpMSGBox : MSGBoxVariant
{
    public static UIHelpMSGBox Create() => UIManager.Open<UIHelpMSGBox>();

    public void Setup(DataStruct.MSGBoxInput data)
    {
        data.hasClose = data.hasCancel = false;
        Box.SetupMSGBox(data);
    }

    [Template("Prefabs/UI/HelpMSGBox")]
    // A help text takes the wide box's whole width, centred as every notice's body is.
    Node Layout() => UIMSGBox.Frame().Set<UIMSGBox>(box => box.SetupMsgBoxWidth(860));
}

/// <summary>A message box whose long text scrolls.</summary>
public sealed class UIScrollMSGBox : MSGBoxVariant
{
    public static UIScrollMSGBox Create() => UIManager.Open<UIScrollMSGBox>();

    public void Setup(DataStruct.MSGBoxInput data) => Box.SetupMSGBox(data);

    [Template("Prefabs/UI/ScrollMSGBox")]
    Node Layout() => UIMSGBox.Frame(scrolls: true).Wide(860);
}

/// <summary>A message box with a list of rewards.</summary>
public sealed class UIItemMSGBox : MSGBoxVariant
{
    Node _Layout = null!;

    public static UIItemMSGBox Create() => UIManager.Open<UIItemMSGBox>();

    public void Setup(IEnumerable<DataStruct.Equipment> items, DataStruct.MSGBoxInput data) =>
        Setup(items.Select(item => (item.equipType.ToString().ToLowerInvariant(), (ulong)item.id)), data);

    /// <summary>For a decoration or a card, the amount is its id.</summary>
    public void Setup(IEnumerable<(string Kind, ulong Amount)> entries, DataStruct.MSGBoxInput data)
    {
        Box.SetupMSGBox(data);
        _Layout.DestroyChildren();
        _Layout.With(entries.Select(entry => RewardIcon.Of(entry.Kind, entry.Amount)).Select(RewardIcon.AsTile));
        _Layout.GetInAncestors<ScrollView>()!.Node.High(RewardIcon.Height * (_Layout.ChildCount > 4 ? 2 : 1) + 12);
    }

    [Template("Prefabs/UI/ItemMSGBox")]
    Node Layout() =>
        UIMSGBox.Frame(Shelf(Grid(4, RewardIcon.Width, RewardIcon.Height).As(out _Layout), RewardIcon.Height));
}

/// <summary>A message box with a list of players.</summary>
public sealed class UIUsersMSGBox : MSGBoxVariant
{
    Node _Layout = null!;

    public static UIUsersMSGBox Create() => UIManager.Open<UIUsersMSGBox>();

    public void Setup(IEnumerable<uint> users, DataStruct.MSGBoxInput data)
    {
        Box.SetupMSGBox(data);
        _Layout.DestroyChildren();
        Node[] rows = [.. users.Select(UserRow)];
        _Layout.With(rows.Length > 0 ? rows : [EmptyState("users_msgbox_empty")]);
    }

    static Node UserRow(uint id)
    {
        var row = Row(
            Glyph("person").Tint(Theme.Amber),
            PlayerName("…").Align(Anchor.Left).FillWidth().As(out Text name),
            Words($"#{id}", 19).Tint(Theme.Quiet)
        );
        var users = Game.GetInstance().UserCache;
        users.UserDisplay.Subscribe(row, id, user => name.Value = user.display_name);
        users.RequestUserDisplay(id);
        return row.Named($"{id}").High(56).FillWidth().Pad(16, 0).Backed(Theme.Plate);
    }

    [Template("Prefabs/UI/UsersMSGBox")]
    Node Layout() => UIMSGBox.Frame(Shelf(Column().Gap(8).As(out _Layout), 220));
}
