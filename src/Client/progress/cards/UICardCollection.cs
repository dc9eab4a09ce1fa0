using System.Globalization;
using static Cardvale.Client.CardCollectionConst;

namespace Cardvale.Client;

/// <summary>
/// The card collection: the books of the albums on its main page, one album's sets at a time with next and previous,
/// and the mix page. Its close button steps back one page before it closes the window.
/// </summary>
public sealed class UICardCollection : UIBase
{
    public const string TITLE = "title_card_collection";

    /// <summary>
    /// One album's book on the main page, and the page of its sets, which is built when it is first shown: the window
    /// opens on the books, and building every album's page with it made that first frame the slowest of any window's.
    /// </summary>
    public sealed class CollectionBook(CardCollectionName album, Node pages, Button press, Gauge gauge, Text total)
    {
        Node? _Tab;

        public CardCollectionName Album => album;
        public Button button => press;
        public Gauge totalGauge => gauge;
        public Text totalText => total;

        /// <summary>The album's page; asking for it builds it.</summary>
        public Node tab => _Tab ??= CardCollectionContent.Page(album).Hidden().SetParent(pages);

        /// <summary>Whether the page has been built, that is, shown once.</summary>
        public bool Built => _Tab is not null;

        public CardCollectionContent Content => tab.Require<CardCollectionContent>();
    }

    DetectTextLang _TitleText = null!;
    Button _PlaySlot = null!;
    Button _HistoryBtn = null!;
    Button _ExchangeBtn = null!;
    Button _NextBtn = null!;
    Button _PrevBtn = null!;
    Node _MainPage = null!;
    Node _MixCardPage = null!;
    Node _ButtonGroup = null!;
    CollectionBook[] _Collections = [];
    DelegateReceiver? _Receiver;

    /// <summary>The album that is open, or -1 on the main page.</summary>
    public int _ActiveTab { get; private set; } = -1;

    public bool IsMixPageOpen => _MixCardPage.Active;

    public MixCardCollect MixPage => _MixCardPage.Require<MixCardCollect>();

    public static UICardCollection Create() => UIManager.Open<UICardCollection>();

