/*
 * Plays the table's card moves on screen: a step's Start looks up the widgets it needs, takes or
 * makes the card views and sends them flying to a hand, the pile, a meld or another seat's stack.
 * Steps for several cards call Expect with the number of views found before the first flight, and
 * each landing reports through Arrived; steps with one flight pass End as its callback. A missing
 * widget is logged and still ends the step, because the table's queue waits for that event.
 */
namespace Cardvale.Client;

/// <summary>Another seat drew from the stock: a back flies from the stock to that seat and fades on the way.</summary>
public sealed class ActionDrawFromStock(int seat, int stockCount = 0) : CardMoveAction
{
    const float FlyTime = 0.5f;

    public readonly int seat = seat;

    public override void Start()
    {
        _ = stockCount;
        if (IsMe(seat))
        {
            // The own draw has no flight here; ActionDrawFromStockCard shows it with its face. The
            // step still has to end, or the queue would stand still.
            End();
            return;
        }
        if (
            UIPlayerInfo.GetInstance()?.GetControlPlayerInfo(seat) is not { } info
            || UICenter.GetInstance() is not { } centre
        )
        {
            Missing("no seat or no stock to draw between");
            return;
        }
        var holder = info.GetStockFadeHolder();
        // The back takes its size from the seat's stack: the height as it is, the width as
        // CARD_RATIO times that height.
        var height = info.GetCardImage().Node.Height;
        var back = GameObjectFactory.NewCardBack(Const.GameType.DUMMY).SetParent(holder).Scaled(1);
        back.LocalPosition = Vector2.Zero;
        SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
        back.Require<MovingObject>()
            .Move(
                centre.GetStock().WorldPosition,
                holder.WorldPosition,
                new(CardLayout.CARD_RATIO * height, height),
                false,
                Ease.ExpoOut,
                FlyTime,
                End,
                fade: true
            );
    }
}

/// <summary>The own card from the stock flies face down and turns up in the hand, glowing for a while.</summary>
public sealed class ActionDrawFromStockCard(int card) : CardMoveAction
{
    const float Glow = 3;

    public readonly int card = card;
    /// <summary>
    /// The card's face, kept while the back is shown in flight and put back on landing.
    /// </summary>
    Sprite? cardSprite;

    public override void Start()
    {
        SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
        // The hand is checked before the view is made: ToHand without a hand only runs its
        // callback, which would leave the card lying in the flight layer.
        if (UIConsole.GetInstance() is null || UICenter.GetInstance() is not { } centre)
        {
            Missing("no hand or no stock");
            return;
        }
        var view = GameObjectFactory.NewCard(card, true);
        var stock = centre.GetStock();
        view.SetParent(TopLayer(stock)).Scaled(1).WorldPosition = stock.WorldPosition;
        var face = view.Require<CardObject>();
        // The face has to be read before the next line covers it with the back, or there would be
        // nothing to turn up on arrival.
        cardSprite = face.GetCardImage().Require<Image>().Sprite;
        face.SetCardImage(ResourcesLoadManager.LoadSpriteFromResources("cards/card_back"));
        // An index of -1 makes ToHand append the card at the end of the hand.
        ToHand(
            view,
            -1,
            () =>
            {
                face.SetCardImage(cardSprite);
                face.ShowCardHilight(Glow);
                End();
            }
        );
    }
}

/// <summary>A player picks up the top of the pile: into the own hand, or to another seat's stack, where they vanish.</summary>
public sealed class ActionDrawFromDiscard(int seat, List<int> cardId) : CardMoveAction
{
    public readonly int seat = seat;
    public readonly List<int> cardId = cardId;

