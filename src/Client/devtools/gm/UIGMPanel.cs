namespace Cardvale.Client;

/// <summary>
/// The game masters' panel: a menu whose buttons each show one tool panel. The panels hide themselves; the one shown
/// last lies on top.
/// </summary>
public sealed class UIGMPanel : UIBase
{
    public readonly record struct LinkPair(Button button, Node target);

    public LinkPair[] _Links = [];

    [Template("Prefabs/UI/GMPanel")]
    Node Layout()
    {
        var announce = UIGMAnnounce.Layout().Hidden();
        var menu = Column(
                PlainButton("gm_panel_announce").Named("Announce").Wide(280),
                PlainButton("gm_panel_slot_cheat", OpenSlotCheat).Named("SlotCheat").Wide(280)
            )
            .Gap(12)
            .Align(Anchor.Top)
            .FillHeight();
        return Dialog("gm_panel_title", Close, Row(menu, Box("Tools", announce).Fill()).Gap(24).FillWidth().High(440))
            .Wide(1000);
    }

    // Each menu button shows the tool panel of the same name.
    static readonly (string Button, string Target)[] Menu = [("Announce", "UIGMAnnounce")];

    public static UIGMPanel Create(int transitionIn = -1, int transitionOut = -1) => UIManager.Open<UIGMPanel>();

    protected override void OnAwake()
    {
        Node Named(string name) => Node.Descendants(includeInactive: true).First(child => child.Name == name);
        _Links = [.. Menu.Select(link => new LinkPair(Named(link.Button).Require<Button>(), Named(link.Target)))];
        Setup();
    }

    protected override void OnEnable() => Setup();

    /// <summary>Binds each menu button to showing its tool panel, once however often the panel is shown.</summary>
    public void Setup()
    {
        foreach (var (button, target) in _Links)
        {
            button.Clicked.Clear();
            button.Clicked.Add(() =>
            {
                target.Active = true;
                target.MoveToLast();
            });
        }
    }

    // The slot's cheat is a window of its own, over the machine that is open.
    void OpenSlotCheat()
    {
        Close();
        SlotMachineCheatSetup.Create();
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
            Column(
                    Heading("gm_announce_title"),
                    Row(Caption("gm_announce_thai").Wide(140), Words("0/250", 19).As(out panel._CountThai)).Gap(12),
                    Field("gm_announce_placeholder", Keys.Lines).High(90).As(out panel._TextThai),
                    Row(Caption("gm_announce_english").Wide(140), Words("0/250", 19).As(out panel._CountEng)).Gap(12),
                    Field("gm_announce_placeholder", Keys.Lines).High(90).As(out panel._TextEnglish),
                    Actions(
                        PlainButton("gm_close", () => panel.Node.Active = false),
                        PrimaryButton("gm_send").As(out panel._SendBtn)
                    )
                )
                .Named("UIGMAnnounce")
                .Gap(10)
                .Pad(16)
                .Fill()
                .Backed(Theme.Window)
        );

    protected override void OnCreate()
    {
        _SendBtn.Clicked.Add(SendCommand);
        _TextThai.Changed.Add(_ => RecountText());
        _TextEnglish.Changed.Add(_ => RecountText());
        RecountText();
    }

    public static string Normalise(string text) => text.Trim().Replace('\n', ' ');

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