    protected override void OnAwake()
    {
        _HistoryBtn.Pressable(() => UIManager.Open<UICardHistory>());
        _ExchangeBtn.Pressable(OpenMixCardPage);
        _PlaySlot.Pressable(OpenSlotMenu);
        _NextBtn.Pressable(() => OpenCardColletionTab(_ActiveTab + 1));
        _PrevBtn.Pressable(() => OpenCardColletionTab(_ActiveTab - 1));
        ShowLobbyBar();
        _NextBtn.Node.Active = _PrevBtn.Node.Active = false;
        _MainPage.Active = _ButtonGroup.Active = true;
        _MixCardPage.Active = false;
        SetupCollectionButton();
        var game = Game.GetInstance();
        _Receiver = game.GetReceiver();
        _Receiver.OnCardList += OnCardList;
        NetworkHelper.SendCardColDataReq([.. game.InventoryProfile.CardList.Keys]);
        if (!game.ActiveFeatures.IsActive(ActiveFeatures.Feature.REDEEM_CARD))
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "col_card_close_redeem");
    }

    protected override void OnUIDestroy() => _Receiver?.OnCardList -= OnCardList;

    void OnCardList(string _) => SetupCollectionButton();

    static void ShowLobbyBar() => Helper.SetupCurrencyTopSection(chip: true, diamond: true, gold: true);

    /// <summary>Each book's count of complete sets, against the sets of its page.</summary>
    void SetupCollectionButton()
    {
        foreach (var book in _Collections)
        {
            var (complete, sets) = (
                CardCollectionHelper.CountSetInCollectionComplete(book.Album),
                GetSetIdsByCardColName(book.Album).Length
            );
            book.totalText.Value = string.Create(CultureInfo.InvariantCulture, $"{complete} / {sets}");
            book.totalGauge.Value = sets == 0 ? 0 : complete / (float)sets;
        }
    }

    public void OpenCardColletionTab(int index)
    {
        if (index < 0)
            index = _Collections.Length - 1;
        else if (index >= _Collections.Length)
            index = 0;
        if (_ActiveTab >= 0)
            _Collections[_ActiveTab].tab.Active = false;
        _NextBtn.Node.Active = _PrevBtn.Node.Active = true;
        _ActiveTab = index;
        _Collections[index].tab.Active = true;
        _Collections[index].Content.RefreshSets();
        _MainPage.Active = false;
    }

    public override void Close() => OnCloseBtn();

    public void OnCloseBtn()
    {
        if (_MixCardPage.Active)
        {
            _TitleText.SetKey(TITLE);
            _MixCardPage.Active = false;
            _ButtonGroup.Active = true;
            ShowLobbyBar();
            if (_ActiveTab >= 0)
                OpenCardColletionTab(_ActiveTab);
            else
                _MainPage.Active = true;
            return;
        }
        if (_ActiveTab >= 0)
        {
            _Collections[_ActiveTab].tab.Active = false;
            _ActiveTab = -1;
            _MainPage.Active = true;
            _NextBtn.Node.Active = _PrevBtn.Node.Active = false;
            return;
        }
        UIManager.CloseUI(Node, Helper.ResetLobbyTopSection);
    }

    public void OpenMixCardPage()
    {
        _TitleText.SetKey("mix-card-title");
        Helper.SetupCurrencyTopSection(cardDust: true);
        if (_ActiveTab >= 0)
            _Collections[_ActiveTab].tab.Active = false;
        _MainPage.Active = _ButtonGroup.Active = false;
        _NextBtn.Node.Active = _PrevBtn.Node.Active = false;
        _MixCardPage.Active = true;
        MixPage.SetMixCardDisplay(null);
    }

    void OpenSlotMenu()
    {
        Helper.LogFirebase("card_to_slot_menu");
        if (Game.GetSceneLobby() is { } lobby)
        {
            lobby.GetSelectRoomListener().DoOpenGameMenu(Const.GameType.SLOT);
            UIManager.CloseUI(Node, Helper.ResetLobbyTopSection);
        }
    }

    [Template("Prefabs/UI/CardCollection")]
    Node Layout()
    {
        var albums = Enum.GetValues<CardCollectionName>();
        var gauges = new Gauge[albums.Length];
        var totals = new Text[albums.Length];
        var books = albums.Select((album, index) => Book(album, out gauges[index], out totals[index])).ToArray();
        var window = Dialog(
                TITLE,
                () => { },
                out _Close,
                Row(
                        GlyphButton("card_history", "clock").Named("HistoryBtn").As(out _HistoryBtn),
                        GlyphButton("card_mix", "refresh").Named("ExchangeBtn").As(out _ExchangeBtn),
                        GlyphButton("card_pack_exchange", "gift", () => UIManager.Open<UICardPackExchange>())
                            .Named("PackBtn"),
                        Spacer(),
                        GoButton("card_play_slot").Named("PlaySlot").As(out _PlaySlot)
                    )
                    .Named("ButtonGroup")
                    .FillWidth()
                    .As(out _ButtonGroup),
                Box(
                        "Pages",
                        Grid(3, 270, 186, books).Named("MainPage").As(out _MainPage).Centered(Anchor.Center),
                        MixCardCollect.Page().As(out _MixCardPage).Hidden()
                    )
                    .As(out Node pages)
                    .High(400)
                    .FillWidth(),
                RoundButton("left").Named("PrevBtn").As(out _PrevBtn).Centered(Anchor.Left, x: 38),
                RoundButton("right").Named("NextBtn").As(out _NextBtn).Centered(Anchor.Right, x: -38)
            )
            .Wide(980)
            .Centered(Anchor.Center, y: -66);
        window.TitleAs(out _TitleText);
        _Collections =
        [
            .. books.Select(
                (book, index) =>
                    new CollectionBook(albums[index], pages, book.Require<Button>(), gauges[index], totals[index])
            ),
        ];
        foreach (var (index, book) in _Collections.Index())
            book.button.Pressable(() => OpenCardColletionTab(index));
        return window;
    }

    // A book: the first card of the album, its name, and its complete sets.
    static Node Book(CardCollectionName album, out Gauge gauge, out Text total)
    {
        // A card from the middle of the first set, so that the books do not all show that set's first motif.
        var cover = GetSetIdsByCardColName(album) is [var first, ..]
            ? CardsOfSet(first).ElementAt((int)album % CARD_PER_SET)
            : 0;
        return Row(
                Picture($"CardCollection/{cover}", 100, 140).Named("Cover"),
                Column(
                        // Every name has the room of two lines, so that the gauges of a row of books stand in line.
                        Label($"card_album_{(int)album}", 22).Named("Name").FillWidth().HighAsLines(2),
                        GaugeBar(140, 14).As(out gauge),
                        Words("0 / 0", 20).Named("Total").OneLine().As(out total)
                    )
                    .Named("Info")
                    .Gap(8)
                    .Wide(140)
            )
            .Named($"Album{(int)album}")
            .Pad(10, 8)
            .Gap(10)
            .Sized(270, 186)
            .Backed(Theme.Plate)
            .Pressable();
    }
}
