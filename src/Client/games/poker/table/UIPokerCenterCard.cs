namespace Cardvale.Client;

/// <summary>A row of shared cards. It keeps the cards that it has dealt and deals only those that are new.</summary>
public sealed class UIPokerCenterCard : Component
{
    const float DealTravel = 0.2f;
    const float FlipTime = 0.5f;

    public Node _ShareCard = null!;

    readonly List<CardObject> _CardLift = [];
    int _CardCount;
    int _CardLiftCount;

    CardLayout Row => _ShareCard.Require<CardLayout>();

    /// <summary>
    /// Deals the cards beyond those already dealt, from the origin, and calls back as the last one lands. A list no
    /// longer than what lies on the row deals nothing and calls back at once, so a dealing step never waits in vain.
    /// </summary>
    public void AddCard(Node origin, IReadOnlyList<uint> cards, Action? onEnd)
    {
        if (cards.Count <= _CardCount)
        {
            onEnd?.Invoke();
            return;
        }
        for (var index = _CardCount; index < cards.Count; index++)
        {
            var id = (int)cards[index];
            var last = index == cards.Count - 1;
            var card = GameObjectFactory.NewCardBack(Const.GameType.POKER);
            card.SetParent(Row.Node);
            card.WorldPosition = origin.WorldPosition;
            var view = card.Require<CardObject>();
            Row.Add(
                card,
                Row.Node.ChildCount - 1,
                () =>
                {
                    view.DoFlipCard(CardObject.NameOf(id), PokerSeatsControl.FaceOf(id), FlipTime);
                    SoundManager.PlayAudio(SoundManager.SFX.PokerTurnRiver);
                    if (last)
                        onEnd?.Invoke();
                },
                DealTravel
            );
        }
        _CardCount = cards.Count;
    }

    public void DoLiftCard(uint cardId)
    {
        if (Row.GetCardById((int)cardId)?.Get<CardObject>() is not { } card)
            return;
        _CardLift.Add(card);
        _CardLiftCount++;
        card.DoLiftCardImage();
    }

    /// <summary>Lowers every lifted card, and calls back when the last is down; at once when none is up.</summary>
    public void DoUnliftCard(Action? onEnd)
    {
        var lifted = _CardLift.Where(card => card.IsAlive).ToList();
        _CardLift.Clear();
        if (lifted.Count == 0)
        {
            _CardLiftCount = 0;
            onEnd?.Invoke();
            return;
        }
        _CardLiftCount = lifted.Count;
        foreach (var card in lifted)
            card.DoUnliftCardImage(() => UnliftFinish(onEnd));
    }

    public void UnliftFinish(Action? onFinish)
    {
        if (--_CardLiftCount > 0)
            return;
        _CardLiftCount = 0;
        onFinish?.Invoke();
    }

    public void SetAllCardClear()
    {
        foreach (var card in Row.Cards)
            card.SetCardClearImage(true);
    }

    public void SetCardGray(IEnumerable<uint> cards)
    {
        foreach (var id in cards)
            Row.GetCardById((int)id)?.Get<CardObject>()?.SetCardClearImage(false);
    }

    public void ClearCenterCard()
    {
        _CardLift.Clear();
        _CardLiftCount = 0;
        Row.Node.DestroyChildren();
        _CardCount = 0;
    }
}
