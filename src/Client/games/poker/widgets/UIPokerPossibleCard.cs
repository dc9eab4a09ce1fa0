/*
 * Shows a rank the player could still reach and up to three small cards that would help.
 * DisplayPossible clears the cards, hides the panel for a rank it does not present, and otherwise
 * reads each entry as a face, a suit or a whole card, depending on the rank. SetCardDetail then
 * writes that entry on a card, and the rank's name and a sound follow.
 */
namespace Cardvale.Client;

/// <summary>What one more card could make of the player's hand: the rank, and up to three of the cards it needs.</summary>
public sealed class UIPokerPossibleCard : Component
{
    static readonly Color Black = new(0, 0, 0);
    static readonly Color Red = new(1, 0, 0);

    DetectTextLang _PossibleText = null!;
    Node? _Card0;
    Node? _Card1;
    Node? _Card2;
    UIPokerHandRate _HandRate = null!;
    CanvasGroup _Group = null!;

    public void DisplayPossible(PokerRank possibleRank, uint[]? possibleCards)
    {
        Node.Active = true;
        _Group.Alpha = 1;
        // Cards of the previous hint are hidden first, since the new list may be shorter and would
        // leave some of them standing.
        foreach (var card in Cards)
            card?.Active = false;
        // Larger numbers are weaker hands, so three of a kind and below hide the panel, as do zero
        // and negative ranks.
        if (possibleRank is <= 0 or > PokerRank.STRAIGHT)
        {
            Node.Active = false;
            return;
        }
        var entries = possibleCards ?? [];
        for (var index = 0; index < entries.Length; index++)
        {
            var entry = (int)entries[index];
            switch (possibleRank)
            {
                // For these ranks the suit does not matter: the entry is a face index, and -1
                // leaves the suit blank.
                case PokerRank.FULL_HOUSE or PokerRank.STRAIGHT:
                    SetCardDetail(index, entry, -1);
                    break;
                // For a flush any face will do, so the entry is a suit index.
                case PokerRank.FLUSH:
                    SetCardDetail(index, -1, entry);
                    break;
                default:
                    // Here the entry is a whole card, numbered with thirteen to a suit: 30 gives
                    // face 4 (30 % 13) and suit 2 (30 / 13).
                    SetCardDetail(index, entry % 13, entry / 13);
                    break;
            }
        }
        if (possibleRank is PokerRank.FULL_HOUSE or PokerRank.STRAIGHT)
            _PossibleText.SetKeyFormat("poker_possible_face", "");
        else if (possibleRank != PokerRank.FLUSH)
            _PossibleText.SetKeyFormat("poker_possible_card", "");
        _HandRate.SetRank(possibleRank);
        // The first sound goes with full house, flush and straight; the second with the three
        // stronger ranks.
        SoundManager.PlayAudio(
            possibleRank >= PokerRank.FULL_HOUSE ? SoundManager.SFX.PokerCardRank1 : SoundManager.SFX.PokerCardRank2
        );
    }

    public void OnShowRank(
        PokerRank currentRank,
        uint[]? currentCards,
        PokerRank possibleRank,
        uint[]? possibleCards
    ) => DisplayPossible(possibleRank, possibleCards);

    /// <summary>Shows a face, a suit or both on one of the three cards; a negative value leaves that part blank.</summary>
    public void SetCardDetail(int index, int face, int suit)
    {
        // The panel has three cards, so from a list of eight entries the last five are dropped
        // here.
        if (index > 2)
            return;
        if (Cards[index] is not { } card)
        {
            Log.Error("Card not found");
            return;
        }
        card.Active = true;
        // The names looked up here are those that SmallCard gives its two labels; renaming one
        // there breaks this search.
        if (card.Find("Text")?.Get<Text>() is not { } faceText || card.Find("Suit")?.Get<Text>() is not { } suitText)
        {
            Log.Error("FaceText or SuitText is Missing");
            return;
        }
        faceText.Value = face < 0 ? "" : PokerRankDisplay.GetFaceIndex(face);
        suitText.Value = suit < 0 ? "" : PokerRankDisplay.GetSuitIndex(suit);
        // Suits 0 and 3 are black and the others red. A blank suit is -1, so a face shown alone is
        // red too.
        faceText.Color = suitText.Color = suit is 0 or 3 ? Black : Red;
    }

    /// <summary>
    /// Each read builds a new array from the three fields, so changing an element of it would not
    /// change the panel.
    /// </summary>
    Node?[] Cards => [_Card0, _Card1, _Card2];

    public void ClearAllCards()
    {
        foreach (var card in Cards)
            card?.Active = false;
    }

    static Node SmallCard(int index) =>
        Column(Words("", 26).OneLine().Named("Text"), Words("", 24).OneLine().Named("Suit"))
            .Named($"Card{index}")
            .Gap(-6)
            .Sized(46, 64)
            .Backed(Theme.Pill(Theme.Paper) with { Radius = 6 })
            .Hidden();

    public static Node Layout() =>
        Template.Build<UIPokerPossibleCard>(panel =>
        {
            var cards = Enumerable.Range(0, 3).Select(SmallCard).ToArray();
            (panel._Card0, panel._Card1, panel._Card2) = (cards[0], cards[1], cards[2]);
            return Column(
                    // As wide as the cards: the panel stands between the player's cards and a seat on a 4:3 canvas.
                    Label("poker_possible_card", 18).Wraps().AtMost(width: 150).As(out panel._PossibleText),
                    Row(cards).Gap(6),
                    UIPokerHandRate.Layout(20).As(out panel._HandRate)
                )
                .Named("PossibleCard")
                .Gap(6)
                .Pad(14, 10)
                .Backed(Theme.Floating)
                .Do(node => panel._Group = node.GetOrAdd<CanvasGroup>())
                .Hidden();
        });
}
