namespace Cardvale.Client;

public sealed partial class LobbyNotificationV2
{
    /// <summary>The offer keys that have a button of their own, and whether it shows before the offer's last hour.</summary>
    static readonly (string Key, string Icon, string Caption, bool ShowNormally)[] OtherButtons =
    [
        ("hotdeal-v2", "MenuIcon/shop", "notif_hotdeal", false),
        ("newbie-offer", "MenuIcon/gift_newbie", "notif_newbie", false),
        ("piggybank-offer", "Piggybank/stage_0", "notif_piggybank", true),
        (NotificationHelper.SPECIAL_GACHA_KEY, "EventIcon/special-gacha", "notif_special_gacha", true),
        (NotificationHelper.VIDEO_ADS_KEY, "MenuIcon/video", "notif_video_ads", true),
    ];

    [Template("Prefabs/UI/LobbyNotificationV2")]
    Node Layout()
    {
        _PromoBtn = NotifButton("PromoBtn", "MenuIcon/gift", "notif_promo", OnPromoBtn, out _PromoCountText);
        _MissionBtn = NotifButton(
            "MissionBtn",
            "MenuIcon/notice",
            "notif_mission",
            OnMissionBtn,
            out _MissionCountText
        );
        _FreeChipBtn = NotifButton("FreeChipBtn", "CurrencyIcon/chip", "notif_free_chip", OnFreeChipBtn)
            .With(FreeRewardNotif.Layout());
        _OtherBtns =
        [
            .. OtherButtons.Select(other => new ShowingBtn(
                other.Key,
                Dressed(other.Key, NotifButton(other.Key, other.Icon, other.Caption, () => OnButtonPressed(other.Key))),
                other.ShowNormally
            )),
        ];
        _ButtonLayout = Row().Named("Events").Gap(8).Align(Anchor.Top);
        // A row of discs like the top bar's own buttons, in the strip between the bar and the game tiles.
        return Row([_ButtonLayout, .. _OtherBtns.Select(other => other.target), _FreeChipBtn, _MissionBtn, _PromoBtn])
            .Named("LobbyNotificationV2")
            // The discs stand in line along the top, the time that hangs beneath one of them below the line.
            .Align(Anchor.Top)
            // A reward's reveal takes the whole screen, and the discs would show through its dimming beside its title; a
            // dialog's close button that comes to rest beside them would be taken for one of them.
            .With(new GivesWay { ToDialogs = true, ToPanels = true })
            // The event discs gathered in a row of their own keep the row's gap.
            .KeepsPlatesApart(8, _ButtonLayout)
            .At(Anchor.TopRight, -Inset, -Top(false))
            .Do(row =>
                row.WhenNarrower(
                    UILobbyTopSection.TwoTiersBelow,
                    narrow => TransitionUI.Settle(row, new(-Inset, -Top(narrow)))
                )
            );
    }

    /// <summary>
    /// The row's room from the screen's right side: the last disc's red count, which reaches past the disc's corner,
    /// keeps the kit's margin from it.
    /// </summary>
    const float Inset = 20;

    /// <summary>
    /// The top of the row of discs: beneath the top bar, in one tier or two, with room for the red counts on their
    /// corners.
    /// </summary>
    static float Top(bool narrow) => UILobbyTopSection.Beneath(narrow) - 6;

    /// <summary>
    /// Where the row of discs ends, with the piggy bank's time beneath its disc: the lobby's games start lower.
    /// </summary>
    public static float Bottom(bool narrow) => Top(narrow) + ButtonSize + 26;

    const float ButtonSize = 52;

    /// <summary>
    /// How far a disc's time left, on a plate as high as the room kept for it beneath the row, rises onto its own disc:
    /// it then stands over no neighbour's disc and leaves the games beneath the row room to read it.
    /// </summary>
    public const float TimeRise = 4;

    /// <summary>A button with what its offer adds to it; the button's place in the row, where that hangs a plate from it.</summary>
    static Node Dressed(string key, Node button)
    {
        if (key == NotificationHelper.SPECIAL_GACHA_KEY)
            HengHengGachaBtn.Attach(button);
        return key == NotificationHelper.PIGGYBANK_KEY ? PiggybankIcon.Attach(button) : button;
    }

    static Node NotifButton(string name, string icon, string caption, Action onClick) =>
        NotifButton(name, icon, caption, onClick, out _);

    /// <summary>An icon on a disc, with a red count on its corner. The caption is the button's tooltip.</summary>
    static Node NotifButton(string name, string icon, string caption, Action onClick, out Text count)
    {
        var bubble = Badge("0").Named("Bubble").OnCorner();
        count = bubble.GetInChildren<Text>()!;
        bubble.Active = false;
        return Box(name, Picture(icon, 40).Centered(Anchor.Center), bubble)
            .Sized(ButtonSize)
            .Backed(Theme.Floating with { Radius = Theme.Round, Shadow = 3 })
            .Captioned(caption)
            .Pressable(onClick);
    }
}
