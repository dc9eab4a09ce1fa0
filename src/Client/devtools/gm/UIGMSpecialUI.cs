using System.Globalization;

namespace Cardvale.Client;

/// <summary>Makes one player's game open a special window: a fortune, or a note that a GM wants a word.</summary>
public sealed class UIGMSpecialUI : Component
{
    public InputField _IdField = null!;
    public ControlAvatar _User = null!;
    public Node _Selection = null!;
    public Button _Send = null!;
    public string _SelectUI = "";
    public string _Extra = "";

    public static Node Layout() =>
        Template.Build<UIGMSpecialUI>(panel =>
            GmTools.Frame(
                nameof(UIGMSpecialUI),
                "gm_special_title",
                GmTools.UserRow(out panel._User, out panel._IdField),
                GmTools.Options(
                    out panel._Selection,
                    ("GMNotice", "gm_special_notice"),
                    ("Fortune", "gm_special_fortune")
                ),
                Actions(GmTools.Hide(panel), PrimaryButton("gm_send").Named("Send").As(out panel._Send))
            )
        );

    protected override void OnCreate()
    {
        _Send.Pressable(OnSend);
        GmTools.ChooseBy(_Selection, _SelectUI, name => _SelectUI = name.ToLowerInvariant());
    }

    /// <summary>The GM's own id goes with "gmnotice" alone; any other window gets what the layout preset.</summary>
    public void OnSend()
    {
        if (_SelectUI == "")
            return;
        var extra =
            _SelectUI == "gmnotice" ? Game.GetInstance()._UserID.ToString(CultureInfo.InvariantCulture) : _Extra;
        if (uint.TryParse(_IdField.Value, NumberStyles.None, CultureInfo.InvariantCulture, out var target))
            NetworkHelper.SendGmCmd($"special {_SelectUI} {target.ToString(CultureInfo.InvariantCulture)} {extra}");
    }
}
