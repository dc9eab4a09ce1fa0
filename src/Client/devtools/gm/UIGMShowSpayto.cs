/*
 * Sends a show_spayto_mode command that turns the display on or off for one kind of room, after a
 * confirmation. The Send button works only once one of the two toggles has been picked, and
 * picking another room clears that choice. Choose keeps the picked state in isEnable, and
 * SendCommand combines it with RoomType.
 */
namespace Cardvale.Client;

/// <summary>Switches, for one kind of room, whether its tables show what each player paid.</summary>
public sealed class UIGMShowSpayto : Component
{
    /// <summary>The kinds of room, as the server names them.</summary>
    public static readonly string[] RoomTypes = ["dummy", "dummy_league", "poker", "pokdeng", "rps", "slot", "fish"];

    public Dropdown dropdown = null!;
    public Toggle onToggle = null!;
    public Toggle offToggle = null!;
    public Button button = null!;
    public bool isEnable;

    public static Node Layout() =>
        Template.Build<UIGMShowSpayto>(panel =>
        {
            var group = new ToggleGroup();
            return GmTools.Frame(
                nameof(UIGMShowSpayto),
                "gm_spayto_title",
                GmTools.Labelled("gm_spayto_room", Choice(320).As(out panel.dropdown)),
                Row(
                        CheckBox("gm_spayto_show", group: group, oneLine: true).Named("On").As(out panel.onToggle),
                        CheckBox("gm_spayto_hide", group: group, oneLine: true).Named("Off").As(out panel.offToggle)
                    )
                    .Gap(24),
                Actions(GmTools.Hide(panel), PrimaryButton("gm_send").Named("Send").As(out panel.button))
            );
        });

    protected override void OnCreate()
    {
        // The choices read in the player's language; the command names the room by its word.
        dropdown.Options = [.. RoomTypes.Select(type => Localization.Get($"gm_spayto_{type}"))];
        // A choice belongs to the room it was made for: clearing both toggles and disabling the
        // button forces a new pick before the next send.
        dropdown.Changed.Add(_ =>
        {
            onToggle.IsOn = offToggle.IsOn = false;
            button.Interactable = false;
        });
        onToggle.Changed.Add(on => Choose(on, true));
        offToggle.Changed.Add(on => Choose(on, false));
        // Neither toggle has been picked through Choose yet, so isEnable does not stand for a
        // choice and sending must wait.
        button.Interactable = false;
        button.Pressable(() => SendCommand(button));
    }

    void Choose(bool on, bool enable)
    {
        // Moving from On to Off also reports On as switched off; acting on that would set isEnable
        // to true again. Clearing both toggles must not enable the button either.
        if (!on)
            return;
        isEnable = enable;
        button.Interactable = true;
    }

    /// <summary>
    /// The dropdown's options are made from RoomTypes in the same order, so its index picks the
    /// word. The clamp keeps the index in range: -1 would give the first room.
    /// </summary>
    string RoomType => RoomTypes[Math.Clamp(dropdown.Value, 0, RoomTypes.Length - 1)];

    public void SendCommand(Button _)
    {
        // Both values are taken before the box opens, so the command matches the question shown.
        // Room "poker" with Show picked sends "show_spayto_mode poker 1".
        var (room, enable) = (RoomType, isEnable);
        var shown = Localization.Get($"gm_spayto_{room}");
        var message =
            "{code: \"show_spayto\","
            + Helper.GetParamsString(Localization.Get(enable ? "open" : "close"), shown)
            + "}";
        UIMSGBox
            .Create()
            .SetupOKCancelComplex(
                "gm_title",
                message,
                () => GmTools.SendAndTell(() => NetworkHelper.SendGmCmd($"show_spayto_mode {room} {(enable ? 1 : 0)}"))
            );
    }
}
