/*
 * Keeps the inbox in step with the user's two chest lists. Each published list is sorted into an
 * openable and a finished dictionary, and Refresh then rebuilds all rows from the four
 * dictionaries. A press on a row comes back through Open, which puts up the loading overlay and
 * sends the request; the overlay goes when a list or a gacha result arrives, or when the window
 * closes. Rows are not updated in place, so a change of state reaches the grouping only with the
 * next list.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The chest inbox: the chests that can be opened first, custom before normal, then those opened or expired, with
/// open-all. It shows nothing until both lists have come, and each request waits under a loading overlay until the
/// server's reward result or its next lists.
/// </summary>
public sealed class UIUserChest : UIBase
{
    Node _Content = null!;
    Node _Holder = null!;
    Button _OpenAllBtn = null!;
    AnimOverlay? _Overlay;
    /// <summary>
    /// Normal and custom chests are kept apart because their ids are checked for repeats within
    /// their own list only; the same number may stand in both.
    /// </summary>
    readonly Dictionary<uint, (ChestDetail Chest, Yaml Detail)> _ChestDict = [];
    readonly Dictionary<uint, (ChestDetail Chest, Yaml Detail)> _OpenedChestDict = [];
    readonly Dictionary<uint, (CustomChestDetail Chest, Yaml Detail)> _CustomChestDict = [];
    readonly Dictionary<uint, (CustomChestDetail Chest, Yaml Detail)> _OpenedCustomChestDict = [];
    /// <summary>
    /// Set once the list has come for the first time and not cleared again, so later lists redraw
    /// at once.
    /// </summary>
    bool _RecvChest;
    bool _RecvCustom;
    DelegateReceiver? _Receiver;

    public static UIUserChest Create()
    {
        var window = UIManager.Open<UIUserChest>();
        Helper.SetupCurrencyTopSection(chip: true, diamond: true, ticket: true, buyEventCoin: true);
        return window;
    }

    /// <summary>
    /// OnChests makes the same test on the detail it has already parsed. Change both together, or
    /// the unread badge, which counts with this method, will disagree with the inbox's grouping.
    /// </summary>
    public static bool IsOpenable(ChestDetail chest) =>
        Yaml.ParseOrMissing(chest.detail)["status"].Text == "N" && UserChestObject.IsValid(chest.create_t, chest.exp_t);

    /// <summary>
    /// The custom counterpart, whose unopened status is "0" rather than "N"; OnCustomChests repeats
    /// it in the same way.
    /// </summary>
    public static bool IsOpenable(CustomChestDetail chest) =>
        Yaml.ParseOrMissing(chest.detail)["status"].Text == "0" && UserChestObject.IsValid(chest.create_t, chest.exp_t);

    protected override void OnAwake()
    {
        _OpenAllBtn.Pressable(OpenAll);
        var chests = Game.GetInstance().UserChest;
        chests.ValidChest.Subscribe(this, OnChests);
        chests.ValidCustomChest.Subscribe(this, OnCustomChests);
        _Receiver = Game.GetInstance().GetReceiver();
        // Unlike the two subscriptions, which are tied to this window, this handler is taken off
        // by hand in OnUIDestroy.
        _Receiver.OnGachaResult += OnGachaResult;
    }

    /// <summary>
    /// Covers a window destroyed without Close. After Close the second CloseOverlay finds no
    /// overlay and does nothing.
    /// </summary>
    protected override void OnUIDestroy()
    {
        _Receiver?.OnGachaResult -= OnGachaResult;
        CloseOverlay();
    }

    public override void Close()
    {
        CloseOverlay();
        base.Close();
    }

    /// <summary>
    /// The result's content is not used here; its arrival alone ends the wait.
    /// </summary>
    void OnGachaResult(string name, string shown, string actual) => CloseOverlay();

    void CloseOverlay()
    {
        // The overlay may have gone by itself, so it is closed only while its node lives; the
        // reference is dropped either way.
        if (_Overlay is { Node.IsAlive: true } overlay)
            overlay.Close();
        _Overlay = null;
    }

    void OnChests(List<ChestDetail> chests)
    {
        CloseOverlay();
        _ChestDict.Clear();
        _OpenedChestDict.Clear();
        foreach (var chest in chests)
        {
            // A repeated id keeps its first entry.
            if (_ChestDict.ContainsKey(chest.id) || _OpenedChestDict.ContainsKey(chest.id))
                continue;
            var detail = Yaml.ParseOrMissing(chest.detail);
            // The sender is a player's number; an entry naming anything else cannot be read.
            if (
                detail["donor_id"].Text is { Length: > 0 } donor
                && !uint.TryParse(donor, NumberStyles.None, CultureInfo.InvariantCulture, out _)
            )
                continue;
            var openable = detail["status"].Text == "N" && UserChestObject.IsValid(chest.create_t, chest.exp_t);
            (openable ? _ChestDict : _OpenedChestDict)[chest.id] = (chest, detail);
        }
        _RecvChest = true;
        Refresh();
    }

    void OnCustomChests(List<CustomChestDetail> chests)
    {
        CloseOverlay();
        _CustomChestDict.Clear();
        _OpenedCustomChestDict.Clear();
        foreach (var chest in chests)
        {
            Log.Info($"Custom chest {chest.id}: {chest.detail}");
            // Both dictionaries are checked, since a repeat may differ in status and would
            // otherwise appear once in each group.
            if (_CustomChestDict.ContainsKey(chest.id) || _OpenedCustomChestDict.ContainsKey(chest.id))
                continue;
            var detail = Yaml.ParseOrMissing(chest.detail);
            var openable = detail["status"].Text == "0" && UserChestObject.IsValid(chest.create_t, chest.exp_t);
            (openable ? _CustomChestDict : _OpenedCustomChestDict)[chest.id] = (chest, detail);
        }
        _RecvCustom = true;
        Refresh();
    }

    void Refresh()
    {
        // With one list still to come, an empty first list would wrongly show the empty inbox.
        if (!_RecvChest || !_RecvCustom)
            return;
        _Content.DestroyChildren();
        _Holder.Active =
            _ChestDict.Count + _OpenedChestDict.Count + _CustomChestDict.Count + _OpenedCustomChestDict.Count == 0;
        // Also turns the button back on after OpenAll disabled it, if the new lists still hold
        // something to open.
        _OpenAllBtn.Interactable = _ChestDict.Count + _CustomChestDict.Count > 0;
        // The four loops set the order on screen: openable custom, openable normal, finished
        // custom, finished normal.
        foreach (var (chest, detail) in _CustomChestDict.Values)
            Entry().SetupObject(chest, detail, Open);
        foreach (var (chest, detail) in _ChestDict.Values)
            Entry().SetupObject(chest, detail, Open);
        foreach (var (chest, detail) in _OpenedCustomChestDict.Values)
            Entry().SetupObject(chest, detail, Open);
        foreach (var (chest, detail) in _OpenedChestDict.Values)
            Entry().SetupObject(chest, detail, Open);
    }

    UserChestObject Entry() => GameObjectFactory.NewUserChestObject(_Content);

    /// <summary>
    /// The row has already checked the connection before calling this. The ids began as uint and
    /// were only widened for the callback, so the cast back loses nothing.
    /// </summary>
    void Open(ulong id, bool custom)
    {
        ShowLoading();
        if (custom)
            NetworkHelper.SendOpenCustomChest((uint)id);
        else
            NetworkHelper.SendOpenChest((uint)id);
    }

    void OpenAll()
    {
        // Checked before the overlay opens: offline no answer would come to close it, and it
        // cannot be skipped.
        if (!NetworkHelper.IsConnected)
            return;
        _OpenAllBtn.Interactable = false;
        ShowLoading();
        NetworkHelper.SendOpenAllChest();
    }

    void ShowLoading()
    {
        // Closes an earlier overlay first, because just one reference is held and a replaced one
        // could no longer be closed from here.
        CloseOverlay();
        _Overlay = AnimOverlay.Create("loading", skippable: false);
    }

    // The most that the list of chests stands high.
    const float ListHigh = 400;

    // The room that the empty inbox's words take: the window shrinks round them, as it does round a short list.
    const float EmptyHigh = 220;

    /// <summary>
    /// Fills the fields that OnAwake and Refresh use, so it has to run before them.
    /// </summary>
    [Template("Prefabs/UI/UserChest")]
    Node Layout() =>
        Dialog(
                "chest_inbox_title",
                Close,
                out _Close,
                Column(
                        ScrollList(out _Content).Named("Scroll").HighAsRows(ListHigh),
                        EmptyState("chest_inbox_empty", "gift").Named("Holder").High(EmptyHigh).As(out _Holder)
                    )
                    .Named("List")
                    .Gap(0)
                    .FillWidth(),
                Actions(PrimaryButton("chest_open_all").Named("OpenAll").AtLeast(240).As(out _OpenAllBtn))
            )
            .Wide(860)
            // Below the currencies that the window puts in the top bar, which are drawn above it.
            .Centered(Anchor.Center, y: -44);
}
