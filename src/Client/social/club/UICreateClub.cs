namespace Cardvale.Client;

/// <summary>
/// Founds a club: its name, its motto and its emblem, a symbol on a ground, paid in gold or in chips. Both texts take
/// letters, digits, Thai and spaces alone, a name up to 20 and a motto up to 50, and are checked before anything goes.
/// </summary>
public sealed class UICreateClub : UIBase
{
    public const uint Emblems = 8;
    public const int NAME_MAX = 20;
    public const int STATUS_MAX = 50;

    /// <summary>What the two ways of founding send: gold, or chips.</summary>
    public const uint PAY_GOLD = 0;
    public const uint PAY_CHIPS = 1;

    InputField _NameField = null!;
    InputField _StatusField = null!;
    PureClubAvatar _PreviewIcon = null!;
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

    public void Step(bool symbol, int by)
    {
        if (symbol)
            _IconSymbol = Next(_IconSymbol, by);
        else
            _IconBG = Next(_IconBG, by);
        _PreviewIcon.Setup(new(_IconSymbol, _IconBG));
    }

    /// <summary>The choice beside this one, round the circle of emblems.</summary>
    public static uint Next(uint id, int by) =>
        1 + (uint)(((int)Math.Clamp(id, 1, Emblems) - 1 + by + (int)Emblems) % (int)Emblems);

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
        _PreviewIcon.Setup(new(_IconSymbol, _IconBG));
    }

    /// <summary>The two rows of arrows that step through the symbols and the grounds.</summary>
    public static Node Choosers(Action<bool, int> step)
    {
        Node Chooser(string key, bool symbol) =>
            Row(
                    RoundButton("left", () => step(symbol, -1), 48).Named("Previous"),
                    Label(key, 20).OneLine().Wide(150),
                    RoundButton("right", () => step(symbol, 1), 48).Named("Next")
                )
                .Named(key)
                .Gap(10);
        return Column(Chooser("club_symbol", true), Chooser("club_ground", false)).Named("Choosers").Gap(12);
    }

    [Template("Prefabs/UI/CreateClub")]
    Node Layout() =>
        Dialog(
                "club_create",
                Close,
                out _Close,
                Row(PureClubAvatar.Layout(140).As(out _PreviewIcon), Choosers(Step)).Gap(28),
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
