namespace Cardvale.Client;

/// <summary>A message box with two hands beside its message: the player's and the other's.</summary>
public sealed class UIRPSMSGBox : MSGBoxVariant
{
    Image _MyCard = null!;
    Image _TheirCard = null!;

    public static UIRPSMSGBox Create() => UIManager.Open<UIRPSMSGBox>();

    /// <summary>The outcome does not change the box: the message says it.</summary>
    public void Setup(
        RockPaperScissor.Result res,
        RockPaperScissor.FaceRPS me,
        RockPaperScissor.FaceRPS them,
        DataStruct.MSGBoxInput data
    )
    {
        Box.SetupMSGBox(data);
        _MyCard.Sprite = SceneRPSGame.GetRPSSprite(me);
        _TheirCard.Sprite = SceneRPSGame.GetRPSSprite(them);
    }

    [Template("Prefabs/UI/RPSMSGBox")]
    Node Layout() =>
        UIMSGBox.Frame(
            Row(
                    Picture(null, 120).Named("MyCard").As(out _MyCard),
                    Label("rps_versus", 28).OneLine().Tint(Theme.Amber),
                    Picture(null, 120).Named("TheirCard").As(out _TheirCard)
                )
                .Gap(30)
        );
}
