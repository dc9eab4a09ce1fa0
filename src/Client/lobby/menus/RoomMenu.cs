namespace Cardvale.Client;

/// <summary>
/// What the Dummy, poker and Pokdeng menus share: they open over the lobby, take over its top bar while open, and
/// hide when closed, to show again as they were at the next opening.
/// </summary>
public abstract class RoomMenu : Component, IUI
{
    const float CloseTime = 0.2f;

    /// <summary>The canvas's width below which the frame narrows, and the menus' rows with it.</summary>
    public const float NarrowBelow = 1212;

    protected SelectRoomListener? _Listener;
    protected bool _IsSetUp;

    public Node? _TitleMenuObj { get; protected set; }
    public Node _Close { get; protected set; } = null!;
    public Node _QuickJoin { get; protected set; } = null!;

    public void ShowMenuTitle(bool show) => _TitleMenuObj?.Active = show;

    public virtual void Close()
    {
        if (Helper.GetLobbyTopSection() is { } top)
        {
            top.SetIgnoreResetUI(false);
            top.SetOnCurrencyPressed();
        }
        Helper.ResetLobbyTopSection();
        StartRoutine(HideUI(CloseTime));
    }

    public IEnumerator<Wait> HideUI(float t)
    {
        yield return Wait.Seconds(t);
        Node.Root.Active = false;
    }

    /// <summary>Shows the menu again and gives the top bar its chip, gold and tickets.</summary>
    protected void OpenFrame(float anim_delay)
    {
        Node.Root.Active = true;
        if (UIManager.GetEntry(Node.Name) is { } entry)
            UIManager.TransitionOtherUI(Node, entry, anim_delay);
    }

    protected void TakeTopBar()
    {
        if (Helper.GetLobbyTopSection() is not { } top)
            return;
        top.SetOnCurrencyPressed(() => ShowMenuTitle(false));
        top.SetIgnoreResetUI(
            true,
            () =>
            {
                ShowBar();
                ShowMenuTitle(true);
            }
        );
        ShowBar();
    }

    static void ShowBar() => Helper.SetupCurrencyTopSection(chip: true, gold: true, ticket: true, buyEventCoin: true);

    /// <summary>
    /// The frame of a menu: a title, the close and quick-join buttons, and the menu's own pieces. A menu with more rows
    /// asks for more height; the frame grows downwards, keeping its title clear of the top bar, and its foot keeps
    /// the quick-join button off the last row.
    /// </summary>
    protected Node Frame(string name, string titleKey, params IEnumerable<Node?> body) =>
        Frame(name, titleKey, 570, body);

    /// <summary>The most that a menu's frame stands high beneath the bar's two tiers: its foot 14 units above the canvas's.</summary>
    const float NarrowMost = 576;

    protected Node Frame(string name, string titleKey, float height, params IEnumerable<Node?> body)
    {
        var close = RoundButton("close").Named("close");
        var quick = GoButton("room_menu_quick_join").Named("QuickJoin").Wide(220);
        _Close = close;
        _QuickJoin = quick;
        return Column(body)
            .Named(name)
            // A dialog's frame, as the kit's are: the bars that it reaches over step aside for it.
            .With<DialogFrame>()
            .With(
                Ribbon(titleKey).Centered(Anchor.Top, y: -2).As(out Node title),
                close.OnCorner(),
                quick.Centered(Anchor.BottomRight, -150, 44)
            )
            .Gap(14)
            .Pad(new Insets(34, 62, 34, 88))
            .Sized(1180, height)
            .Backed(Theme.Window)
            .Blocking()
            .Do(_ => _TitleMenuObj = title)
            // On a canvas narrower than the frame it narrows, and its list shows fewer tiles; the close button on its
            // corner keeps the kit's margin from the screen's side.
            .NarrowsToCanvas(24)
            .Centered(Anchor.Center, y: -38 - (height - 570) / 2)
            .Do(frame =>
                frame.WhenNarrower(
                    UILobbyTopSection.TiersNowBelow,
                    narrow =>
                    {
                        // Beneath the bar's second tier, while the bar stands in two, 146 units from the top, with
                        // room for the title's ribbon above the frame; a menu with more rows closes them up to keep
                        // its foot, trim and all, on the canvas with a margin beneath it. The menu's own few balances
                        // mostly keep the bar in one tier, and the frame stands where it does on a wide canvas.
                        var high = narrow ? Math.Min(height, NarrowMost) : height;
                        frame.Height = high;
                        frame.Gap(narrow && high < height ? 8 : 14);
                        frame.AnchoredPosition = new(0, narrow ? 206 - high / 2 : -38 - (height - 570) / 2);
                    }
                )
            );
    }
}
