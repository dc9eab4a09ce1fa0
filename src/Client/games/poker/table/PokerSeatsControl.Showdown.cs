namespace Cardvale.Client;

// The player's own cards, the hand-rank badges, and the marks of a showdown: winners, profits and greyed cards.
public sealed partial class PokerSeatsControl
{
    const float DealTravel = 0.2f;
    const float FlipTime = 0.5f;
    const float WinnerLinger = 1;

    void OnSetupPlayerCard(int[] cards)
    {
        if (GetClientPos() < 0)
            return;
        var row = PartsOf(_SeatPosition[0]).PlayerCards;
        foreach (var (index, id) in cards.Index())
        {
            if (id is < 0 or > 51)
                continue;
            // Dealt face down, it turns up once it lies in the row.
            var card = GameObjectFactory.NewCardBack(Const.GameType.POKER).Named(CardObject.NameOf(id));
            card.WorldPosition = row.Node.WorldPosition;
            var view = card.Require<CardObject>();
            view.GetCardImage().Require<Image>().BlocksInput = true;
            row.Add(card, index, () => view.DoFlipCard(card.Name, FaceOf(id), FlipTime), DealTravel);
        }
    }

    /// <summary>The face of a poker card: the two of clubs and the queen of spades without Dummy's gilding.</summary>
    public static Sprite? FaceOf(int id) =>
        ResourcesLoadManager.LoadSpriteFromResources(id is 0 or 49 ? $"cards/card{id}_pk" : $"cards/card{id}");

    public void SetRankPokerHandRate(int pos, PokerRank rank, bool isClient)
    {
        if (GetPlayerSeat(pos) is not { } seat)
            return;
        var badge = isClient ? PartsOf(seat).HandRateClient : PartsOf(seat).HandRate;
        Show(badge, true);
        badge.GetInChildren<UIPokerHandRate>()?.SetRank(rank);
    }

    /// <summary>
    /// Where a seat names its hand, and the size of the name there: under the player's own cards, or across the foot
    /// of another's shown pair.
    /// </summary>
    public (Node Spot, float Size)? HandNameSpot(int pos) =>
        GetPlayerSeat(pos) is not { } seat ? null
        : pos == GetClientPos() ? (PartsOf(seat).HandRateClient, OwnHandNameSize)
        : (PartsOf(seat).HandRate, SeatHandNameSize);

    /// <summary>How far a seat's cards move as they are shown, so that they lie beside the avatar.</summary>
    public Vector2 RevealShift(int pos) =>
        GetPlayerSeat(pos) is { } seat
            ? PartsOf(seat).Shown.LocalPosition - PartsOf(seat).CardBack.LocalPosition
            : Vector2.Zero;

    public void ShowCardRate(int pos, bool isShown) => SlideOf(pos)?.ShowSlider(isShown);

    public void SetCardRate(int pos, int score) => SlideOf(pos)?.SetSliderValue(score);

    HandRateSlider? SlideOf(int pos) => GetPlayerSeat(pos) is { } seat ? PartsOf(seat).Slider : null;

    /// <summary>Plays the seat's winner mark, and calls back a second after it. A seat without a mark calls back at once.</summary>
    public void SetSeatWinner(int pos, Action onEnd)
    {
        if (
            GetPlayerSeat(pos) is not { } seat
            || PartsOf(seat).Winner is not { IsAlive: true } mark
            || mark.Get<Animator>() is not { } animator
        )
        {
            onEnd();
            return;
        }
        Show(mark, true);
        WithinScreen(mark);
        _Winner.Add(mark);
        mark.Require<PokerAnimationEndEvent>().SetOnEnd(() => After(WinnerLinger, onEnd));
        animator.Play("winner");
    }

    // A seat beside the screen's edge has too little room for the whole starburst: it shrinks until its rays, at the
    // height of its bounce, end short of the edge, and stays round its avatar.
    static void WithinScreen(Node mark)
    {
        mark.Size = new(WinnerSide);
        if (mark.GetInAncestors<Canvas>()?.RootCanvas.Node is not { } screen || mark.Parent is not { Width: > 0 } seat)
            return;
        mark.ForceLayout();
        var perUnit = seat.WorldRect.Width / seat.Width;
        var middle = mark.WorldRect.Center.X;
        var room = Math.Min(middle - screen.WorldRect.Min.X, screen.WorldRect.Max.X - middle) / perUnit;
        mark.Size = new(Math.Clamp(room / WinnerReach, 0, WinnerSide));
    }

    public void ClearSeatWinner()
    {
        foreach (var mark in _Winner.Where(mark => mark.IsAlive))
        {
            Show(mark, false);
            mark.Get<PokerAnimationEndEvent>()?.SetOnEnd(null);
            mark.Get<Animator>()?.SetTrigger("Rest");
        }
        _Winner.Clear();
    }

    /// <summary>Shows what a winner took, rising over the seat; without the text the callback comes at once.</summary>
    public void SetProfitText(int pos, ulong profit, Action? onEnd)
    {
        if (
            GetPlayerSeat(pos) is not { } seat
            || PartsOf(seat).ChipWinner is not { IsAlive: true } text
            || text.Get<Animator>() is not { } animator
        )
        {
            onEnd?.Invoke();
            return;
        }
        Show(text, true);
        text.Require<Text>().Value = "+" + Helper.ChipText(profit, numOfZero: 4);
        text.Require<PokerAnimationEndEvent>().SetOnEnd(onEnd);
        animator.Play("chipWinner");
    }

    CardLayout? RowOf(int pos) =>
        GetPlayerSeat(pos) is { } seat
            ? pos == GetClientPos()
                ? PartsOf(seat).PlayerCards
                : PartsOf(seat).BackCards
            : null;

    public void SetCardGrayForLosers(IEnumerable<int> positions)
    {
        foreach (var pos in positions)
            if (RowOf(pos) is { } row)
            {
                _GrayCardLayout.Add(row);
                for (var index = 0; index < 2; index++)
                    row.GetCardByIndex(index)?.Get<CardObject>()?.SetCardClearImage(false);
            }
    }

    public void SetCardGrayForWinner(int pos, IEnumerable<uint> cards)
    {
        if (RowOf(pos) is not { } row)
            return;
        _GrayCardLayout.Add(row);
        foreach (var id in cards)
            row.GetCardById((int)id)?.Get<CardObject>()?.SetCardClearImage(false);
    }

    public void ClearGrayCardsAllSeat()
    {
        foreach (var row in _GrayCardLayout.Where(row => row.IsAlive))
            for (var index = 0; index < 2; index++)
                row.GetCardByIndex(index)?.Get<CardObject>()?.SetCardClearImage(true);
        _GrayCardLayout.Clear();
    }
}
