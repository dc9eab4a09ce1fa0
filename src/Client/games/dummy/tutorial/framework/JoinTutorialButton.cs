/*
 * Opens the Dummy offer through CheckTutorial when its button is pressed, provided the game passes
 * the AddressablesRequired check.
 */
namespace Cardvale.Client;

/// <summary>Makes the button on its node offer a game's tutorial. Only Dummy has one.</summary>
public sealed class JoinTutorialButton : Component, IGameType
{
    public Const.GameType _Game { get; set; } = Const.GameType.DUMMY;
    public bool _HideIfFinished { get; init; }

    bool HasTutorial => _Game == Const.GameType.DUMMY;

    public void Setup(Const.GameType game)
    {
        _Game = game;
        Node.Active = HasTutorial;
    }

    public void OnClick()
    {
        if (AddressablesRequired.CheckRequired(_Game, showPopup: true) && HasTutorial)
            CheckTutorial.OfferDummy();
    }

    protected override void OnCreate()
    {
        Node.Require<Button>().Pressable(OnClick);
        // With _HideIfFinished set, the button also disappears once the player has finished or
        // declined the tutorial on this device.
        Node.Active = HasTutorial && !(_HideIfFinished && CheckTutorial.IsDummyPlayed);
    }
}
