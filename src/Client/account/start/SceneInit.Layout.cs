namespace Cardvale.Client;

public sealed partial class SceneInit
{
    [Scene("Init")]
    Node Layout() => Scenery();

    /// <summary>
    /// The logo and the mascot, around the place where the login windows open. On a canvas narrower than the
    /// reference the mascot and the cards shrink with their stage and come in from the sides, peeking from behind the
    /// windows rather than being cut by the canvas's edge; the logo keeps its size.
    /// </summary>
    internal static Node Scenery() =>
        ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            Box("BG").Stretch().Backed(new(Theme.Night)).With(new BGLoader(BGLoader.BGType.LOGIN)),
            Stagebox(
                "Sides",
                Screen.ReferenceSize.X,
                Picture("Mascot/wave", 300, 340).Named("Mascot").Centered(Anchor.Center, -490, -150),
                Picture("GameArt/dummy", 320, 220).Named("Cards").Rotated(-8).Centered(Anchor.Center, 500, -150)
            ),
            Picture("Logo/cardvale", 544, 255)
                .Named("Logo")
                .Centered(Anchor.Center, y: 238)
                .With(new Button { ShadesItself = false })
                .With(new ControlSecret()),
            BuildReference.Build().At(Anchor.BottomRight, -8, 8)
        );
}
