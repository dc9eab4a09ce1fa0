/*
 * Collects the settings of a private Dummy room, shows what it costs in tickets and passes the
 * request to the listener. Panel builds the controls together with their component, and Window
 * wraps that panel in a dialog when it stands alone. Ticket costs arrive with the lobby's chip
 * options; RefreshPrice redraws the price from them whenever the costs, the stake or the guide
 * choice change. A press on the create button reads the settings, locks the name field and the
 * button, sends the request and closes; Clear lifts the lock.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// Makes a private Dummy room: its name, mode, stake, turn time, guide and spayto. The server takes tickets for a
/// room that isn't free. The panel lives in the Dummy menu, and the same panel makes the window "CreateRoom".
/// </summary>
public sealed class UICreateRoom : Component, IUI
{
    const float clickFreezeT = 2;
    /// <summary>
    /// Static, so the pause after a press counts for every panel, not just the one pressed.
    /// Negative infinity lets the first press through, whatever the clock says.
    /// </summary>
    static double clickT = double.NegativeInfinity;

    /// <summary>
    /// Both cost lists are looked up by the stake's server index, and stay empty until updateCost
    /// fills them.
    /// </summary>
    uint[] _TicketCost = [];
    uint[] _ProTicketCost = [];
    SceneLobby? _Lobby;

    public required Node _Close { get; init; }
    public required Node _CreateButton { get; init; }
    public required InputField _NameInput { get; init; }
    public required ControlModeToggle _ModeToggle { get; init; }
    public required ControlKDropdown _KDropdown { get; init; }
    public required ToggleGroup _TimeTog { get; init; }
    public required ToggleGroup _GuideTog { get; init; }
    public required ToggleGroup _ShowSpayto { get; init; }
    public required Node _FreeObj { get; init; }
    public required Text _TicketPrice { get; init; }
    public DummyMenuV2? _DummyMenu { get; set; }
    SelectRoomListener? _Listener;

    public static UICreateRoom Create(SelectRoomListener? listener)
    {
        var panel = UIManager.Open<UICreateRoom>();
        // The listener is set only after the panel is open, so nothing in the parameterless
        // OnCreate may depend on it.
        panel.SetupSelectRoomListener(listener);
        return panel;
    }

    public void SetupSelectRoomListener(SelectRoomListener? listener) => _Listener = listener;

    public void Close()
    {
        // Inside the Dummy menu this closes the whole menu; standing alone, the panel closes the
        // window that is its parent.
        if (_DummyMenu is { } menu)
            menu.Close();
        else if (Node.Parent is { } window)
            UIManager.CloseUI(window);
    }

    /// <summary>Makes the panel usable again after the server turned the room down.</summary>
    public void Clear()
    {
        // Undoes the two locks that a press sets. The time of the press stays, so the pause still
        // runs its course.
        _NameInput.Interactable = true;
        _CreateButton.Require<Button>().Interactable = true;
    }

    public void updateCost(SceneLobby.ChipOption chipOption)
    {
        // An update that finds the panel's node gone stores and draws nothing.
        if (!Node.IsAlive)
            return;
        (_TicketCost, _ProTicketCost) = (chipOption.newbie_ticket_cost, chipOption.pro_ticket_cost);
        // The dropdown takes new stakes through SetSilently, so the price is redrawn from here
        // rather than left to its Changed handler.
        RefreshPrice();
    }

    /// <summary>
    /// Here mode is the position in the guide group, not the room's mode: 0, guide on, reads the
    /// newbie costs and anything else the pro costs. With newbie costs 0, 5 and pro costs 1, 8,
    /// index 1 shows 5 with the guide and 8 without; index 0 with the guide shows the free label
    /// instead of a price.
    /// </summary>
    public void SetTicketPrice(uint index, int mode)
    {
        var prices = mode != 0 ? _ProTicketCost : _TicketCost;
        // A stake without a known cost leaves the labels as they were.
        if (index >= prices.Length)
            return;
        var price = prices[index];
        _FreeObj.Active = price == 0;
        _TicketPrice.Node.Active = price != 0;
        _TicketPrice.Value = $"{price}";
    }

    /// <summary>
    /// Handles a press on the create button; the overload without parameters is the component's own
    /// start.
    /// </summary>
    public void OnCreate(Button button)
    {
        // With a press taken at 10, one at 11.5 is ignored and one at 12 goes through.
        if (Time.RealNow < clickT + clickFreezeT)
            return;
        Helper.LogFirebase("create_private_room");
        // The time toggle's position picks the entry of GAME_TIME_SEC, so the order of the time
        // keys in Panel has to match that array; with no toggle on, -1 is raised to 0. Guide and
        // spayto are sent as 1 when their first toggle, "on", is chosen.
        var settings = new CreatePrivateRoomSettingsV2(
            _NameInput.Value,
            (uint)_ModeToggle.GetSelectedIndex(),
            _KDropdown.GetSelectedKChipIndex(),
            GAME_TIME_SEC[Math.Max(0, Position(_TimeTog))],
            Position(_GuideTog) == 0 ? 1u : 0,
            Position(_ShowSpayto) == 0 ? 1u : 0
        );
        if (settings.show_spayto == 1)
            Helper.LogFirebase("enable_show_spayto");
        clickT = Time.RealNow;
        // Both are locked before the request goes out, so a Clear called during it would not be
        // overridden.
        _NameInput.Interactable = false;
        button.Interactable = false;
        _Listener?.DoCreateDummyPrivateRoom(settings);
        Log.Info(
            $"PrivateRoomCreate Name[{settings.name}] Mode[{settings.mode}] COST_IDX[{settings.cost_index}] TIME[{settings.time}] GUIDE[{settings.guide}]"
        );
        Close();
    }

    protected override void OnCreate()
    {
        _Lobby = Game.GetSceneLobby();
        _Lobby?.ChipOptionPubSub.Subscribe(this, updateCost);
        _Close.Pressable(() => Close());
        _CreateButton.Pressable(button => OnCreate(button));
        // The price depends on the stake and the guide alone, so the other choices need no
        // handler.
        _KDropdown.GetDropdown().Changed.Add(_ => RefreshPrice());
        foreach (var toggle in _GuideTog.Toggles)
            toggle.Changed.Add(_ => RefreshPrice());
    }

    void RefreshPrice() => SetTicketPrice(_KDropdown.GetSelectedKChipIndex(), Position(_GuideTog));

    /// <summary>
    /// The position among the siblings in the row, or -1 with no toggle on. It equals the option's
    /// index because Options puts nothing but the check boxes in a row.
    /// </summary>
    static int Position(ToggleGroup group) => group.Current?.Node.SiblingIndex ?? -1;

    [Template("Prefabs/UI/CreateRoom")]
    static Node Window()
    {
        var panel = Panel();
        var window = Dialog("room_menu_title_private", null, panel).Named("CreateRoom").Wide(900);
        // Panel leaves its close button hidden, as the Dummy menu has one of its own; the window
        // moves it to its corner and shows it.
        var close = panel["close"];
        close.SetParent(window).OnCorner();
        close.Active = true;
        return window;
    }

    /// <summary>The creation panel, with its own close control for when it stands alone.</summary>
    public static Node Panel()
    {
        var (time, guide, spayto) = (new ToggleGroup(), new ToggleGroup(), new ToggleGroup());
        var name = Field("private_room_name_hint", Keys.Any, 20).Named("NameInput");
        var mode = ControlModeToggle.Layout();
        var stake = ControlKDropdown.Layout();
        // The free label is visible and the price hidden from the start, which holds until
        // SetTicketPrice finds a cost.
        var free = Label("free", 22).Tint(Theme.Good).OneLine().Named("Free");
        var price = Row(Picture("CurrencyIcon/ticket", 30), Words("", 22).OneLine().As(out Node priceText))
            .Named("TicketPrice")
            .Gap(6)
            .Hidden();
        var create = PrimaryButton("private_room_create").Named("Create");
        var close = RoundButton("close").Named("close").Hidden();
        // The first key of each group starts switched on, so the opening choices are time_30,
        // guide on and spayto on.
        static Node Options(ToggleGroup group, params string[] keys) =>
            Row(keys.Select((key, index) => CheckBox(key, index == 0, group))).Gap(14);
        var panel = Column(
                // Every row starts at the left edge, as the helper rows do with their spacers. The note on the
                // stake's price stands beside the stake that it is the price of.
                Row(name.Wide(300), Caption("private_room_stake").OneLine(), stake, free, price, Spacer())
                    .Gap(14)
                    .FillWidth()
                    .WhenNarrower(RoomMenu.NarrowBelow, narrow => name.Width = narrow ? 180 : 300),
                Row(Caption("private_room_mode").OneLine(), mode).Align(Anchor.Left).Gap(14).FillWidth(),
                Row(Caption("private_room_time").OneLine(), Options(time, "time_30", "time_45", "time_60", "time_120"))
                    .Align(Anchor.Left)
                    .Gap(14)
                    .FillWidth(),
                Row(
                        Caption("private_room_guide").OneLine(),
                        Options(guide, "private_room_guide_on", "private_room_guide_off"),
                        Spacer(),
                        Caption("private_room_spayto").OneLine(),
                        Options(spayto, "private_room_spayto_on", "private_room_spayto_off")
                    )
                    .Gap(14)
                    .FillWidth(),
                // In the middle: the Dummy menu keeps its quick play in the bottom right corner.
                Row(Spacer(), create, Spacer()).FillWidth(),
                close.Centered(Anchor.TopRight)
            )
            .Gap(8)
            .Pad(22, 10)
            .FillWidth()
            .Backed(Theme.Inset);
        return panel.With(
            new UICreateRoom
            {
                _Close = close,
                _CreateButton = create,
                _NameInput = name.Require<InputField>(),
                _ModeToggle = mode.Require<ControlModeToggle>(),
                _KDropdown = stake.Require<ControlKDropdown>(),
                _TimeTog = time,
                _GuideTog = guide,
                _ShowSpayto = spayto,
                _FreeObj = free,
                _TicketPrice = priceText.Require<Text>(),
            }
        );
    }
}
