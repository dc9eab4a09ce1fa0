namespace Cardvale.Client;

/// <summary>
/// The game masters' panel: a menu whose buttons each show one tool panel, and, after them, the buttons of the tools
/// that are windows of their own, which close the panel and open their window; other features add theirs with
/// <see cref="FeatureList.GmTool"/>. The panels hide themselves; the one shown last lies on top.
/// </summary>
public sealed class UIGMPanel : UIBase
{
    public readonly record struct LinkPair(Button button, Node target);

    public LinkPair[] _Links = [];

    // What the tools' place says until one is picked.
    Node _Pick = null!;

    // Each menu button shows the tool panel of the same name.
    static readonly (string Key, string Target, Func<Node> Layout)[] Menu =
    [
        ("gm_panel_announce", nameof(UIGMAnnounce), UIGMAnnounce.Layout),
        ("gm_panel_register", nameof(UIGMRegister), UIGMRegister.Layout),
        ("gm_panel_block", nameof(UIGMBlock), UIGMBlock.Layout),
        ("gm_panel_burn_card", nameof(UIGMBurnCard), UIGMBurnCard.Layout),
        ("gm_panel_send_card", nameof(UIGMSendCard), UIGMSendCard.Layout),
        ("gm_panel_special", nameof(UIGMSpecialUI), UIGMSpecialUI.Layout),
        ("gm_panel_spayto", nameof(UIGMShowSpayto), UIGMShowSpayto.Layout),
        ("gm_panel_fish", nameof(UIFishRate), UIFishRate.Layout),
        ("gm_panel_chest", nameof(UIGMSendChest), UIGMSendChest.Layout),
        ("gm_panel_equip", nameof(UIGMSendEquip), UIGMSendEquip.Layout),
        ("gm_panel_gift", nameof(GMDailyGift), GMDailyGift.Layout),
    ];

    [Template("Prefabs/UI/GMPanel")]
    Node Layout()
    {
        IEnumerable<(string Key, Action Open)> windows =
        [
            ("gm_panel_currency", () => ManageCurrency.Create()),
            .. Features.GmTools,
        ];
        var buttons = Menu.Select(tool => PlainButton(tool.Key).Named(tool.Target))
            .Concat(windows.Select(tool => PlainButton(tool.Key, () => OpenTool(tool.Open)).Named(tool.Key)))
            .Select(button => button.Sized(176, 48));
        var menu = Grid(2, 184, 56, buttons).Named("Menu").Align(Anchor.Top);
        var pick = EmptyState("gm_panel_pick", "gear").Centered(Anchor.Center).As(out _Pick);
        var tools = Box("Tools", Menu.Select(tool => tool.Layout().Stretch()).Prepend(pick)).Fill();
        // Short enough, and raised to the canvas's middle, that its lower corner keeps clear of the console's button
        // in the screen's corner where a 4:3 screen brings the window's sides out to the edges.
        return Dialog("gm_panel_title", Close, Row(menu, tools).Gap(12).FillWidth().High(560))
            .Wide(1240)
            .Do(dialog => dialog.AnchoredPosition = Vector2.Zero);
    }

    public static UIGMPanel Create(int transitionIn = -1, int transitionOut = -1) => UIManager.Open<UIGMPanel>();

    protected override void OnAwake()
    {
        var menu = Node.Descendants(includeInactive: true).First(child => child.Name == "Menu");
        var tools = Node.Descendants(includeInactive: true).First(child => child.Name == "Tools");
        _Links = [.. Menu.Select(link => new LinkPair(menu[link.Target].Require<Button>(), tools[link.Target]))];
        Setup();
    }

    protected override void OnEnable() => Setup();

    // The tools hide themselves, so the prompt comes back whenever none of them is shown.
    protected override void OnUpdate()
    {
        var picked = false;
        foreach (var link in _Links)
            picked |= link.target.Active;
        _Pick.Active = !picked;
    }

    /// <summary>Binds each menu button to showing its tool panel, once however often the panel is shown.</summary>
    public void Setup()
    {
        foreach (var (button, target) in _Links)
        {
            button.DropClicks();
            button.Pressable(() =>
            {
                target.Active = true;
                target.MoveToLast();
            });
        }
    }

    // Such a tool is a window of its own, over the table or machine that is open.
    void OpenTool(Action open)
    {
        Close();
        open();
    }
}

/// <summary>The lobby's message, in Thai and in English: each sent when it is not empty.</summary>
public sealed class UIGMAnnounce : Component
{
    public InputField _TextThai = null!;
    public InputField _TextEnglish = null!;
    public Button _SendBtn = null!;
    public Text _CountThai = null!;
    public Text _CountEng = null!;

    public static Node Layout() =>
        Template.Build<UIGMAnnounce>(panel =>
            GmTools.Frame(
                nameof(UIGMAnnounce),
                "gm_announce_title",
                Row(Caption("gm_announce_thai").Wide(140), Words("0/250", 19).As(out panel._CountThai)).Gap(12),
                Field("gm_announce_placeholder", Keys.Lines).High(90).As(out panel._TextThai),
                Row(Caption("gm_announce_english").Wide(140), Words("0/250", 19).As(out panel._CountEng)).Gap(12),
                Field("gm_announce_placeholder", Keys.Lines).High(90).As(out panel._TextEnglish),
                Actions(GmTools.Hide(panel), PrimaryButton("gm_send").Named("Send").As(out panel._SendBtn))
            )
        );

    protected override void OnCreate()
    {
        _SendBtn.Pressable(SendCommand);
        _TextThai.Changed.Add(_ => RecountText());
        _TextEnglish.Changed.Add(_ => RecountText());
        RecountText();
    }

    public static string Normalise(string text) => GmTools.Normalise(text);

    public void SendCommand()
    {
        var (thai, english) = (Normalise(_TextThai.Value), Normalise(_TextEnglish.Value));
        if (thai != "")
            NetworkHelper.SendGmCmd("lobbymsg th " + thai);
        if (english != "")
            NetworkHelper.SendGmCmd("lobbymsg en " + english);
        Node.Active = false;
    }

    public void RecountText() => Helper.ReCountText(_TextThai, _CountThai, _TextEnglish, _CountEng);
}
