/*
 * Keeps the table on screen in step with the room's model. SetTable builds a running round in one
 * go, while the other handlers each apply one event. Most changes go straight to the widgets and
 * tableCommand; the stock count and the start of the player's own turn pass through the main
 * queue, which RoundBegin replaces. A turn runs from PlayerBegin to PlayerEnd, and between them
 * PlayerEndVisual may take the clock away and PlayerExtendTime may bring it back.
 */
namespace Cardvale.Client;

// Rebuilding the table from the model, and the seats, turns and owner of the room.
public sealed partial class SceneGame
{
    /// <summary>
    /// One past the last seat, 3. As a card's owner it means that no seat's lay-off colour applies,
    /// and it must be tested before the owner is used as a colour index.
    /// </summary>
    const int NoSeat = 4;

    /// <summary>Shows the round as the model has it: after a late join or a reconnect, and before the first frame.</summary>
    void SetTable()
    {
        if (Room is not { } room || room.GetTable() is not { } table)
            return;
        // Set ahead of the cards, because CheckBroochAnimation compares confirmed cards with the
        // factory's head card.
        GameObjectFactory.SetHeadCard(room.GetHeadCard());
        Main(new ActionStock(room.GetStockCount()));
        UICenter.GetInstance()?.InitDiscard(room.GetDiscard() ?? []);
        if (UIPlayerInfo.GetInstance() is { } seats)
        {
            foreach (var (seat, data) in table.GetPlayerData())
            {
                if (!data.active)
                    continue;
                seats.SetData(seat, data.number_of_hand_card, data.round_score.GetValue(), room.GetOwnerID());
            }
            seats.HideSitButton(-1);
            ResumeBrooches();
        }
        ActionResumePlayerCard();
        // A seated player needs no waiting panel; a watcher gets the way out and no start button.
        if (room.IsPlayerSit((int)Game.GetInstance()._UserID))
            tableCommand.DoHideWaitingPanel();
        else
        {
            tableCommand.DoShowLeaveCommand();
            tableCommand.DoHideStartGameCommand();
        }
    }

    /// <summary>Lays every meld of the table in front of its seat at once, laid-off cards in their seats' colours.</summary>
    void ActionResumePlayerCard()
    {
        if (Room?.GetTable() is not { } table || UIPlayerCard.GetInstance() is not { } melds)
            return;
        foreach (var (seat, owned) in table.GetPlayerCard())
        foreach (var meld in owned.meld)
        {
            var layout = melds.AddMeld(seat, meld);
            // Zip pairs each card with the owner at the same index and stops at the shorter list.
            foreach (var (card, owner) in meld.card.Zip(meld.card_owner))
            {
                var view = GameObjectFactory.NewCard(card, true);
                view.SetParent(layout.Node.Parent).WorldPosition = layout.Node.WorldPosition;
                if (owner != NoSeat)
                    Helper.SetLayoffColor(view, Colors.SEAT_LAYOFF_COLOR[owner]);
                // ChildCount is passed as the index, so each card is added after those already in
                // the meld.
                layout.Add(view, layout.Node.ChildCount, null, 0.2f);
            }
        }
    }

    /// <summary>Clears the last round's cards, brooches and score board from the table.</summary>
    void ClearForNewRound()
    {
        CloseRoundResult();
        UIConsole.GetInstance()?.Clear();
        UIPlayerCard.GetInstance()?.Clear();
        UICenter.GetInstance()?.Clear();
        UIPlayerInfo.GetInstance()?.ClearState();
        Stage.Find("BroochCanvas")?.DestroyChildren();
    }

    void RoundBegin()
    {
        ClearForNewRound();
        // Steps of the last round may still wait for cards that were just destroyed: they start no more.
        QueueMainAction.ClearQueue();
        // A fresh queue keeps the new round from waiting on a step still under way in the old one.
        // Read the property each time: a kept reference would go on feeding the old queue.
        QueueMainAction = new();
        Stage.Find("start_time")?.Destroy();
        StartNotice(NOTIFY.RoundBegin);
        // Raised only after the notice has taken the count, so the first round is announced with 0
        // and the next with 1.
        _CountRoundBegin++;
    }

    void RoomBegin()
    {
        StartNotice(NOTIFY.RoomBegin);
        // Tells the onRoomBegin subscribers before the count goes up.
        DoRoomBegin();
        if (Room?.IsPlayerSit((int)Game.GetInstance()._UserID) == true)
            tableCommand.DoHideWaitingPanel();
        _CountRoomBegin++;
    }

