namespace Cardvale.Client;

/// <summary>One winner of one pot, with what the winner display picks out of the cards.</summary>
public sealed class PlayerResultInfo
{
    public int pokerPos;

    /// <summary>The winner's shown hole cards; null when the hand was not shown.</summary>
    public uint[]? playerCard;
    public uint[] sharedCard;

    /// <summary>The five cards of the winner's best hand; null without hole cards or board.</summary>
    public uint[]? bestCardSet;
    public ulong payout;

    /// <summary>The position's chips after the hand.</summary>
    public ulong resultChip;
    public PokerRank cardRank;
    public bool revealCard;

    public PlayerResultInfo(int pos, uint[]? card, uint[] shared, PokerRank rank, ulong pay, ulong chips)
    {
        pokerPos = pos;
        sharedCard = shared;
        cardRank = rank;
        payout = pay;
        resultChip = chips;
        if (card is null)
            return;
        playerCard = card;
        revealCard = true;
        if (shared.Length > 0)
            bestCardSet = PokerLogicScore.GetBestHand([.. card, .. shared])!.cards;
    }

    /// <summary>The cards of the best hand that the winner held, in the hand's order.</summary>
    public uint[] GetPlayerCardPick() =>
        bestCardSet is null ? [] : [.. bestCardSet.Where(card => playerCard!.Contains(card)).Distinct()];

    public uint[] GetPlayerNonCardPick() =>
        bestCardSet is null ? [] : [.. playerCard!.Where(card => !bestCardSet.Contains(card))];

    public uint[] GetShareCardPick() =>
        bestCardSet is null ? [] : [.. bestCardSet.Where(card => sharedCard.Contains(card))];

    public uint[] GetNonShareCardPick() =>
        bestCardSet is null ? [] : [.. sharedCard.Where(card => !bestCardSet.Contains(card))];
}
