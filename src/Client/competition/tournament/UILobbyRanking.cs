namespace Cardvale.Client;

/// <summary>
/// A strip of the faces of the player's league group, best first, with a button to the group's full leaderboard. The
/// two replace each other: the button closes the strip, and closing the leaderboard opens the strip again.
/// </summary>
public sealed class UILobbyRanking : Component, IUI
{
    const float Width = 110,
        Apart = 16,
        // What the strip holds besides the faces, its padding, its heading and its button, with room to spare.
        Chrome = 2 * 12 + 2 * 8 + 40 + 52,
        // The room for the word that the group has nobody yet.
        EmptyHigh = 160;

    Node _ShowMoreBTN = null!;
    Node _Content = null!;
    Node _Faces = null!;
    Node _Block = null!;

    public IEnumerable<ControlAvatar> Avatars =>
        _Content.Children.Select(avatar => avatar.Get<ControlAvatar>()).OfType<ControlAvatar>();
    public bool IsEmpty => _Block.Active;

    static League Model => Game.GetInstance().League;

    public static UILobbyRanking Create(float anim_delay) => UIManager.Open<UILobbyRanking>(anim_delay);

    protected override void OnCreate()
    {
        _ShowMoreBTN.Require<Button>().Pressable(ShowLeaderBoard);
        Model.TournamentLeaderBoard.Subscribe(this, UpdateRank);
        Stage.Find<SelectRoomMode>()?.LeaveRoomAtLeft(Width + Apart);
    }

    protected override void OnDestroy() => Stage.Find<SelectRoomMode>()?.LeaveRoomAtLeft(0);

    public void UpdateRank(List<TournamentLeaderBoardEntryV2>? leader_b)
    {
        foreach (var child in _Content.Children.ToArray())
            child.DestroyImmediate();
        var empty = leader_b is null || leader_b.Count == 0;
        _Content.Active = _ShowMoreBTN.Active = !empty;
        _Faces.MinSize = _Faces.MinSize with { Y = empty ? EmptyHigh : 0 };
        _Block.Active = empty;
        if (leader_b is null)
            return;
        foreach (var (i, entry) in leader_b.Index())
            GameObjectFactory.NewAvatarRankingObject(_Content, entry.user_id, i + 1);
    }

    public void ShowLeaderBoard()
    {
        UILeaderBoard.Create();
        Close();
    }

    public void Close()
    {
        if (IsAlive)
            UIManager.CloseUI(Node);
    }

    [Template("Prefabs/UI/LobbyRanking")]
    Node Layout() =>
        Column(
                Label("tour_group_strip", 20).OneLine().Tint(Theme.Amber),
                Scroller(Column().Named("Content").Gap(6).As(out _Content))
                    .Named("Faces")
                    .HighAsRows(float.PositiveInfinity)
                    .Wide(70)
                    .As(out _Faces)
                    .With(Caption("tour_group_empty").Named("Block").Stretch().As(out _Block)),
                RoundButton("right").Named("ShowMore").As(out _ShowMoreBTN)
            )
            .Named("LobbyRanking")
            .Gap(8)
            .Pad(10, 12)
            .Wide(Width)
            .Backed(Theme.Window)
            .Blocking()
            .Do(Place);

    // Beside the tabs, where the games begin, from beneath the row of notification discs, as high as the group's faces
    // and at most down to the bottom bar: the games move over for it, and the tabs, the friends and the play-now button
    // stay in sight.
    static void Place(Node strip) =>
        strip.WhenNarrower(
            UILobbyTopSection.TwoTiersBelow,
            narrow =>
            {
                var top = LobbyNotificationV2.Bottom(narrow);
                var faces = strip["Faces"];
                faces.MaxSize = faces.MaxSize with
                {
                    Y = Screen.ReferenceSize.Y - top - UIBottomMenu.Height - Apart - Chrome,
                };
                strip.Pin(Anchor.TopLeft, Anchor.TopLeft, SelectRoomMode.GamesLeft, -top);
            }
        );
}
