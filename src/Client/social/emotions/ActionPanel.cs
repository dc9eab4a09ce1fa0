/*
 * Lets the player pick an item to throw at one target, from an owned pack or from the recent
 * items. Layout builds ten ActionButton places, and SetupPanel adds a toggle for each owned pack
 * and makes the first selection. UpdatePack and ShowRecent both clear the places and refill them.
 * A tap goes from the button's event to OnClickAction, which finds the target's seat, sends the
 * action, remembers the item and closes the panel.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>One place of the action panel; empty while its ids are -1.</summary>
public sealed class ActionButton : Component
{
    public int _ActionId { get; private set; } = -1;
    public int _PackId { get; private set; } = -1;

    public event Action<int, int>? onButtonClick;

    /// <summary>
    /// One negative id is enough to make the place empty, and OnClick then does nothing.
    /// </summary>
    public bool IsEmpty => _PackId < 0 || _ActionId < 0;

    /// <summary>An empty place draws nothing: only a place with an item shows its plate.</summary>
    public void SetupData(int packId, int actionId)
    {
        (_PackId, _ActionId) = (packId, actionId);
        Node.Get<Shape>()?.Enabled = !IsEmpty;
    }

    public void OnClick()
    {
        if (IsEmpty)
            return;
        Helper.LogFirebase($"use_action_pack_{_PackId.ToString(CultureInfo.InvariantCulture)}");
        onButtonClick?.Invoke(_PackId, _ActionId);
    }

    [Template("Prefabs/UI/ActionButton")]
    Node Layout() => Box("ActionButton").Sized(92).Backed(Theme.Inset).Pressable(OnClick);
}

/// <summary>A recently thrown item, as the preference keeps it.</summary>
public readonly record struct RecentActionData(int pack, int actionId)
{
    /// <summary>
    /// "3-12" gives pack 3 and action 12. Text with another number of parts, such as "7" or
    /// "3-12-1", or with a part that is no number gives null, which ShowRecent filters out.
    /// </summary>
    public static RecentActionData? Parse(string entry) =>
        entry.Split('-') is [var pack, var id]
        && int.TryParse(pack, CultureInfo.InvariantCulture, out var p)
        && int.TryParse(id, CultureInfo.InvariantCulture, out var a)
        && p != -1
        && a != -1
            ? new(p, a)
            : null;
}

/// <summary>The items that the player can throw at another player at the table, by pack, and the recent ones.</summary>
public sealed class ActionPanel : Component, IUI
{
    /// <summary>
    /// This and NULL_PACK_ID share the value -1 but are used apart: here it is the selected tab,
    /// there the pack of an empty place. Recent items keep their real pack id in their places, so
    /// the two do not mix.
    /// </summary>
    public const int RECENTLY_PACK_ID = -1;
    public const int NULL_PACK_ID = -1;
    public const int NULL_ACTION_ID = -1;
    public const string RECENTLY_USED_KEY = "ActionRecentlyUsed";
    const int Places = 10;

    /// <summary>
    /// Set by a table whose seats move: the present seat of a user, or null when the user has left. Without it the
    /// seat given at opening is the target.
    /// </summary>
    public static Func<uint, int?>? SeatLookup { get; set; }

    Text _Ticket = null!;
    Node _ActionArea = null!;
    Node _Nothing = null!;
    Node _PackArea = null!;
    Toggle _RecentlyPack = null!;
    ToggleGroup _Group = null!;
    readonly List<ActionButton> _Buttons = [];
    int _SeatTarget = -1;
    /// <summary>
    /// Identifies the target when SeatLookup is set, since a seat number alone may have gone out of
    /// date.
    /// </summary>
    uint _UidTarget;
    int _SelectedPack = RECENTLY_PACK_ID;

    public static ActionPanel Create(
        int seat,
        uint uid,
        int pack,
        int forceTransitionInType = -1,
        int forceTransitionOutType = -1
    )
    {
        var panel = UIManager
            .NewUI(
                "ActionPanel",
                forceTransitionInType: forceTransitionInType,
                forceTransitionOutType: forceTransitionOutType
            )!
            .GetInChildren<ActionPanel>()!;
        panel.SetupPanel(seat, uid, pack);
        return panel;
    }

    public int SelectedPack => _SelectedPack;

    public IReadOnlyList<ActionButton> Buttons => _Buttons;

    /// <summary>
    /// Create calls this once per panel. The pack toggles are rebuilt on each call, but the handler
    /// on the recent toggle is added to those already there.
    /// </summary>
    public void SetupPanel(int seat, uint uid, int pack)
    {
        (_SeatTarget, _UidTarget, _SelectedPack) = (seat, uid, pack);
        _PackArea.DestroyChildren();
        _RecentlyPack.Changed.Add(on =>
        {
            if (on)
                ShowRecent();
        });
        foreach (var owned in Game.GetInstance().GetActionPacks().Order())
        {
            var id = (int)owned;
            var icon = GameObjectFactory.NewActionPackIconObject(id).Scaled(0.5f).Centered(Anchor.Center);
            var toggle = Box(id.ToString(CultureInfo.InvariantCulture), icon)
                .Named(id.ToString(CultureInfo.InvariantCulture))
                .Sized(64)
                .Backed(Theme.Inset)
                .Toggled(false, _Group, on => icon.Faded(on ? 1 : 0.6f))
                .SetParent(_PackArea);
            var control = toggle.Require<Toggle>();
            control.Changed.Add(on =>
            {
                if (on)
                    UpdatePack(id);
            });
            // Switched on only after its handler is attached, so that the change loads the pack
            // through UpdatePack.
            if (id == pack)
                control.IsOn = true;
        }
        if (pack == RECENTLY_PACK_ID)
        {
            // Set silently and filled by the direct call below, so the recent items are not loaded
            // twice.
            _RecentlyPack.SetSilently(true);
            ShowRecent();
        }
    }

    public void UpdatePack(int pack)
    {
        _SelectedPack = pack;
        // Clearing first matters when the new pack has fewer items than the last one.
        Empty();
        var actions = ResourcesLoadManager.LoadAllGameObjectFromResources(
            $"Prefabs/ActionIconObject/{pack.ToString(CultureInfo.InvariantCulture)}"
        );
        // The index serves both the loaded icons and the places. With 12 icons the first 10 are
        // shown, then one warning ends the loop.
        for (var i = 0; i < actions.Length; i++)
        {
            if (i >= _Buttons.Count)
            {
                Log.Warning($"Warning: action pack {pack} has actions over pack limit (limit to {Places})");
                break;
            }
            // The resource's name is the action id that is sent to the server. A name that is no
            // number is skipped, and its place stays empty.
            if (!int.TryParse(actions[i].Name, CultureInfo.InvariantCulture, out var action))
            {
                Log.Warning($"Warning: action {actions[i].Name} name in pack {pack} should be number format");
                continue;
            }
            actions[i].Instantiate(_Buttons[i].Node).Scaled(0.5f).Centered(Anchor.Center);
            _Buttons[i].SetupData(pack, action);
        }
        ShowWhetherEmpty();
    }

    // A pack or the recent items without any item say so instead of showing empty places.
    void ShowWhetherEmpty()
    {
        var empty = _Buttons.TrueForAll(button => button.IsEmpty);
        _Nothing.Active = empty;
        _ActionArea.Active = !empty;
    }

    /// <summary>
    /// Outside a game scene a tap only closes the panel. When SeatLookup finds that the target has
    /// left, the panel closes too, and nothing is sent or remembered.
    /// </summary>
    public void OnClickAction(int pack, int action)
    {
        if (!Game.GetInstance().IsSceneGame())
        {
            Close();
            return;
        }
        var seat = _SeatTarget;
        if (SeatLookup is { } lookup)
        {
            if (lookup(_UidTarget) is not { } present)
            {
                Close();
                return;
            }
            // The seat that was looked up is the one the item goes to.
            seat = present;
        }
        NetworkHelper.SendRoomAction((uint)seat, (uint)action);
        // Stored in the form that RecentActionData.Parse reads: action 7 of pack 2 becomes "2-7".
        // The number of places is passed as the limit.
        Helper.SaveRecentlyUsed(RECENTLY_USED_KEY, _Buttons.Count, $"{pack}-{action}");
        Close();
    }

    public void Close() => UIManager.CloseUI(Node);

    void ShowRecent()
    {
        _SelectedPack = RECENTLY_PACK_ID;
        Empty();
        var recent = Helper
            .LoadRecentlyUsed(RECENTLY_USED_KEY)
            .Select(RecentActionData.Parse)
            .OfType<RecentActionData>()
            .ToList();
        // Places are filled from back to front: with three entries the first goes to place 2 and
        // the last to place 0. The loop stops when the places run out.
        var place = Math.Min(recent.Count, _Buttons.Count) - 1;
        foreach (var entry in recent)
        {
            if (place < 0)
                break;
            GameObjectFactory
                .NewActionIconObject(entry.pack, entry.actionId)
                .SetParent(_Buttons[place].Node)
                .Scaled(0.5f)
                .Centered(Anchor.Center);
            _Buttons[place--].SetupData(entry.pack, entry.actionId);
        }
        ShowWhetherEmpty();
    }

    /// <summary>
    /// Removes the icons and resets the ids together, so a cleared place can't send its former
    /// item.
    /// </summary>
    void Empty()
    {
        foreach (var button in _Buttons)
        {
            button.Node.DestroyChildren();
            button.SetupData(NULL_PACK_ID, NULL_ACTION_ID);
        }
    }

    protected override void OnCreate()
    {
        // Needs the buttons that Layout has put in the list; OnDestroy removes the same handlers.
        foreach (var button in _Buttons)
            button.onButtonClick += OnClickAction;
        Game.GetInstance().Ticket.Subscribe(this, ShowTicket);
    }

    protected override void OnDestroy()
    {
        foreach (var button in _Buttons)
            button.onButtonClick -= OnClickAction;
    }

    void ShowTicket(long tickets) => _Ticket.Value = tickets.ToString("N0", CultureInfo.InvariantCulture);

    [Template("Prefabs/UI/ActionPanel")]
    Node Layout()
    {
        _Group = new ToggleGroup();
        // This query is lazy: the buttons join _Buttons as the grid enumerates it. Enumerating it
        // a second time would create and add ten more.
        var places = Enumerable
            .Range(0, Places)
            .Select(_ =>
                Templates.Instantiate("Prefabs/UI/ActionButton")!.Do(b => _Buttons.Add(b.Require<ActionButton>()))
            );
        // In the same group as the pack toggles; its handler is added in SetupPanel.
        var recent = Box("Recent", Glyph("clock", 36)).Sized(64).Backed(Theme.Inset).Toggled(false, _Group);
        _RecentlyPack = recent.Require<Toggle>();
        return Column(
                Row(
                        Caption("action_panel_title").FillWidth().Align(Anchor.Left),
                        Row(Picture("CurrencyIcon/ticket", 30), Words("0", 22).OneLine().As(out _Ticket)).Gap(6),
                        RoundButton("close", Close, 44)
                    )
                    .FillWidth(),
                Grid(5, 92, 92, places).Named("ActionArea").As(out _ActionArea),
                EmptyState("action_panel_empty", "clock").High(196).Hidden().As(out _Nothing),
                Row(recent, Row().Named("Packs").Gap(8).As(out _PackArea)).Gap(8)
            )
            .Named("ActionPanel")
            .Pad(24, 16)
            .Gap(12)
            .Backed(Theme.Window)
            .Blocking()
            .Centered(Anchor.Bottom, y: 240);
    }
}