    void OnAddPlayerSeatInfo(int user_id, int seat, int vip_level)
    {
        if (Room is not { } room)
            return;
        var me = user_id == Game.GetInstance()._UserID;
        var isPrivate = room.GetRoomInfo().GetValue().type == Const.RoomType.PRIVATE;
        // Without the seat widget only the seat's display is skipped; the player's own buttons
        // below are still updated.
        if (UIPlayerInfo.GetInstance() is { } seats)
        {
            seats.SetInfo(user_id, seat, vip_level, room.GetOwnerID());
            if (me)
                seats.SetYou(seat);
            if (isPrivate)
                seats.HideSitButton(seat);
        }
        if (!me)
            return;
        UIConsole.GetInstance()?.ShowEmotionButton(true);
        if (isPrivate)
            tableCommand.DoShowStandCommand();
    }

    void OnRemovePlayerSeatInfo(int user_id, int seat)
    {
        if (Room is not { } room)
            return;
        var isPrivate = room.GetRoomInfo().GetValue().type == Const.RoomType.PRIVATE;
        if (UIPlayerInfo.GetInstance() is { } seats)
        {
            seats.RemoveInfo(seat);
            if (isPrivate)
                seats.ShowSitButton(seat);
        }
        if (user_id == Game.GetInstance()._UserID)
        {
            UIConsole.GetInstance()?.ShowEmotionButton(false);
            if (isPrivate)
                tableCommand.DoShowLeaveCommand();
        }
        // Drops the stickers still waiting, so that they do not play on a seat whose player has
        // left. The queue is null until the seat's first sticker.
        if (seat is >= 0 and < Seats)
            QueueEmotionAction[seat]?.ClearQueue();
    }

    void RoomUpdateOwner(uint owner_id)
    {
        if (Room is not { } room)
            return;
        // The flag is true only while the room waits for a game to start.
        DoUpdateOwner(owner_id, room.GetState() == Client.Room.State.WAITING);
        if (room.IsOwner())
            tableCommand.DoShowStartGameCommand();
        else
            tableCommand.DoHideStartGameCommand();
    }

    void PlayerBegin(int seat, float time, int command_count)
    {
        if (!HasTable || UIPlayerInfo.GetInstance() is not { } seats || UIPlayerCard.GetInstance() is not { } melds)
            return;
        // When the clock runs out, the callback removes it through PlayerEndVisual; the glow set
        // below stays until PlayerEnd.
        seats.AddTurn(seat, time, () => PlayerEndVisual(seat));
        SetTurnHilight(melds, seat, true);
        Room!.SendExtendTime();
        // Queued, so that card moves already waiting are shown before the player's turn opens. The
        // end of the turn is not queued and takes effect at once.
        if (IsMe(seat))
            Main(new ActionPlayerBegin(command_count));
    }

    /// <summary>The clock ran out on screen; the seat keeps its glow until the server ends the turn.</summary>
    void PlayerEndVisual(int seat)
    {
        if (!HasTable || UIPlayerInfo.GetInstance() is not { } seats)
            return;
        seats.RemoveTurn(seat);
        if (IsMe(seat))
            tableCommand.DoPlayerEndVisual();
    }

    void PlayerEnd(int seat)
    {
        if (!HasTable || UIPlayerInfo.GetInstance() is not { } seats || UIPlayerCard.GetInstance() is not { } melds)
            return;
        SetTurnHilight(melds, seat, false);
        seats.RemoveTurn(seat);
        if (IsMe(seat))
            tableCommand.DoPlayerEnd();
    }

    void PlayerExtendTime(int seat, float time)
    {
        if (!HasTable || UIPlayerInfo.GetInstance() is not { } seats)
            return;
        // Must be read before ExtendTurn. No clock means that PlayerEndVisual has already removed
        // it, and the command state then has to be revived as well.
        var wasGone = seats.GetTurnObject(seat) is null;
        // The seat is looked up when the clock runs out, not now; the seat given here serves only
        // if there is no room by then.
        seats.ExtendTurn(seat, time, () => PlayerEndVisual(Room?.GetTurn() ?? seat));
        if (wasGone)
            tableCommand.DoResurrectState();
    }

    static void SetTurnHilight(UIPlayerCard melds, int seat, bool on)
    {
        // A seat outside 0 to 3, or one without a glow node, is passed over.
        if (seat is >= 0 and < Seats && melds.GetRootTransform(seat).Find("TurnHilight") is { } glow)
            glow.Active = on;
    }
}
