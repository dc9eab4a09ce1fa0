using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Founds a club: its name, its motto and its emblem, a symbol on a ground, paid in gold or in chips. Both texts take
/// letters, digits, Thai and spaces alone, a name up to 20 and a motto up to 50, and are checked before anything goes.
/// </summary>
public sealed class UICreateClub : UIBase
{
    public const int NAME_MAX = 20;
    public const int STATUS_MAX = 50;

    /// <summary>What the two ways of founding send: gold, or chips.</summary>
    public const uint PAY_GOLD = 0;
    public const uint PAY_CHIPS = 1;

    InputField _NameField = null!;
    InputField _StatusField = null!;
    PureClubAvatar _PreviewIcon = null!;
    Node _SymbolGroup = null!;
    Node _BGGroup = null!;
    List<Button> _SymbolButtons = [];
    List<Button> _BGButtons = [];
    Button _CreateBtn = null!;
    Button _ChipCreateBtn = null!;
    Action? _CreateCb;
    uint _IconSymbol = 1;
    uint _IconBG = 1;

    public (uint Pic, uint Bg) Chosen => (_IconSymbol, _IconBG);

    public static UICreateClub Create() => UIManager.Open<UICreateClub>();

    public void SetCreateCb(Action? cb) => _CreateCb = cb;

    /// <summary>Letters, digits, Thai and spaces, and at least one of them.</summary>
    public static bool CheckName(string name) => Helper.CheckString(name);

    public void ChooseSymbol(uint symbol)
    {
        _IconSymbol = symbol;
        ShowChoice();
    }

    public void ChooseBG(uint background)
    {
        _IconBG = background;
        ShowChoice();
    }

    void ShowChoice()
    {
        _PreviewIcon.Setup(new(_IconSymbol, _IconBG));
        MarkChoice(_SymbolButtons, _IconSymbol);
        MarkChoice(_BGButtons, _IconBG);
    }

    /// <summary>Checks the name, asks, checks both texts again and founds the club.</summary>
    public void OnCreateClub(uint payment)
    {
        var name = _NameField.Value.Trim();
        if (!CheckName(name))
        {
            UIMSGBox.Create().SetupOKCode("error_title", "create_club_warn_name_len");
            return;
        }
        UIMSGBox
            .Create()
            .SetupOKCancelComplex(
                "club_title",
                Helper.CreateComplexMsgCode("club_create_confirm", name),
                () => Found(payment)
            );
    }

    void Found(uint payment)
    {
        var (name, status) = (_NameField.Value.Trim(), _StatusField.Value.Trim());
        if (!CheckName(name) || name.Length > NAME_MAX)
            UIMSGBox.Create().SetupOKCode("error_title", "create_club_warn_name_len");
        else if (!CheckName(status) || status.Length > STATUS_MAX)
            UIMSGBox.Create().SetupOKCode("error_title", "create_club_warn_status_len");
        else
        {
            NetworkHelper.SendCreateClub(name, status, _IconSymbol, _IconBG, payment);
            Close();
        }
    }

    public override void Close()
    {
        _CreateCb?.Invoke();
        base.Close();
    }

    protected override void OnAwake()
    {
        _CreateBtn.Pressable(() => OnCreateClub(PAY_GOLD));
        _ChipCreateBtn.Pressable(() => OnCreateClub(PAY_CHIPS));
        _SymbolButtons = BindChoices(_SymbolGroup, symbol: true, ChooseSymbol);
        _BGButtons = BindChoices(_BGGroup, symbol: false, ChooseBG);
        ShowChoice();
    }

    /// <summary>
    /// The two rows of emblem choices, the default symbols and the default grounds, each choice a button named by its
    /// id with a mark that shows on the chosen one.
    /// </summary>
    public static Node Choices(out Node symbols, out Node grounds)
    {
        static Node Group(string name) =>
            Row(
                    Enumerable
                        .Range(1, (int)UIEditClub.MAX_DEFAULT_ICON)
                        .Select(id =>
                            Box(
                                    id.ToString(CultureInfo.InvariantCulture),
                                    PureClubAvatar.Layout(46).Centered(Anchor.Center),
                                    Slab(new ShapeStyle(Color.Clear, 12).Outlined(Theme.Gold, 3))
                                        .Stretch()
                                        .Named("Select")
                                        .Hidden()
                                )
                                .Sized(50)
                                .Pressable()
                        )
                )
                .Named(name)
                .Gap(4);
        (symbols, grounds) = (Group("Symbols"), Group("Grounds"));
        return Column(
                Row(Label("club_symbol", 20).OneLine().Wide(120).Align(Anchor.Left), symbols).Gap(8),
                Row(Label("club_ground", 20).OneLine().Wide(120).Align(Anchor.Left), grounds).Gap(8)
            )
            .Named("Choices")
            .Gap(8);
    }

    /// <summary>Shows each choice of a group in its emblem, alone, and has a tap choose its id.</summary>
    public static List<Button> BindChoices(Node group, bool symbol, Action<uint> choose)
    {
        var buttons = new List<Button>();
        foreach (var choice in group.Children)
        {
            if (
                choice.Get<Button>() is not { } button
                || !uint.TryParse(choice.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            )
                continue;
            choice.GetInChildren<PureClubAvatar>()!.Setup(symbol ? new(id, 0) : new(0, id));
            button.Pressable(() => choose(id));
            buttons.Add(button);
        }
        return buttons;
    }

    /// <summary>Marks the button of the chosen id alone.</summary>
    public static void MarkChoice(List<Button> buttons, uint id)
    {
        var name = id.ToString(CultureInfo.InvariantCulture);
        foreach (var button in buttons)
            button.Node["Select"].Active = button.Node.Name == name;
    }

    [Template("Prefabs/UI/CreateClub")]
    Node Layout() =>
        Dialog(
                "club_create",
                Close,
                out _Close,
                Row(PureClubAvatar.Layout(140).As(out _PreviewIcon), Choices(out _SymbolGroup, out _BGGroup)).Gap(28),
                Field("club_name_hint", limit: NAME_MAX).As(out _NameField),
                Field("club_status_hint", limit: STATUS_MAX).As(out _StatusField),
                Caption("club_create_rule"),
                Actions(
                    PrimaryButton("club_create_gold").Named("create").As(out _CreateBtn),
                    GoButton("club_create_chips").Named("create_chips").As(out _ChipCreateBtn)
                )
            )
            .Wide(680);
}