    public override void Start()
    {
        SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
        if (UIConsole.GetInstance() is null || UICenter.GetInstance() is not { } centre)
        {
            Missing("no hand or no pile");
            return;
        }
        // Null for the own seat, and also for a seat whose panel isn't found; in that second case
        // the cards are destroyed below instead of flying.
        var stack = IsMe(seat) ? null : UIPlayerInfo.GetInstance()?.GetControlPlayerInfo(seat)?.GetCardImage();
        var hand = UIConsole.GetInstance()!;

        // The own pick-up has already brought its cards into the hand, one by one as they were chosen.
        var waiting = cardId.Where(id => !(IsMe(seat) && hand.GetCardByID(id) is not null)).ToList();
        // The cards leave the pile before any of them flies, and ids without a view there drop
        // out. With three picked ids, one already in the hand and one not on the pile, two are
        // waiting, one view is found and the warning counts one.
        var cards = waiting
            .Select(id => centre.GetDiscardLayout().RemoveCard(id, TopLayer(null)))
            .OfType<Node>()
            .ToList();
        if (cards.Count < waiting.Count)
            Log.Warning(
                $"{nameof(ActionDrawFromDiscard)}: {waiting.Count - cards.Count} picked cards are not on the pile."
            );
        // The count must stand before the loop, since the last branch calls Arrived at once. When
        // the own hand already holds all the picked cards the count is 0 and the step ends here.
        Expect(cards.Count);
        foreach (var card in cards)
            if (IsMe(seat))
                ToHand(card, -1, Arrived);
            else if (stack is not null)
                stack.Add(
                    card,
                    stack.Node.ChildCount,
                    () =>
                    {
                        // Another seat's hand is shown only as a stack of backs, so the face is
                        // removed once it gets there.
                        Helper.DoDestroy(card);
                        Arrived();
                    },
                    Travel
                );
            else
            {
                Helper.DoDestroy(card);
                Arrived();
            }
    }
}

/// <summary>
/// One card goes to the end of the pile, from the own hand or from a view made at the other seat,
/// and the step ends when it lands.
/// </summary>
public sealed class ActionDiscard(int seat, int card) : CardMoveAction
{
    public readonly int seat = seat;
    public readonly int card = card;

    public override void Start()
    {
        SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
        if (TakeFromHand(seat, card) is not { } view)
        {
            Log.Error("Dummy discard step: card transform is null.");
            End();
            return;
        }
        ToPile(view, End);
    }
}

/// <summary>A new meld goes in front of its seat, taken from the own hand or from another seat's hidden hand.</summary>
public sealed class ActionMelding(int seat, Table.PlayerMeld player_meld) : CardMoveAction
{
    public readonly int seat = seat;
    public readonly Table.PlayerMeld player_meld = player_meld;

    public override void Start()
    {
        SoundManager.PlayAudio(SoundManager.SFX.CardMeld);
        // Without the own hand widget no views are made, not even for another seat's meld.
        var cards = UIConsole.GetInstance() is null
            ? []
            : player_meld.card.Select(id => TakeFromHand(seat, id)).OfType<Node>().ToList();
        if (UIPlayerCard.GetInstance() is not { } melds)
        {
            // These views have already left the hand and no layout holds them, so they are
            // destroyed before the step gives up.
            cards.ForEach(Helper.DoDestroy);
            Missing("no meld area");
            return;
        }
        if (cards.Count < player_meld.card.Count)
            Log.Warning(
                $"{nameof(ActionMelding)}: {player_meld.card.Count - cards.Count} cards of the meld are not in the hand."
            );
        // The meld is added even when no card view was found; Expect then gets 0 and ends the
        // step.
        var layout = melds.AddMeld(seat, player_meld);
        Expect(cards.Count);
        foreach (var card in cards)
        {
            // A card picked up from the pile loses the look of a loan once it lies in a meld.
            card.Require<CardObject>().SetColor(1, 1, 1, 1);
            layout.Add(card, layout.Node.ChildCount, Arrived, Travel);
        }
    }
}

/// <summary>Laid-off cards join a meld at its low end in ascending order, or at its high end, in the laying seat's colour.</summary>
public sealed class ActionLayoff(int seat, int meld_idx, List<int> card) : CardMoveAction
{
    public readonly int seat = seat;
    public readonly int meld_idx = meld_idx;
    public readonly List<int> card = card;

