namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>Chooses what the lobby's top bar shows while a window is open.</summary>
    public static void SetupCurrencyTopSection(
        bool mainElements = false,
        bool chip = false,
        bool credit = false,
        bool diamond = false,
        bool gold = false,
        bool ticket = false,
        bool vip = false,
        bool clubCoin = false,
        bool cardDust = false,
        bool lotto_ticket = false,
        string eventName = "",
        bool buyEventCoin = true
    ) =>
        GetLobbyTopSection()
            ?.SetupLobbyTopSection(
                mainElements,
                chip,
                credit,
                diamond,
                gold,
                ticket,
                vip,
                clubCoin,
                cardDust,
                lotto_ticket,
                eventName,
                buyEventCoin
            );

    public static void ResetLobbyTopSection() => GetLobbyTopSection()?.ResetUI();

    /// <summary>The lobby's top section, or one that another scene has put up.</summary>
    public static UILobbyTopSection? GetLobbyTopSection() =>
        Game.GetSceneLobby()?.GetLobbyTopSection() ?? Stage.FindWithTag("UILobbyTopSection")?.Get<UILobbyTopSection>();

    public static SelectRoomListener? GetSelectRoomListener() => Game.GetSceneLobby()?.GetSelectRoomListener();

    public static void OpenShop(ShopTabIndex tab) => UIShop.Create(tab);

    /// <summary>Puts a backdrop behind the news notice, if there is one; a click on it closes the notice.</summary>
    public static void ShowNotice()
    {
        if (Stage.Find("UINotice") is not { } notice)
            return;
        LogFirebase("news_shown");
        var backdrop = GameObjectFactory.NewFreezeGround(notice);
        backdrop.MoveToFirst();
        backdrop.Name = "FreezeGround";
        backdrop.Pressable(() => notice.Destroy());
    }
}
