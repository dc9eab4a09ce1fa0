/*
 * Turns the tutorial's scripted events into card flights, seat counts, scores and sounds. A queued
 * move adds two actions: the first starts the flight and changes the seat's count, the second, a
 * WaitCallbackAction, holds the queue until the flight reports its arrival through Activate.
 * SetTurn, ClearTurn, Knock, SetSeatScore and SetMatch act at once instead, so when called after a
 * queued move they take effect without waiting for it. Seat 0 is the player, whose hand is a real
 * layout; the other seats have only a count and a stack image, so their cards are created when
 * they are shown.
 */
namespace Cardvale.Client;

// The fixed moves of the script. Card moves go through the queue, so they play in the order they were asked for.
public sealed partial class SceneDummyTutorial
{
    /// <summary>
    /// Flight time into a layout. FlyToSeat doubles it to 0.4, which matches the time DrawBot gives
    /// its card back.
    /// </summary>
    const float TravelTime = 0.2f;

    public Node CreateCardAndRegister(int card)
    {
        // Card numbers start at 0, which is a real card (step 43 melds it), so only a negative
        // number gives a back, and that one gets no selection handlers.
        if (card < 0)
            return GameObjectFactory.NewCardBack(Const.GameType.DUMMY);
        var node = GameObjectFactory.NewCard(card, raycastTarget: true);
        var view = node.Require<CardObject>();
        view.AddOnSelect(OnSelect);
        view.AddOnDeselect(OnDeselect);
        return node;
    }

    /// <summary>
    /// A seat number past the array puts out the lights and leaves no marker, yet still plays the
    /// other seats' alert.
    /// </summary>
    public void SetTurn(uint seat)
    {
        for (var i = 0; i < _Seats.Length; i++)
            _Seats[i].GetTurnLight().Active = i == seat;
        _Timer?.Destroy();
        if (seat < _Seats.Length)
        {
            // The tutorial waits for the player, so the marker shows no clock.
            var portrait = _Seats[seat].GetTurnLight().Parent!;
            _Timer = Templates.Instantiate("Prefabs/Turn", portrait)!.Centered(Anchor.Center);
            _Timer.MoveToFirst();
            var marker = _Timer.Require<ControlTurn>();
            marker.Set((int)seat, 999, null);
            marker.GetTime().Active = false;
        }
        if (seat == 0)
        {
            GameOptionManager.DoVibrate();
            SoundManager.PlayAudio(SoundManager.SFX.PlayerAlert);
        }
        else
            SoundManager.PlayAudio(SoundManager.SFX.OtherAlert);
    }

    /// <summary>
    /// For when nobody is to play next, as after the knock: it plays no alert, which SetTurn does
    /// for any number it is given.
    /// </summary>
    void ClearTurn()
    {
        foreach (var seat in _Seats)
            seat.GetTurnLight().Active = false;
        _Timer?.Destroy();
        _Timer = null;
    }

    /// <summary>
    /// Takes the next card of the fixed deck and lowers the shown count at once, ahead of the
    /// queued flight. The index only moves forward, so a draw added to the script shifts the cards
    /// of the draws after it, and the script must not draw past the end of DECK.
    /// </summary>
    public uint Draw()
    {
        var card = DECK[_DeckIndex++];
        _CardsInDeck--;
        ShowDeckCount();
        return card;
    }

    /// <summary>
    /// The card is returned at once but enters the hand only when the queue gets there; until then
    /// _PlayerLayout does not hold it.
    /// </summary>
    public uint DrawMyCard()
    {
        var card = Draw();
        var arrived = new WaitCallbackAction();
        _Actions.AddAction(
            new WaitAction(() =>
            {
                CreateMoveCardToLayout((int)card, _DeckCount.Node, _PlayerLayout, arrived.Activate);
                _Seats[0].SetCardCount(_Seats[0].CardCount + 1);
                SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
            })
        );
        // Queued behind the launch, this keeps later moves waiting until the card has landed;
        // without it they would start while it is still in the air.
        _Actions.AddAction(arrived);
        return card;
    }

