/*
 * Drives an event's registration through ev_regis commands, one for each button, plus one for each
 * message that is filled in. OnCreate wires the buttons and both text fields; a change in either
 * field refreshes the two counters through RecountText. Opening and closing hide the panel, while
 * a reset leaves it and its texts in place.
 */
namespace Cardvale.Client;

/// <summary>Opens, closes or resets an event's registration, with its message in Thai and in English.</summary>
public sealed class UIGMRegister : Component
{
    public InputField _TextThai = null!;
    public InputField _TextEnglish = null!;
    public Button _OpenBtn = null!;
    public Button _CloseBtn = null!;
    public Button _ResetBtn = null!;
    public Text _CountThai = null!;
    public Text _CountEng = null!;

    public static Node Layout() =>
        Template.Build<UIGMRegister>(panel =>
            GmTools.Frame(
                nameof(UIGMRegister),
                "gm_register_title",
                Row(Caption("gm_announce_thai").Wide(140), Words("0/250", 19).As(out panel._CountThai)).Gap(12),
                Field("gm_announce_placeholder", Keys.Lines).High(80).As(out panel._TextThai),
                Row(Caption("gm_announce_english").Wide(140), Words("0/250", 19).As(out panel._CountEng)).Gap(12),
                Field("gm_announce_placeholder", Keys.Lines).High(80).As(out panel._TextEnglish),
                Actions(
                        GmTools.Hide(panel).Wide(104),
                        PlainButton("gm_register_reset").Named("Reset").Wide(104).As(out panel._ResetBtn),
                        PlainButton("gm_register_close").Named("CloseRegister").Wide(104).As(out panel._CloseBtn),
                        PrimaryButton("gm_register_open").Named("Open").Wide(104).As(out panel._OpenBtn)
                    )
                    .Gap(10)
            )
        );

    protected override void OnCreate()
    {
        _OpenBtn.Pressable(OpenCommand);
        _ResetBtn.Pressable(ResetCommand);
        _CloseBtn.Pressable(CloseCommand);
        _TextThai.Changed.Add(_ => RecountText());
        _TextEnglish.Changed.Add(_ => RecountText());
        // The counters are built with a fixed "0/250", so one count is made at once to match what
        // the fields hold.
        RecountText();
    }

    public void OpenCommand()
    {
        var (thai, english) = (GmTools.Normalise(_TextThai.Value), GmTools.Normalise(_TextEnglish.Value));
        // The open command goes first and is sent even without a message. With only the Thai text
        // filled in, two commands leave: "ev_regis open" and "ev_regis th " with the text.
        NetworkHelper.SendGmCmd("ev_regis open");
        // The test is on the normalised text, the same value that is sent, so a language whose
        // text normalises to nothing gets no command.
        if (thai != "")
            NetworkHelper.SendGmCmd("ev_regis th " + thai);
        if (english != "")
            NetworkHelper.SendGmCmd("ev_regis en " + english);
        Node.Active = false;
    }

    public void ResetCommand() => NetworkHelper.SendGmCmd("ev_regis reset");

    public void CloseCommand()
    {
        NetworkHelper.SendGmCmd("ev_regis close");
        Node.Active = false;
    }

    public void RecountText() => Helper.ReCountText(_TextThai, _CountThai, _TextEnglish, _CountEng);
}
