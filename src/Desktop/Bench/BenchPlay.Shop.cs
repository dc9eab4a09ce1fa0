using Cardvale.Client;

namespace Cardvale.Desktop;

sealed partial class BenchPlay
{
    /// <summary>The pack that the shopping script buys: the gold tab's first, in sight as the tab opens.</summary>
    const string GoldPack = "com.lumora.cardvale.gold_t60";

    /// <summary>
    /// Buys in the shop over and over, for the kills while buying: from the lobby's top bar the shop, its gold tab, the
    /// first pack of gold through the test store, and once the payment service has credited it, on the decoration
    /// tab the first decoration for sale that the gold pays for.
    /// </summary>
    IEnumerator<Wait> Shopping()
    {
        foreach (var step in Until(() => Stage.SceneName == "Lobby" && !Has("Connecting"), "the lobby"))
            yield return step;
        while (true)
        {
            // What the server refused, such as a decoration pressed twice, says so in a box.
            if (Clickable("MSGBox/ok") is { } ok)
                Press(ok);
            if (!Has("Shop"))
                foreach (var step in Click("LobbyTopSection/chip/OpenShop"))
                    yield return step;
            var pack = $"Shop/{GoldPack}/BuyButton";
            foreach (var step in ClickUntil("Shop/TabGold", () => Clickable(pack) is not null))
                yield return step;
            foreach (var step in ClickUntil(pack, () => Clickable("TestPurchase/buy") is not null))
                yield return step;
            foreach (var step in ClickUntil("TestPurchase/buy", () => !Has("TestPurchase")))
                yield return step;
            foreach (var step in Until(() => TestStore.OpenPurchases().Count == 0, "the purchase to be credited"))
                yield return step;
            foreach (
                var step in ClickUntil(
                    "Shop/TabDecor",
                    () => Stage.Find<DecorationShop>() is { Node.ActiveInHierarchy: true }
                )
            )
                yield return step;
            var gold = Game.GetInstance().Gold.GetValue();
            if (
                DecorationShop
                    .Products.Where(product => product.gold <= gold && !DecorationShop.Owns(product))
                    .Select(product => $"Shop/{product.NameKey}/BuyButton")
                    .FirstOrDefault(button => Clickable(button) is not null) is
                { } buy
            )
            {
                foreach (var step in ClickUntil(buy, () => Game.GetInstance().Gold.GetValue() < gold))
                    yield return step;
            }
        }
    }

    /// <summary>
    /// Presses what the path names until what it leads to has come: a press while a window still slides in can miss,
    /// and one that is still there and clickable is pressed again.
    /// </summary>
    IEnumerable<Wait> ClickUntil(string path, Func<bool> come)
    {
        var again = TimeProvider.System.GetUtcNow().UtcDateTime;
        foreach (
            var step in Until(
                () =>
                {
                    if (come())
                        return true;
                    if (TimeProvider.System.GetUtcNow().UtcDateTime >= again && Clickable(path) is { } pixel)
                    {
                        Press(pixel);
                        again = TimeProvider.System.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(2);
                    }
                    return false;
                },
                path
            )
        )
            yield return step;
    }
}