    public override void Start()
    {
        SoundManager.PlayAudio(SoundManager.SFX.CardLayoff);
        // Views are kept by card id because LayoffPosition hands back ids. It is given just the
        // keys found here, so a card without a view is never looked up.
        var cards = new Dictionary<int, Node>();
        foreach (var id in card)
            if (TakeFromHand(seat, id) is { } view)
            {
                Helper.SetLayoffColor(view, Colors.SEAT_LAYOFF_COLOR[seat]);
                cards[id] = view;
            }
        if (UIPlayerCard.GetInstance()?.GetCardLayout(meld_idx) is not { } layout)
        {
            foreach (var view in cards.Values)
                Helper.DoDestroy(view);
            Missing($"meld {meld_idx} is not on the table");
            return;
        }
        Expect(cards.Count);
        // The ids lying in the meld are copied before any card joins it, so the ends are judged by
        // the meld as it was.
        var shown = layout.Node.Children.Select(CardObject.IdOf).ToList();
        Helper.LayoffPosition(
            shown,
            cards.Keys.Order(),
            left =>
            {
                // Inserting at 0 from the last to the first keeps the order: for a left list of
                // 10, 11 in front of 12, first 11 goes in, then 10, giving 10, 11, 12.
                for (var i = left.Count - 1; i >= 0; i--)
                    layout.Add(cards[left[i]], 0, Arrived, Travel);
            },
            right =>
            {
                foreach (var id in right)
                    layout.Add(cards[id], layout.Node.ChildCount, Arrived, Travel);
            }
        );
        // An empty meld has no low or high end to compare with, so the cards are simply appended
        // by ascending id.
        if (shown.Count == 0)
        {
            foreach (var id in cards.Keys.Order())
                layout.Add(cards[id], layout.Node.ChildCount, Arrived, Travel);
        }
    }
}

/// <summary>The knock: its card comes down on a notice, special for a prized card or one that fits a meld.</summary>
public sealed class ActionKnock(int card) : CardMoveAction
{
    public readonly int card = card;
    Node? notify;

    public override void Start()
    {
        if (UICenter.GetInstance() is not { } centre)
        {
            Missing("no table centre");
            return;
        }
        var special = IsSpecial();
        notify = GameObjectFactory.NewGameNotify(
            special ? SceneGame.NOTIFY.KnockSpecial : SceneGame.NOTIFY.KnockNormal
        );
        SoundManager.PlayAudio(
            special ? SoundManager.SFX.EventDiscardKnockSpecial : SoundManager.SFX.EventDiscardKnock
        );
        if (notify.Find("card")?.Get<Image>() is { } face)
            face.Sprite = ResourcesLoadManager.LoadSpriteFromResources($"cards/card{card}");
        else
            Log.Warning($"{nameof(ActionKnock)}: the notice has no card.");
        notify.SetParent(centre.Node).Scaled(1).LocalPosition = Vector2.Zero;
        // The notice itself tells when it is over. Without a WarningObject nobody would call End,
        // so the step ends at once and the notice is given its own removal.
        if (notify.Get<WarningObject>() is { } end)
            end.SetEndEvent(End);
        else
        {
            Log.Warning($"{nameof(ActionKnock)}: the notice never tells its end.");
            notify.Destroy(2);
            End();
        }
        GameOptionManager.DoVibrate();
    }

    /// <summary>
    /// Ids 0 and 49 are the two of clubs and the queen of spades, as in GetBroochOrigin, and count
    /// as special without a look at the table. Other cards are tried alone against the melds of
    /// each seat in the model as it stands when the step starts; without a room or table the answer
    /// is false.
    /// </summary>
    bool IsSpecial() =>
        card is 0 or 49
        || (Room?.GetTable()?.GetPlayerCard().Values.AsEnumerable() ?? []).Any(seat =>
            TableCommandHelper.CanLayoff([card], seat.meld)
        );
}

/// <summary>Deals backs from the middle to every seat; the table's own flow does not queue it.</summary>
public sealed class ActionDrawCardBegin : CardMoveAction
{
    public override void Start()
    {
        if (UICenter.GetInstance() is not { } centre || UIPlayerInfo.GetInstance() is not { } seats)
        {
            Missing("no table");
            return;
        }
        var deal = GameObjectFactory.NewAnimateDrawObject(TopLayer(centre.Node)).Require<DrawCardObject>();
        deal.SetupMoveData(centre.Node.WorldPosition, seats.GetAllRootPosition(), 7);
        // The deal counts as a single flight: its completion calls End directly, so no arrivals
        // are counted.
        deal.SetOnComplete(End);
    }
}
