/*
 * Asks which friends are playing one game and lists them, with a row for each that joins that
 * friend's room. Create opens the window and stores the game; OnStart then subscribes to the
 * answers under the server's code for the game and sends the request. Each answer goes to
 * RecvGamePlayingUsers, which refills the buffered list through CreateUserEntry. The subscription
 * is ended in OnDestroy.
 */
namespace Cardvale.Client;

/// <summary>The friends who play a game now, each with a tap that joins their table.</summary>
public sealed class PlayingUserUI : Component, IUI
{
    public enum PlayingGameType
    {
        DUMMY = 0,
        POKER = 1,
        SLOT = 2,
        POKDENG = 3,
    }

    BufferedList _BufferList = null!;
    Button _Close = null!;
    Node _Loading = null!;
    Node _Empty = null!;
    DetectTextLang _HeaderLang = null!;
    ExtendCurrencyFrame _TicketFrame = null!;
    /// <summary>
    /// The client's own game type, used for joining and for the header; _ServerRoomGame is the same
    /// game as the code used in the request and the log tag.
    /// </summary>
    Const.GameType _FollowGame;
    uint _ServerRoomGame;
    Action? _Unfollow;

    public static PlayingUserUI Create(Const.GameType game)
    {
        var window = UIManager.Open<PlayingUserUI>();
        // Must happen before OnStart runs, because OnStart subscribes and asks with the code that
        // this stores.
        window.SetupFollowGame(game);
        return window;
    }

    public void SetupFollowGame(Const.GameType game)
    {
        _FollowGame = game;
        _ServerRoomGame = Helper.GetServerRoomGame(game);
        _HeaderLang.SetKey(GetHeaderTextLang(game));
    }

    public static string GetHeaderTextLang(Const.GameType game)
    {
        switch (game)
        {
            case Const.GameType.DUMMY:
                return "follow_dummy_player";
            case Const.GameType.POKER:
                return "follow_poker_player";
            case Const.GameType.POKDENG:
                return "follow_pokdeng_player";
            default:
                // A game without a header of its own is only logged, and the empty key is returned
                // in place of an exception.
                Log.Warning("Follow unknown game type");
                return "";
        }
    }

    public void Close() => UIManager.CloseUI(Node);

    protected override void OnStart()
    {
        var game = Game.GetInstance();
        var playing = game.UserCache.UserPlayingGames;
        // Copied so that the unsubscribing uses the code that was subscribed, even if
        // SetupFollowGame is called again in between.
        var code = _ServerRoomGame;
        playing.Subscribe(code, RecvGamePlayingUsers);
        _Unfollow = () => playing.Unsubscribe(code, RecvGamePlayingUsers);
        // Sent after subscribing, so an immediate answer is not missed. Only relations with the
        // status FRIEND are asked about, which leaves out pending and blocked users.
        game.UserCache.RequestUserPlayingGames(code, [.. game.Friend.GetFilteredIdsList(Const.FriendType.FRIEND)]);
        game.Ticket.Subscribe(this, UpdateTicketFrame);
    }

    /// <summary>
    /// Null when the window is destroyed before it started, and then there is nothing to end.
    /// </summary>
    protected override void OnDestroy() => _Unfollow?.Invoke();

    public void UpdateTicketFrame(long amount) => _TicketFrame.SetAmount(amount);

    public void RecvGamePlayingUsers(PlayingUser[] users)
    {
        // The spinner shows from the first layout until an answer arrives, and an empty answer
        // puts the notice in its place.
        _Loading.Active = false;
        _Empty.Active = users.Length == 0;
        // Each answer replaces the former rows; without this a second one would list the same
        // friends again.
        _BufferList.Clear();
        // Only a way to make each row is queued, and the list calls it when it wants the row. Each
        // closure holds its own user, as the loop variable is new on every turn.
        foreach (var user in users)
            _BufferList.QueueObj(() => CreateUserEntry(user));
    }

    public Node CreateUserEntry(PlayingUser user)
    {
        // Tells the join where it came from: with a server code of 3 the tag is
        // "game_join_from_follow_3".
        var tag = $"game_join_from_follow_{_ServerRoomGame}";
        // Taken when the row is made, so a tap joins the game that the row was listed for even if
        // _FollowGame changes later.
        var game = _FollowGame;
        var row = GameObjectFactory.NewUserEntry(
            UserEntry.Variant.FOLLOW,
            _BufferList.Node,
            (int)user.user_id,
            new(btnAction: () => Helper.GameJoin(game, user.room_id, 0, tag))
        );
        row.Node.Name = user.user_id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return row.Node.FillWidth();
    }

    [Template("Prefabs/UI/PlayingUser")]
    Node Layout()
    {
        var list = ScrollList(out var rows).Named("Friends");
        // The buffered list sits on the scroll list's own content node, the one that
        // CreateUserEntry uses as the parent of its rows.
        _BufferList = rows.Add(new BufferedList { _Layout = rows, _StartingObjs = 12 });
        return Dialog(
                "",
                Close,
                out _Close,
                Row(
                        Caption("follow_hint").FillWidth().Align(Anchor.Left),
                        ExtendCurrencyFrame.Layout(CurrencyData.Of(Const.CurrencyType.TICKET)).As(out _TicketFrame)
                    )
                    .FillWidth(),
                // The spinner and the word that none plays stand in the middle of the list's least height.
                Column(
                        list.HighAsRows(360, least: 200)
                            .With(
                                Spinner().As(out _Loading),
                                EmptyState("follow_empty", "people").As(out _Empty).Hidden()
                            )
                    )
                    .Named("Area")
                    .Gap(0)
                    .FillWidth()
            )
            .TitleAs(out _HeaderLang)
            .Wide(640);
    }
}
