using static Cardvale.Client.BindButtons;

namespace Cardvale.Client;

/// <summary>
/// Asks a player to bind the account to a provider, with up to three reasons. A forced window stays until the server
/// reports the account bound and the lock lifted.
/// </summary>
public sealed class BindAccount : Component, IUI
{
    Node _Close = null!;
    DetectTextLang _PromoText0 = null!;
    DetectTextLang _PromoText1 = null!;
    DetectTextLang _PromoText2 = null!;
    DetectTextLang _IDText = null!;
    Action? _CloseCb;
    bool freezeBindLock;

    static Game Game => Game.GetInstance();

    /// <summary>Opens the window: one that may be closed when <paramref name="freezeCloseAllow"/>, else the forced one.</summary>
    public static BindAccount Create(
        string code,
        Action? closeAction,
        bool freezeCloseAllow,
        bool tail_message = false,
        params object?[]? args
    )
    {
        var window = UIManager.Open<BindAccount>(freezeCloseAllow ? "BindAccount" : "FBindAccount");
        window._CloseCb = closeAction;
        if (code is "" or "bind_promo")
            window.SetCode();
        else if (tail_message)
            window.SetCode("", code, "bind_playing_lock", null);
        else
            window.SetCode(code, "", "", args);
        return window;
    }

    public void SetCode() => SetCode("bind_promo0", "bind_promo1", "bind_promo2", null);

    public void SetCode(string code0, string code1, string code2, object?[]? args)
    {
        Show(_PromoText0, code0, args);
        Show(_PromoText1, code1, null);
        Show(_PromoText2, code2, null);
    }

    public void SetShowClose(bool showClose)
    {
        freezeBindLock = !showClose;
        _Close.Active = showClose;
        if (!showClose)
            Game.ShowBindLock.Subscribe(this, BindLockUpdate);
    }

    public void BindLockUpdate(uint bindLock)
    {
        if (bindLock < 2)
            Close();
    }

    public void SetCloseCb(Action? cb) => _CloseCb = cb;

    public void Close()
    {
        if (freezeBindLock && !Game.HasBound.GetValue())
            return;
        if (UIManager.IsClosing(Node))
            return;
        UIManager.CloseUI(Node, _CloseCb);
    }

    protected override void OnStart() => _IDText.SetKey("bind_id", Game._UserID);

    static void Show(DetectTextLang line, string key, object?[]? args)
    {
        line.Node.Parent!.Active = key != "";
        if (key != "")
            line.SetKey(key, args);
    }

    [Template("Prefabs/UI/BindAccount")]
    [Template("Prefabs/UI/FBindAccount")]
    Node Layout()
    {
        var layout = Dialog(
                "bind_title",
                Close,
                out var close,
                Column(Reason(out _PromoText0), Reason(out _PromoText1), Reason(out _PromoText2)).Gap(10).FillWidth(),
                Caption().As(out Node id),
                Row(
                        Choice(BindVia.LUMORAID, out var mail),
                        Choice(BindVia.LINE, out var line),
                        Choice(BindVia.GMAIL, out var google),
                        Choice(BindVia.APPLEID, out var apple)
                    )
                    .FillWidth()
                    .Named("Providers")
                    .Gap(16)
            )
            .Wide(680);
        _IDText = id.Require<DetectTextLang>();
        _Close = close.Node;
        layout.Add(new BindButtons { _Bind = [mail, line, google, apple], _ParentUI = layout });
        return layout;
    }

    static Node Reason(out DetectTextLang text) =>
        Row(Glyph("check", 26).Tint(Theme.Good), Paragraph("", 22).Align(Anchor.Left).As(out text)).Gap(12).FillWidth();

    static Node Choice(BindVia via, out BindBtn btn)
    {
        var button = via.Button().FillWidth();
        var overlay = Row(
                Glyph("check", 26).Tint(Theme.Good),
                Label(button.Name, 21).OneLine(),
                Label("bind_linked", 19).Tint(Theme.Good).OneLine()
            )
            .Named("Bound")
            .Gap(8)
            .Stretch()
            .Backed(new ShapeStyle(Theme.Dusk, 14).Outlined(Theme.Good, 2))
            .Blocking();
        button.With(overlay);
        btn = new(via, button.Require<Button>(), overlay);
        return button;
    }
}
