namespace Cardvale.Client;

/// <summary>
/// Beside a game's menu: lists the friends who play that game now, to join one of them. Only Dummy, poker and Pokdeng
/// tables can be followed; for any other game the button hides.
/// </summary>
public sealed class FollowPlayerButton : Component
{
    public Const.GameType _Game { get; private set; }

    public static bool CanFollow(Const.GameType game) =>
        game is Const.GameType.DUMMY or Const.GameType.POKER or Const.GameType.POKDENG;

    public static Node Layout(Const.GameType game) =>
        GlyphButton("follow_friends", "people").With(new FollowPlayerButton { _Game = game });

    public void Setup(Const.GameType game)
    {
        _Game = game;
        Node.Active = CanFollow(game);
    }

    public void OnClick()
    {
        if (AddressablesRequired.CheckRequired(_Game, showPopup: true))
            PlayingUserUI.Create(_Game);
    }

    protected override void OnCreate()
    {
        Node.Require<Button>().Pressable(OnClick);
        Node.Active = CanFollow(_Game);
    }
}
