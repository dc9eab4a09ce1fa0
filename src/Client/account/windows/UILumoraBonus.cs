namespace Cardvale.Client;

/// <summary>The bonus for signing in with an e-mail account, offered by a lobby notification.</summary>
public sealed class UILumoraBonus : UIBase
{
    /// <summary>Above this level a Facebook player is asked to keep the account before taking the bonus.</summary>
    const uint FacebookLevelLimit = 60;

    DetectTextLang _PopupText = null!;
    Button _Redeem = null!;
    Action? _OnAccept;

    public static UILumoraBonus Create() => UIManager.Open<UILumoraBonus>();

    public void SetCallback(Action? cb) => _OnAccept = cb;

    public void SetupPopup(string key) => _PopupText.SetKey(key);

    protected override void OnAwake()
    {
        SetupPopup("daily_free_ship_facebook_level_limit");
        _Redeem.Pressable(OnRedeem);
    }

    void OnRedeem()
    {
        var game = Game.GetInstance();
        if (game.IsCurrentLoginFB() && game.Level.GetValue() > FacebookLevelLimit)
            UIMSGBox
                .Create()
                .SetupOKComplex(
                    "msg_box_notice_title",
                    """{"code":lumora_require_login, "link":[fblogin-playnow/,fblogin-bindnow/]}"""
                );
        else
            _OnAccept?.Invoke();
        Close();
    }

    [Template("Prefabs/UI/LumoraBonus")]
    Node Layout() =>
        Dialog(
                "lumora_bonus_title",
                Close,
                out _Close,
                Picture("CurrencyIcon/chip", 120),
                Paragraph("", 23).Align(Anchor.Center).As(out _PopupText),
                Actions(PrimaryButton("lumora_bonus_redeem").AtLeast(260).As(out _Redeem))
            )
            .Wide(600);
}
