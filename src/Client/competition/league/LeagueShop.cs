namespace Cardvale.Client;

/// <summary>The league shop: credit for chips and for gold, each product a few times a day.</summary>
public sealed class LeagueShop : UIBase
{
    Node _Content = null!;
    readonly Dictionary<uint, LeagueShopContainer> _Containers = [];

    public IReadOnlyDictionary<uint, LeagueShopContainer> Containers => _Containers;

    static League Model => Game.GetInstance().League;

    public static LeagueShop Create() => UIManager.Open<LeagueShop>();

    protected override void OnAwake() => Model.LeagueShopContent.Subscribe(this, OnLeagueShopContent);

    /// <summary>A new publication replaces the containers, so that none is shown twice.</summary>
    public void OnLeagueShopContent(OrderedDictionary<uint, List<ProductDataWithLimit>> content)
    {
        foreach (var container in _Containers.Values)
            container.Node.Destroy();
        _Containers.Clear();
        foreach (var type in content.Keys)
            _Containers[type] = LeagueShopContainer.Layout(type).SetParent(_Content).Require<LeagueShopContainer>();
        foreach (var (type, container) in _Containers)
            container.SetContent(content[type]);
    }

    [Template("Prefabs/UI/LeagueShop")]
    Node Layout() =>
        Dialog(
                "league_shop_title",
                Close,
                Column().Named("Containers").Gap(14).FillWidth().As(out _Content),
                Caption("league_shop_hint").OneLine()
            )
            .Wide(940);
}
