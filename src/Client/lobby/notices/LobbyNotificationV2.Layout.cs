/*
 * Builds the column of notification buttons at the top right: promo, missions, free chips, one for
 * each entry of OtherButtons, and an empty "Events" column beneath them. Layout keeps the nodes
 * and the two count texts in fields of the class, so they can be changed after the column is
 * built. Each button comes from NotifButton, which joins icon, caption, count bubble and press
 * handler.
 */
namespace Cardvale.Client;

public sealed partial class LobbyNotificationV2
{
    /// <summary>The offer keys that have a button of their own, and whether it shows before the offer's last hour.</summary>
    static readonly (string Key, string Icon, string Caption, bool ShowNormally)[] OtherButtons =
    [
        ("hotdeal-v2", "MenuIcon/shop", "notif_hotdeal", false),
        ("newbie-offer", "MenuIcon/gift", "notif_newbie", false),
        ("piggybank-offer", "CurrencyIcon/gold", "notif_piggybank", true),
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
        _FreeChipBtn = NotifButton("FreeChipBtn", "CurrencyIcon/chip", "notif_free_chip", OnFreeChipBtn);
        // Each handler captures its own entry, so a press passes on that offer's key; the same key
        // names the node.
        _OtherBtns =
        [
            .. OtherButtons.Select(other => new ShowingBtn(
                other.Key,
                NotifButton(other.Key, other.Icon, other.Caption, () => OnButtonPressed(other.Key)),
                other.ShowNormally
            )),
        ];
        _ButtonLayout = Column().Named("Events").Gap(8);
        return Column([
                _PromoBtn,
                _MissionBtn,
                _FreeChipBtn,
                .. _OtherBtns.Select(other => other.target),
                _ButtonLayout,
            ])
            .Named("LobbyNotificationV2")
            .Gap(8)
            .At(Anchor.TopRight, -18, -104);
    }

    /// <summary>
    /// For buttons whose count is not kept: the bubble is still built, but its text is dropped.
    /// </summary>
    static Node NotifButton(string name, string icon, string caption, Action onClick) =>
        NotifButton(name, icon, caption, onClick, out _);

    /// <summary>An icon with its caption below, and a red count on its corner.</summary>
    static Node NotifButton(string name, string icon, string caption, Action onClick, out Text count)
    {
        var bubble = Badge("0").Named("Bubble").Centered(Anchor.TopRight, -10, -8);
        // Relies on Badge holding a Text among its children.
        count = bubble.GetInChildren<Text>()!;
        // The bubble starts hidden, so the "0" is not seen until the bubble is made active.
        bubble.Active = false;
        return Column(Picture(icon, 56), Label(caption, 18).Font(18).OneLine())
            .Named(name)
            .Gap(0)
            .Pad(4, 4)
            .Wide(96)
            .Backed(Theme.Plate with { Radius = 18 })
            .With(bubble)
            .Pressable(onClick);
    }
}
