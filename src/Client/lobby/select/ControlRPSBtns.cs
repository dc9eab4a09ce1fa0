/*
 * Shows the duel rooms on a free and a paid page, of which one is active at a time. OnCreate makes
 * a button list for each page, reads the player's last choice, binds the toggles and subscribes to
 * the stakes of both room types. From then on each stake update resizes its own list, and a toggle
 * that turns on switches the page.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>The duel tab: free and paid rooms, a page each.</summary>
public sealed class ControlRPSBtns : Component
{
    /// <summary>
    /// Replaced only when the player has played this game before; _IsPlayed tells whether it means
    /// anything.
    /// </summary>
    JoinOption _RecentOption = new(9, 9, DummyEndPoint.ONE_ROUND, 0);
    bool _IsPlayed;
    SelectRoomListener? listener;
    SceneLobby? _Lobby;
    JoinButtonList _CurrentNormalBtns = null!;
    JoinButtonList _CurrentSpecialBtns = null!;

    public required Node _MainParent { get; init; }
    public required Node _NormalParent { get; init; }
    public required Node _SpecialParent { get; init; }
    public required Toggle[] _ModeToggles { get; init; }

    public void UpdateChipOptionNormal(SceneLobby.GameChipOption<RPSChipOptionEntry> chipOption) =>
        _CurrentNormalBtns.Update(chipOption.options.Count, listener, _IsPlayed, _RecentOption);

    public void UpdateChipOptionSpecial(SceneLobby.GameChipOption<RPSChipOptionEntry> chipOption) =>
        _CurrentSpecialBtns.Update(chipOption.options.Count, listener, _IsPlayed, _RecentOption);

    /// <summary>
    /// An index without a toggle is ignored, so a caller may pass a tab number that this game does
    /// not have.
    /// </summary>
    public void OpenModeTab(int mode)
    {
        if (mode >= 0 && mode < _ModeToggles.Length)
            _ModeToggles[mode].IsOn = true;
    }

    public void SetScrollContent(int modeIdx)
    {
        _NormalParent.Active = modeIdx != 1;
        _SpecialParent.Active = modeIdx == 1;
    }

    protected override void OnCreate()
    {
        _Lobby = Game.GetSceneLobby();
        listener = _Lobby?.GetSelectRoomListener();
        // Made before the subscriptions below, because the update handlers use the lists without a
        // null check.
        _CurrentNormalBtns = new(GameType.RPS, (uint)RPSRoomType.FREE, _NormalParent, this);
        _CurrentSpecialBtns = new(GameType.RPS, (uint)RPSRoomType.PAID, _SpecialParent, this);
        if (listener is not null)
        {
            _IsPlayed = listener.DoGetPlayedGame(GameType.RPS);
            if (_IsPlayed)
                _RecentOption = listener.DoGetRecentJoinOption(GameType.RPS);
        }
        for (var i = 0; i < _ModeToggles.Length; i++)
        {
            // Copied so that each handler keeps its own page number; the loop's i is shared and
            // ends at the array's length.
            var mode = i;
            _ModeToggles[i]
                .Changed.Add(on =>
                {
                    if (on)
                        SetScrollContent(mode);
                });
        }
        // The toggles' handlers run only on a change, so the first page is set here by hand.
        SetScrollContent(0);
        _Lobby?.RPSOption.Subscribe(this, (int)RPSRoomType.FREE, UpdateChipOptionNormal);
        _Lobby?.RPSOption.Subscribe(this, (int)RPSRoomType.PAID, UpdateChipOptionSpecial);
    }

    public static Node Layout()
    {
        var tabs = Tabs(out var group, "rps_free_mode", "rps_extra_mode").Wide(420);
        var (free, paid) = (Row().Named("Free").Gap(22), Row().Named("Paid").Gap(22));
        var main = Column(tabs.Align(Anchor.Left), free, paid).Named("RPS").Gap(20).Align(Anchor.TopLeft);
        var room = Box("RPS_ControlBtns", main).Fill();
        // The tabs above the tiles keep their height.
        free.GrowsToFill(room, reserve: 120);
        paid.GrowsToFill(room, reserve: 120);
        return room.With(
            new ControlRPSBtns
            {
                _MainParent = main,
                _NormalParent = free,
                _SpecialParent = paid,
                _ModeToggles = [.. group.Toggles],
            }
        );
    }
}
