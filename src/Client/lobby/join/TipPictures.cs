namespace Cardvale.Client;

/// <summary>The pictures of the join-waiting window: the mascot at the tables.</summary>
static class TipPictures
{
    [Template("Prefabs/UI/JoinWaitingDefaultTip")]
    static Node DefaultTip() => Picture("Mascot/wave", 150, 170).Named("JoinWaitingDefaultTip");

    [Template("Tip/1")]
    static Node Cards() => Row(Picture("Mascot/think", 150, 170), Picture("GameArt/dummy", 180, 124)).Gap(0);

    [Template("Tip/2")]
    static Node Poker() => Row(Picture("Mascot/point", 150, 170), Picture("GameArt/poker", 180, 124)).Gap(0);
}