    public uint DrawBot(uint seat)
    {
        // Drawn before the seat is checked, so a seat out of range still uses up a card and lowers
        // the count, only without a flight.
        var card = Draw();
        if (seat >= _Seats.Length)
            return card;
        var arrived = new WaitCallbackAction();
        _Actions.AddAction(
            new WaitAction(() =>
            {
                var target = _Seats[seat].GetCardImage();
                var back = GameObjectFactory.NewCardBack(Const.GameType.DUMMY).SetParent(Node, keepWorld: false);
                back.WorldPosition = _DeckCount.Node.WorldPosition;
                back.Require<MovingObject>()
                    .Move(
                        target.WorldPosition,
                        0.4f,
                        MovingObject.InterpolateFuntion.ExpoOut,
                        () =>
                        {
                            back.Destroy();
                            arrived.Activate();
                        },
                        fade: true
                    );
                _Seats[seat].SetCardCount(_Seats[seat].CardCount + 1);
                SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
            })
        );
        _Actions.AddAction(arrived);
        return card;
    }

    public void DiscardMyCard(uint card)
    {
        var arrived = new WaitCallbackAction();
        _Actions.AddAction(
            new WaitAction(() =>
            {
                MoveCardBetweenLayout(card, _PlayerLayout, _Discard, arrived.Activate);
                _Seats[0].SetCardCount(_Seats[0].CardCount - 1);
                SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
            })
        );
        _Actions.AddAction(arrived);
    }

    public void DiscardBotCard(uint card, uint seat)
    {
        // Read at the call and not in the queue, so the seat must be a valid index here. The
        // stack's image is where the face-up card sets off.
        var from = _Seats[seat].GetCardImage();
        var arrived = new WaitCallbackAction();
        _Actions.AddAction(
            new WaitAction(() =>
            {
                CreateMoveCardToLayout((int)card, from, _Discard, arrived.Activate);
                _Seats[seat].SetCardCount(_Seats[seat].CardCount - 1);
                SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
            })
        );
        _Actions.AddAction(arrived);
    }

    /// <summary>Queued, like every move; the seat's count changes when the cards leave the pile.</summary>
    public void PickDiscard(uint seat, uint[] cards, Action? callback)
    {
        var arrived = new WaitCallbackAction(callback);
        _Actions.AddAction(
            new WaitAction(() =>
            {
                // Counts the cards still in flight: two cards go 2, 1, 0 and the last one lets the
                // queue go on. The array must not be empty, since Arrive would then not run and
                // the queue would stay waiting.
                var left = cards.Length;
                _Seats[seat].SetCardCount(_Seats[seat].CardCount + cards.Length);
                foreach (var card in cards)
                {
                    void Arrive()
                    {
                        if (--left == 0)
                            arrived.Activate();
                    }
                    if (seat == 0)
                    {
                        var moved = MoveCardBetweenLayout(card, _Discard, _PlayerLayout, Arrive);
                        Register(moved);
                    }
                    else
                        FlyToSeat(card, seat, Arrive);
                }
                SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
            })
        );
        _Actions.AddAction(arrived);
    }

    /// <summary>
    /// Cards come from <paramref name="source"/> when given, else from the seat's hidden hand. The score is shown when
    /// the cards set off.
    /// </summary>
    public void MeldCards(
        uint seat,
        uint[] cards,
        CardLayout target,
        CardLayout? source,
        Action? callback,
        bool showHighlight,
        bool toSort,
        int score
    )
    {
        var arrived = new WaitCallbackAction(callback);
        _Actions.AddAction(
            new WaitAction(() =>
            {
                var left = cards.Length;
                _Seats[seat].SetCardCount(_Seats[seat].CardCount - cards.Length);
                // The score is the seat's new total, not points to add: the script passes 65, 70,
                // 80 and 140 for seat 0 in turn.
                SetSeatScore(seat, score);
                foreach (var card in cards)
                {
                    var moved = source is not null
                        ? MoveCardBetweenLayout(card, source, target, Arrive)
                        : CreateMoveCardToLayout((int)card, _Seats[seat].GetCardImage(), target, Arrive);
                    if (showHighlight)
                        Helper.SetLayoffColor(moved, Colors.SEAT_LAYOFF_COLOR[(int)seat]);
                }
                // Exactly three cards sound as a new meld, any other number as a lay-off; the
                // script's lay-offs are of one card.
                SoundManager.PlayAudio(cards.Length == 3 ? SoundManager.SFX.CardBorn : SoundManager.SFX.CardLayoff);

                void Arrive()
                {
                    if (--left > 0)
                        return;
                    // Sorted only once the last card is in. Card 3, laid on 4, 5, 6 at step 32, is
                    // added at the end and finds its place here.
                    if (toSort)
                        target.SortCardByCardPoint();
                    arrived.Activate();
                }
            })
        );
        _Actions.AddAction(arrived);
    }

