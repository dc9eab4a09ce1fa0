/*
 * Opens the Pokdeng stake menu and keeps its row of join buttons in step with the lobby's stake
 * options. Init shows the frame and the row, runs Setup and then takes over the top bar. Setup
 * stores the listener and the player's recent option before it subscribes, because
 * UpdateChipOptionNormal passes both to the button list. OnCreate needs the row that Layout
 * builds, so Layout has to run first.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>The Pokdeng menu: a tile per stake of the normal tables.</summary>
public sealed class PokdengMenuV2 : RoomMenu
{
    Node _MainParent = null!;
    bool _IsPlayed;
    JoinOption? _RecentOption;
    JoinButtonList _CurrentBtns = null!;
    SceneLobby? _Lobby;

    public void Init(float anim_delay, SelectRoomListener? listener, int lastTab)
    {
        OpenFrame(anim_delay);
        // Close switches the row off, so a reopened menu shows no tiles until it is switched on
        // again here.
        _MainParent.Active = true;
        Setup(listener);
        TakeTopBar();
    }

    public void Setup(SelectRoomListener? listener)
    {
        // Later openings stop here and keep the listener and recent option of the first.
        if (_IsSetUp)
            return;
        _Listener = listener;
        _IsPlayed = listener?.DoGetPlayedGame(GameType.POKDENG) ?? false;
        if (_IsPlayed)
            _RecentOption = listener?.DoGetRecentJoinOption(GameType.POKDENG);
        _Lobby = Game.GetSceneLobby();
        _Lobby?.PokdengOption.Subscribe(this, UpdateChipOptionNormal);
        _Close.Pressable(() => Close());
        _QuickJoin.Pressable(() => _Listener?.DoQuickJoin(GameType.POKDENG, 0));
        _IsSetUp = true;
    }

    public void UpdateChipOptionNormal(SceneLobby.GameChipOption<PokdengChipOptionEntry> chipOption)
    {
        // Only the number of options goes to the list, not the stakes themselves.
        _CurrentBtns.Update(chipOption.options.Count, _Listener, _IsPlayed, _RecentOption);
        ResetScroll();
    }

    public void ResetScroll() => _MainParent.GetInAncestors<ScrollView>()?.ScrollToStart();

    public override void Close()
    {
        _MainParent.Active = false;
        base.Close();
    }

    protected override void OnCreate() => _CurrentBtns = new(GameType.POKDENG, 0, _MainParent, this);

    protected override void OnEnable() => ResetScroll();

    [Template("Prefabs/UI/PokdengMenuV2")]
    Node Layout()
    {
        var list = Row().Named("Main").Gap(18).Pad(8, 14);
        var frame = Frame(
            "PokdengMenuV2",
            "game_name_pokdeng",
            Paragraph("pokdeng_menu_detail", 20).Tint(Theme.Quiet),
            Scroller(list, horizontal: true).Named("Lists").High(330).WholeTiles(BaseJoinGameBtn.Width, 18, 8)
        );
        _MainParent = list;
        return frame.With(FollowPlayerButton.Layout(GameType.POKDENG).Centered(Anchor.BottomLeft, 150, 44));
    }
}
