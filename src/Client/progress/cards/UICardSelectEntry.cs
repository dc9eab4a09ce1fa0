/*
 * Shows one card in the grid of the mix selection and lets the player add or take back spare
 * copies. Setup fills in the card and ties the entry to its window; the presses wired in OnCreate
 * then change the entry's own count, report it to the window and redraw through UpdateOverlay. The
 * entry limits the copies of its own card, while the limit on the whole mix is checked against the
 * window's total.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>One card that can go into the mix: its copies held, and the spare copies chosen, all but one at most.</summary>
public sealed class UICardSelectEntry : Component
{
    public const string Address = "Prefabs/UI/CardSelectEntry";

    /// <summary>
    /// The parts need 234: the card 160, the stars 22, the buttons 44 and two gaps of 4. The window
    /// also sizes its grid cells and its scrolling area by this height.
    /// </summary>
    public const float Height = 236;

    // A card, drawn 250 by 350, in its 114 by 160 place: small enough that two rows stand in the window.
    const float CardScale = 160f / 350;

    Node _CardRoot = null!;
    Text _CountText = null!;
    Button _LeftButton = null!;
    Button _RightButton = null!;
    Text _SelecttedCountTx = null!;
    Node _Overlay = null!;
    Node _Stars = null!;
    Button button = null!;
    UICardSelectForMix? _SelectForMixUI;

    public uint _SelecttedCount { get; private set; }
    public uint _MaxCardAvailable { get; private set; }
    public uint _CardId { get; private set; }

    protected override void OnCreate()
    {
        // The card itself works as a second plus button, and unlike the real one it stays
        // pressable when no spare copy is left.
        button.Pressable(OnClickRightBtn);
        _RightButton.Pressable(OnClickRightBtn);
        _LeftButton.Pressable(OnClickLeftBtn);
    }

    /// <summary>
    /// Meant for one call on each entry: the stars are added without clearing earlier ones, and the
    /// window builds new entries when it refreshes.
    /// </summary>
    public void Setup(uint id, uint count, UICardSelectForMix selectForMix)
    {
        (_CardId, _SelectForMixUI) = (id, selectForMix);
        Node.Name = string.Create(CultureInfo.InvariantCulture, $"CardID:{id}");
        // One copy always stays with the player, so 3 held gives 2 to choose. The count must be at
        // least 1, since 0 would wrap round in unsigned arithmetic; the window passes only cards
        // held twice or more.
        _MaxCardAvailable = count - 1;
        _CountText.Value = count.ToString(CultureInfo.InvariantCulture);
        // The stars decide the odds of the mix, so each entry shows its own.
        for (var star = 0; star < CardCollectionHelper.GetCardStar(id); star++)
            Glyph("star", 20).Tint(Theme.Amber).SetParent(_Stars);
        GameObjectFactory.NewCardCollect(
            id,
            card => card.Centered(Anchor.Center).Scaled(CardScale).SetParent(_CardRoot),
            _CardRoot
        );
        UpdateOverlay();
    }

    public void OnClickRightBtn()
    {
        if (_SelectForMixUI is not { } window)
            return;
        // The total comes first, so a full mix gives the "max" warning even if this card has none
        // to spare. With 3 held, a third press on the card gives the "min" warning.
        if (window.GetSelectedCount() >= MixCardCollect.MAX_SELECT)
            Warn("msgbox_select_card_warn_max");
        else if (_SelecttedCount < _MaxCardAvailable)
        {
            // The window stores the count it is given in place of the old one, so it must get the
            // new count and not the step.
            window.UpdateSelectedCardData(_CardId, ++_SelecttedCount);
            UpdateOverlay();
        }
        else
            Warn("msgbox_select_card_warn_min");
    }

    public void OnClickLeftBtn()
    {
        // Stopping at zero also keeps the unsigned count from wrapping on the decrement below.
        if (_SelecttedCount == 0 || _SelectForMixUI is not { } window)
            return;
        // Going back to none leaves a zero under this card in the window, which filters such
        // entries out when it closes.
        window.UpdateSelectedCardData(_CardId, --_SelecttedCount);
        UpdateOverlay();
    }

    static void Warn(string key)
    {
        var box = UIMSGBox.Create();
        box.SetupOKCode("msg_box_notice_title", key);
        box.SetActiveCloseButton(false);
        box.SetOKKey("msgbox_confirm");
    }

    void UpdateOverlay()
    {
        _Overlay.Active = _SelecttedCount > 0;
        _SelecttedCountTx.Value = _SelecttedCount.ToString(CultureInfo.InvariantCulture);
        // Only this card's own limit greys the plus button; a full mix is left to the warning in
        // OnClickRightBtn.
        _RightButton.Interactable = _SelecttedCount < _MaxCardAvailable;
    }

    [Template(Address)]
    Node Layout() =>
        Column(
                Box(
                        "Card",
                        Box("CardRoot").Stretch().As(out _CardRoot),
                        Box("Overlay", Badge("0", Theme.Jade).Named("Selected").As(out _SelecttedCountTx))
                            .Stretch()
                            .Backed(new ShapeStyle(Theme.Jade.Top.WithAlpha(0.25f), 10).Outlined(Theme.Jade.Top, 3))
                            .Hidden()
                            .As(out _Overlay),
                        Badge("0", Theme.Plum).Named("Count").Centered(Anchor.BottomRight, -16, 16).As(out _CountText)
                    )
                    .Sized(114, 160)
                    .Pressable()
                    .As(out button),
                Row().Named("Stars").Gap(0).High(22).As(out _Stars),
                Row(
                        RoundButton("minus", side: 44).Named("Left").As(out _LeftButton),
                        RoundButton("plus", side: 44).Named("Right").As(out _RightButton)
                    )
                    .Gap(16)
            )
            .Named("CardSelectEntry")
            .Gap(4)
            .Sized(150, Height);
}
