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
    bool listening;

    protected override void CreateDisplay(string name, EventInfo info)
    {
        if (info.gachaDetail is not { } detail)
        {
            ShowUpdateNotice();
            return;
        }
        _PointsIcon.Sprite = Helper.GetEventCurrencyIcon(name);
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
    Node Layout() =>
        Column(
                EventPieces.PointsAndTime(64, 34, out _PointsIcon, out _PointsText, out _TimeLeftText),
                Paragraph("event_gacha_detail", 21).Named("Detail"),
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
                Scroller(Row().Named("Prizes").Gap(12).As(out _Row), horizontal: true).FillWidth().High(228)
            )
            .Named("GachaDisplay")
            .Gap(6)
            .Stretch();
}
