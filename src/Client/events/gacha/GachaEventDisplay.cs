using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// A gacha event: the points collected, a button for each roll option (action = its place), and the pool of prizes
/// with their chances. The server draws and grants; its reward result shows what came.
/// </summary>
public sealed class GachaEventDisplay : EventDisplay
{
    Node _Gacha = null!;
    Node _RollRow = null!;
    Text _PointsText = null!;
    Image _PointsIcon = null!;
    Text _TimeLeftText = null!;
    DetectTextLang _Detail = null!;
    bool listening;

    protected override void CreateDisplay(string name, EventInfo info)
    {
        if (info.gachaDetail is not { } detail)
        {
            ShowUpdateNotice();
            return;
        }
        _PointsIcon.Sprite = Helper.GetEventCurrencyIcon(name);
        _Detail.SetKey(KeyOf(name) + "_detail");
        GameObjectFactory.NewGachaDisplayObject(_Gacha, name, detail.pools);
        _Buttons =
        [
            .. detail.cost.Select(
                (option, i) => RollButton(name, option).Named($"RollOption{i}").SetParent(_RollRow).Find("Roll")!
            ),
        ];
        base.SetupEventButton(name, info);
        Listen(true);
    }

    // The buttons exist only once the options are known: they are bound when made.
    protected override void SetupEventButton(string name, EventInfo info) { }

    static Node RollButton(string name, ExchangeCost option)
    {
        var button = PrimaryButton("event_gacha_roll").Named("Roll").AtLeast(220);
        button
            .GetInChildren<DetectTextLang>()!
            .SetKey("event_gacha_roll", option.roll_count.ToString(CultureInfo.InvariantCulture));
        var price = string.Join(
            " + ",
            option.cost.Select(cost => cost.amount.ToString("N0", CultureInfo.InvariantCulture))
        );
        return Row(
                button,
                Row(Picture($"EventIcon/{name}", 34).Named("CostIcon"), Words(price, 24).OneLine().Named("Cost")).Gap(6)
            )
            .Named("RollOption")
            .Gap(10);
    }

    void Listen(bool on)
    {
        if (listening == on)
            return;
        listening = on;
        var currencies = Game.EventCurrency.CurrencyDict;
        if (on)
        {
            currencies.Subscribe(_Name, ShowPoints);
            Events.EventTime.Subscribe(_Name, ShowTime);
            Events.OnEventEnd += OnEventEnd;
            if (!Game.EventCurrency.HasEventCurrency(_Name))
                ShowPoints(0);
        }
        else
        {
            currencies.Unsubscribe(_Name, ShowPoints);
            Events.EventTime.Unsubscribe(_Name, ShowTime);
            Events.OnEventEnd -= OnEventEnd;
        }
    }

    protected override void OnDestroy() => Listen(false);

    void OnEventEnd(string name)
    {
        if (name == _Name)
            ShowEnded();
    }

    void ShowPoints(uint points) => _PointsText.Value = points.ToString("N0", CultureInfo.InvariantCulture);

    void ShowTime(ulong left) => EventPieces.ShowTimeLeft(_TimeLeftText, left);

    [Template("Prefabs/EventDisplay/event-gacha")]
    [Template("Prefabs/EventDisplay/event-egg")]
    Node Layout() =>
        Column(
                // The detail stands between the points and the time, which leaves the prizes room beneath at 4:3.
                EventPieces.PointsAndTime(
                    64,
                    34,
                    out _PointsIcon,
                    out _PointsText,
                    out _TimeLeftText,
                    Paragraph("event_gacha_detail", 20).Named("Detail").As(out _Detail)
                ),
                Box("Gacha").FillWidth().Fill().As(out _Gacha),
                Row().Named("Rolls").Gap(40).As(out _RollRow)
            )
            .Named("GachaEvent")
            .Gap(12)
            .Stretch();
}

/// <summary>The prizes of a gacha's pool, each with its chance.</summary>
public abstract class GachaDisplay : Component
{
    protected string _Name = "";

    public abstract void Setup(string name, GachaPool[] pools);
}

