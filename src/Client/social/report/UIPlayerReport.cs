/*
 * Collects one or more reasons for reporting a player and sends them as one number, with a
 * comment. Create opens the window and passes the player and callback to Setup, which wires the
 * controls that Layout has stored in the fields. From then on each toggle change runs
 * CheckConfirm, which decides whether the send button works. OnSend reads the toggles and the
 * comment at the moment of the press, then closes the window.
 */
namespace Cardvale.Client;

/// <summary>Tells the server why a player should be looked at: cheating, bad manners or something else, with a comment.</summary>
public sealed class UIPlayerReport : UIBase
{
    /// <summary>
    /// Each reason is a bit of its own, so that OnSend can join several in one number without loss.
    /// </summary>
    public const uint Cheat = 1;
    public const uint Manner = 2;
    public const uint Other = 128;

    // What a string can hold in a message, with room for the widest characters.
    const int LongestComment = 500;

    ControlAvatar _UserEntry = null!;
    Button _Send = null!;
    InputField _CommentField = null!;
    Toggle _ReportTypeCheat = null!;
    Toggle _ReportTypeManner = null!;
    Toggle _ReportTypeOther = null!;
    uint _UserId;
    Action? _ReportCb;

    public static UIPlayerReport Create(uint userId, Action? reportCb)
    {
        var window = UIManager.Open<UIPlayerReport>();
        window.Setup(userId, reportCb);
        return window;
    }

    public void Setup(uint userId, Action? reportCb)
    {
        (_UserId, _ReportCb) = (userId, reportCb);
        _Send.Pressable(OnSend);
        _UserEntry.Setup((int)userId, resizeName: true);
        foreach (var toggle in new[] { _ReportTypeCheat, _ReportTypeManner, _ReportTypeOther })
            toggle.Changed.Add(CheckConfirm);
        // No toggle has changed yet, so the button's first state is set by hand. The argument is
        // ignored: CheckConfirm takes it only to fit the toggles' event.
        CheckConfirm(false);
    }

    /// <summary>A report needs a reason.</summary>
    public void CheckConfirm(bool ignore) =>
        _Send.Interactable = _ReportTypeCheat.IsOn || _ReportTypeManner.IsOn || _ReportTypeOther.IsOn;

    public void OnSend()
    {
        // Cheat and other together give 1 | 128 = 129.
        var flags =
            (_ReportTypeCheat.IsOn ? Cheat : 0)
            | (_ReportTypeManner.IsOn ? Manner : 0)
            | (_ReportTypeOther.IsOn ? Other : 0);
        // An id of 0 sends nothing, yet the callback still runs and the window closes, so the
        // callback is no proof that a report went out.
        if (_UserId != 0)
            NetworkHelper.SendRoomReportV2(_UserId, flags, _CommentField.Value);
        _ReportCb?.Invoke();
        Close();
    }

    [Template("Prefabs/UI/PlayerReport")]
    Node Layout()
    {
        var name = PlayerName(size: 24).Align(Anchor.Left).FillWidth();
        return Dialog(
                "report_title",
                Close,
                Row(ControlAvatar.Layout(72, name).As(out _UserEntry), name).Gap(16).FillWidth(),
                Caption("report_reason"),
                Row(
                        CheckBox("report_cheat").As(out _ReportTypeCheat),
                        CheckBox("report_manner").As(out _ReportTypeManner),
                        CheckBox("report_other").As(out _ReportTypeOther)
                    )
                    .Gap(28),
                Field("report_comment", Keys.Lines, LongestComment).As(out _CommentField),
                Actions(PrimaryButton("report_send").Named("send").As(out _Send))
            )
            .Wide(680);
    }
}
