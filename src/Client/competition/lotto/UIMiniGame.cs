using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The mini games: an entry for each lotto table with its state and countdown, and a store of lotto tickets. Opening
/// it asks both tables for their state and clears the mark of a waiting result.
/// </summary>
public sealed class UIMiniGame : UIBase
{
    const string TicketPacks = "com.lumora.cardvale.minigame_ticket";

    Node _MiniGameIAPObj = null!;
    Node _AdsBtn = null!;
    ControlContentTab _Tab = null!;

    public ControlContentTab Tabs => _Tab;

    public static UIMiniGame Create()
    {
        var hub = UIManager.Open<UIMiniGame>();
        hub.Setup();
        return hub;
    }

    /// <summary>The hub that is open, or a new one, on its store.</summary>
    public static void OpenShop()
    {
        var hub = Stage.Find<UIMiniGame>() ?? Create();
        hub.OpenMinigameShop();
    }

    public void Setup()
    {
        Helper.SetupCurrencyTopSection(chip: true);
        NetworkHelper.SendRequestLottoState((uint)Const.LottoType.LOTTO_CHIP);
        NetworkHelper.SendRequestLottoState((uint)Const.LottoType.LOTTO_TICKET);
        SetProductIAPPrice(_MiniGameIAPObj);
        _AdsBtn.Require<Button>().Pressable(OnAdsButtonClick);
        Helper.SetupCurrencyTopSection(chip: true, lotto_ticket: true);
    }

    public void OpenMinigameShop() => _Tab.SetSelectIndex(1);

    /// <summary>
    /// Each pack, named by its product, shows the store's price of it, or says that the store is not open where the
    /// platform has none.
    /// </summary>
    public static void SetProductIAPPrice(Node productList)
    {
        foreach (var tile in productList.Children)
            if (tile.Find("Buy/Price")?.Get<Text>() is { } price)
                price.Value = StorePurchase.Price(tile.Name);
    }

    public void OnAdsButtonClick()
    {
        if (Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(OpenFreeReward);
        else
            OpenFreeReward();
    }

    static Node? OpenFreeReward() => UIFreeReward.Create(UIFreeReward.Tab.REWARD_ADS).Node;

    protected override void OnEnable() => Game.GetInstance().LottoInfo.HasNotify.SetValue(false);

    [Template("Prefabs/UI/MiniGame")]
    Node Layout()
    {
        var games = Row(
                MiniGameModeSelect.Layout(Const.MiniGameType.LOTTO_TICKET),
                MiniGameModeSelect.Layout(Const.MiniGameType.LOTTO_CHIP)
            )
            .Named("Games")
            .Gap(24);
        var packs = Game.GetInstance()
            .Database.GetIAPData()
            .Where(product => product.Key.StartsWith(TicketPacks, StringComparison.Ordinal))
            .Select(product => Pack(product.Key, product.Value.android.lotto_ticket));
        // The packs stand as tall as the tables of the other tab, which the two pages' place is held for.
        var store = Row(packs).Named("Store").Gap(20).Align(Anchor.Center).Hidden().As(out _MiniGameIAPObj);
        var group = new ToggleGroup();
        _Tab = new ControlContentTab();
        _Tab.SetContent(games, store);
        return Dialog(
                "minigame_title",
                Close,
                Row(
                        Tabs(Tab("minigame_tab_games", group, on: true), Tab("minigame_tab_store", group))
                            .With(_Tab)
                            .Wide(420),
                        Spacer(),
                        GlyphButton("minigame_free_reward", "gift").Named("FreeReward").As(out _AdsBtn)
                    )
                    .FillWidth(),
                Box("Pages", games.Centered(Anchor.Center), store.Stretch()).High(400).FillWidth()
            )
            .Wide(900)
            .With(ControlMinigameNotify.Layout().Centered(Anchor.TopLeft, 30, 30))
            // Its ribbon wholly below the currencies that the lobby's top bar shows above the window.
            .Centered(Anchor.Center, y: -20)
            .OnItsOwnGround();
    }

    static Node Pack(string id, ulong tickets) =>
        Column(
                Spacer(),
                Picture("CurrencyIcon/lotto_ticket", 132),
                Words("x" + tickets.ToString(CultureInfo.InvariantCulture), 30).OneLine().Tint(Theme.Amber),
                Spacer(),
                // The price in the words of the gold button itself, at the size of the shop's prices.
                ColorButton(Words("", 22).OneLine().Named("Price"), "Buy", Theme.Gold)
                    .Wide(190)
                    .Set<Button>(button => button.Pressable(() => StorePurchase.Start(id, button)))
            )
            .Named(id)
            .Gap(10)
            .Pad(14, 16)
            .Wide(220)
            .FillHeight()
            .Backed(Theme.Plate);
}