/// <summary>The default pool: a tile for each prize in a row that scrolls, its chance beneath.</summary>
public sealed class DefaultGachaDisplay : GachaDisplay
{
    Node _Row = null!;

    /// <summary>A prize's chance in percent: its boundary is in thousandths, the pools' sum a thousand.</summary>
    public static string Chance(uint boundary) => (boundary / 10.0).ToString("0.#", CultureInfo.InvariantCulture);

    public override void Setup(string name, GachaPool[] pools)
    {
        _Name = name;
        foreach (var pool in pools)
        {
            var type = RewardList.FirstKey(pool.reward);
            if (RewardList.Value(pool.reward, type) is not { } value)
                continue;
            var tile = Box("Reward").Sized(RewardDisplay.Width, RewardDisplay.Height);
            GameObjectFactory.NewRewardDisplay(tile, type, value);
            var chance = Label("event_gacha_chance", 22).OneLine().Tint(Theme.Amber).Named("Chance");
            chance.Require<DetectTextLang>().SetKey("event_gacha_chance", Chance(pool.boundary));
            Column(tile, chance).Named("Prize").Gap(4).SetParent(_Row);
        }
    }

    [Template("Prefabs/GachaDisplay/default")]
    Node Layout() =>
        Column(
                Heading("event_gacha_title_pool").OneLine(),
                Scroller(Row().Named("Prizes").Gap(12).As(out _Row), horizontal: true, centred: true)
                    .FillWidth()
                    .High(228)
                    .WholeTiles(RewardDisplay.Width, 12, 0)
            )
            .Named("GachaDisplay")
            .Gap(6)
            .Stretch();
}

/// <summary>
/// An egg pool: the decorations that its eggs hold, the hats, the frames and the trinkets each on a shelf of their
/// own; an entry of any other kind is not shown.
/// </summary>
public sealed class EggGachaDisplay : GachaDisplay
{
    const float Shelf = 96;
    static readonly string[] Kinds = ["hat", "frame", "trinket"];

    DetectTextLang _EventName = null!;
    Node _Hat = null!;
    Node _Frame = null!;
    Node _Trinket = null!;

    public override void Setup(string name, GachaPool[] pools)
    {
        _Name = name;
        _EventName.SetKey(EventDisplay.KeyOf(name) + "_display");
        foreach (var pool in pools)
        {
            var kind = Array.Find(Kinds, pool.reward.Has);
            // A frame is drawn to go round a portrait, larger than a hat or a trinket.
            var (slot, load, scale) = kind switch
            {
                "hat" => (_Hat, (Load)GameObjectFactory.NewPortraitHat, 0.8f),
                "frame" => (_Frame, GameObjectFactory.NewPortraitFrame, 0.6f),
                "trinket" => (_Trinket, GameObjectFactory.NewPortraitTrinket, 0.8f),
                _ => (null, null, 1f),
            };
            if (slot is null || load is null || RewardList.Value(pool.reward, kind!) is not { } id)
                continue;
            var place = Box("Egg").Sized(Shelf, Shelf).SetParent(slot);
            load(
                (uint)Math.Min(id, uint.MaxValue),
                decoration => decoration.At(Anchor.Center).Scaled(scale).SetParent(place),
                place
            );
        }
    }

    delegate void Load(uint id, Action<Node> callback, params IDestroyable?[] dependedObject);

    // Each kind stands on a shelf of its own, a darker plate, so that the three read as groups.
    static Node Kind(string kind, out Node slot) =>
        Column(Caption($"decorate_{kind}").OneLine(), Row().Named("Shelf").Gap(8).High(Shelf).As(out slot))
            .Named(kind)
            .Gap(4)
            .Pad(16, 10)
            .Backed(Theme.Inset);

    [Template("Prefabs/GachaDisplay/event-egg")]
    Node Layout() =>
        Column(
                Heading().OneLine().Named("EventName").As(out _EventName),
                Row(Kind("hat", out _Hat), Kind("frame", out _Frame), Kind("trinket", out _Trinket))
                    .Named("Shelves")
                    .Gap(20)
            )
            .Gap(8)
            .Stretch();
}