    public Node CreateMoveCardToLayout(int card, Node source, CardLayout target, Action? callback)
    {
        var node = CreateCardAndRegister(card).SetParent(target.Node.Parent, keepWorld: false);
        // Set after parenting, because a parent taken without keepWorld moves the node, and before
        // Add, so that the flight begins at the source.
        node.WorldPosition = source.WorldPosition;
        target.Add(node, target.Node.ChildCount, callback, TravelTime);
        return node;
    }

    public Node MoveCardBetweenLayout(uint card, CardLayout source, CardLayout target, Action? callback)
    {
        var node = source.RemoveCard((int)card);
        // When the source does not hold the card, a new one sets off from the source's place, so
        // the move still arrives and the script goes on.
        if (node is null)
        {
            node = CreateCardAndRegister((int)card).SetParent(source.Node.Parent, keepWorld: false);
            node.WorldPosition = source.Node.WorldPosition;
        }
        target.Add(node, target.Node.ChildCount, callback, TravelTime);
        return node;
    }

    /// <summary>
    /// Runs at once and only shows the card, in the notice; taking it out of the hand is the
    /// caller's work. A callback runs when the notice ends, and the notice is destroyed with it;
    /// with null no end event is set.
    /// </summary>
    public void Knock(uint card, bool special, Action? callback)
    {
        var notice = GameObjectFactory.NewGameNotify(
            special ? SceneGame.NOTIFY.KnockSpecial : SceneGame.NOTIFY.KnockNormal
        );
        SoundManager.PlayAudio(
            special ? SoundManager.SFX.EventDiscardKnockSpecial : SoundManager.SFX.EventDiscardKnock
        );
        notice["card"].Require<Image>().Sprite = ResourcesLoadManager.LoadSpriteFromResources($"cards/card{card}");
        notice.SetParent(_Discard.Node.Parent, keepWorld: false).Scaled(1);
        notice.LocalPosition = Vector2.Zero;
        if (callback is not null)
            notice.Require<WarningObject>().SetEndEvent(callback, destroyAfterEnd: true);
    }

    public void SetSeatScore(uint seat, int score)
    {
        if (seat < _Seats.Length)
            _Seats[seat].SetScore(score);
    }

    /// <summary>
    /// Replaces the cards the step asks for and forgets those selected so far, so that a choice
    /// from an earlier step does not count towards the new set.
    /// </summary>
    public void SetMatch(params int[] cards)
    {
        _Selected.Clear();
        _Match.Clear();
        _Match.UnionWith(cards);
    }

    void Register(Node card)
    {
        var view = card.Require<CardObject>();
        view.AddOnSelect(OnSelect);
        view.AddOnDeselect(OnDeselect);
    }

    // Another seat's cards are not on screen: one flies to its stack and is gone.
    void FlyToSeat(uint card, uint seat, Action arrive)
    {
        // If the pile lacks the card a new one flies in its stead, so the arrival is still counted
        // and PickDiscard can finish.
        var node = _Discard.RemoveCard((int)card, Node) ?? CreateCardAndRegister((int)card).SetParent(Node);
        node.Require<MovingObject>()
            .Move(
                _Seats[seat].GetCardImage().WorldPosition,
                TravelTime * 2,
                MovingObject.InterpolateFuntion.ExpoOut,
                () =>
                {
                    node.Destroy();
                    arrive();
                }
            );
    }

    /// <summary>The brooch springs up from the meld and flies to its place on the seat.</summary>
    void AwardBrooch(Const.BroochType type, CardLayout from)
    {
        // Brooches go to seat 0 alone; a type without a place there gives neither flight nor
        // sound.
        if (_Seats[0].GetBroochPos(type) is not { } anchor)
            return;
        Brooch.Award((uint)type, anchor, from.Node.WorldPosition);
        SoundManager.PlayAudio(SoundManager.SFX.SpecialBadge);
    }
}
