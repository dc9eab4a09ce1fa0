namespace Cardvale.Client;

/// <summary>
/// The profile's bar of thrown items at a table: the recent ones and each pack the player owns, aimed at the viewed
/// player's seat. Hidden anywhere else.
/// </summary>
public sealed class UIActionBar : Component
{
    const float PackSide = 56;
    const float PackGap = 6;

    Node _Packs = null!;
    Text _TicketText = null!;
    IUI? _Parent;
    int _Seat = -1;
    uint _Uid;

    public void SetParent(IUI parent) => _Parent = parent;

    /// <param name="force">Shows the bar without a seated user, as for the Pokdeng dealer.</param>
    public void Setup(uint userID, int seat, bool force = false)
    {
        var game = Game.GetInstance();
        Node.Active = seat >= 0 && game.IsSceneGame() && (force || (userID != game._UserID && Plays(userID)));
        if (!Node.Active)
            return;
        (_Seat, _Uid) = (seat, userID);
        _TicketText.Value = Helper.ChipText(game.Ticket.GetValue());
        _Packs.DestroyChildren();
        foreach (var pack in game.GetActionPacks().Order())
        {
            Log.Info("Init pack: " + pack);
            var icon = GameObjectFactory.NewActionPackIconObject((int)pack);
            Box($"Pack{pack}", icon.Scaled(0.5f).At(Anchor.Center))
                .Sized(PackSide)
                .Backed(Theme.Plate)
                .Pressable(() => Open((int)pack))
                .SetParent(_Packs);
        }
    }

    // The other tables give a seat only to those who play at them.
    static bool Plays(uint userID) =>
        Game.GetInstance().GameRoom switch
        {
            Room dummy => dummy.IsPlayerSit((int)userID),
            PokerRoom poker => poker.IsPokerRoomPlayer((int)userID),
            null => false,
            _ => true,
        };

    void Open(int pack)
    {
        ActionPanel.Create(_Seat, _Uid, pack);
        _Parent?.Close();
    }

    public static Node Layout() => Template.Build<UIActionBar>(bar => bar.Build());

    Node Build() =>
        Row(
                Label("profile_throw", 22).OneLine(),
                PlainButton("profile_throw_recent", () => Open(ActionPanel.RECENTLY_PACK_ID)).Named("Recent"),
                // A narrow window shows the packs that fit whole; the others are a drag away.
                Box(
                        "PackScroll",
                        Scroller(Row().Named("Packs").Gap(PackGap).As(out _Packs), horizontal: true)
                            .WholeTiles(PackSide, PackGap, 0)
                    )
                    .FillWidth()
                    .High(60),
                Picture("CurrencyIcon/ticket", 32),
                Words("0", 22).OneLine().As(out _TicketText)
            )
            .Named("ActionBar")
            .Gap(12)
            .Pad(16, 6)
            .High(76)
            .FillWidth()
            .Backed(Theme.Inset)
            .Hidden();
}
