namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    /// <summary>
    /// An exchange panel of one product type at the end of a scroll view's content, with a buy button for each
    /// product; a type that the panel does not know gets its bare look and no buttons.
    /// </summary>
    public static Node NewOtherProductPanel(uint type, List<ShopProductDetail> productList, Node parent)
    {
        var node = New("Prefabs/UI/OtherProductPanel", ItemContainer(parent)).Scaled(1);
        var panel = node.Require<OtherProductPanel>();
        if (!panel.TrySetupProductFromType(type))
            return node;
        var buttons = node.Find("ButtonPanel")!;
        foreach (var (i, product) in productList.Index())
        {
            var name = $"{OtherProductPanel.GetTypeName(type)}_{i + 1}";
            var button = New("Prefabs/ShopContents/BuyButton", buttons).Named(name + "_button").Scaled(1);
            panel.SetupButton(button, product, Sprites.Find("OtherContentImage/" + name));
        }
        return node;
    }

    /// <summary>A panel of one set of special products at the end of a scroll view's content, set up.</summary>
    public static Node NewSpecialProductPanel(uint set, uint type, List<SpecialProductDetail> productList, Node parent)
    {
        var node = New("Prefabs/ShopContents/SpecialProductPanel", ItemContainer(parent)).Scaled(1);
        node.Require<SpecialProductPanel>().Setup(set, type, productList);
        return node;
    }

    // What a scroll view scrolls; a plain node holds the panel itself.
    static Node ItemContainer(Node view) => view.GetInChildren<ScrollView>()?.Content ?? view;
}
