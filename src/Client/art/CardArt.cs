/*
 * Draws the playing cards and registers them as named sprites, together with backs, slot,
 * highlight and poker hand pictures. Register gives each name a size and a function that returns
 * the drawing. A card is known by an id from 0 to 51, suit number times 13 plus face number; the
 * public Face turns a short name into that id for the private one. Drawings are strings joined in
 * order, so a later part lies over an earlier one.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The deck. A card's index keeps to its left edge, so that a fanned hand can be read.</summary>
static class CardArt
{
    /// <summary>
    /// The order is part of the id: Q is at 10 and s at 3 in SuitLetters, so "Qs" is 3 * 13 + 10 =
    /// 49.
    /// </summary>
    const string Faces = "23456789TJQKA";
    const string SuitLetters = "cdhs";
    const string Red = "#d7263d";

    /// <summary>
    /// Must keep the order of SuitLetters, since the id made from one is read back through the
    /// other. The words also serve as the symbol names given to Use.
    /// </summary>
    static readonly string[] suits = ["club", "diamond", "heart", "spade"];

    /// <summary>
    /// The counting cards must stand first, because Hand dims every card from position Counting on.
    /// In "twopair" four stay bright and 2s is dimmed.
    /// </summary>
    static readonly (string Name, string Cards, int Counting)[] pokerHands =
    [
        ("royal", "Ts Js Qs Ks As", 5),
        ("straight_flush", "5h 6h 7h 8h 9h", 5),
        ("four_of_kind", "9s 9h 9c 9d 4s", 4),
        ("full_house", "Ks Kh Kc 7d 7s", 5),
        ("flush", "Ad Jd 8d 5d 3d", 5),
        ("straight", "4c 5d 6s 7h 8c", 5),
        ("three_of_kind", "Qh Qc Qd 8s 3h", 3),
        ("twopair", "Js Jd 6c 6h 2s", 4),
        ("onepair", "Th Ts 8d 5c 2h", 2),
        ("highcard", "As Jh 8c 5d 3s", 1),
    ];

    /// <summary>A face by its short name, such as "Qs" or "Th".</summary>
    public static string Face(string name) => Face(SuitLetters.IndexOf(name[1]) * 13 + Faces.IndexOf(name[0]));

    public static string Back(string paint = "#8f1838") =>
        Blank("paper")
        + Slab(89, 129, 6, paint)
        + Stroked(Repeated(9, i => Lattice(i * 20 - 80)), "#ffffff1c", 1)
        + Outlined(Slab(78, 118, 4, "none"), "#f5c451", 1.5f)
        + Outlined(Oval(0, 0, 24, 24, paint), "#f5c45188", 1)
        + Use("flower", "gold", scale: 0.72f)
        + BothSides(Use("sparkle", "#f5c451", 29, -49, 0.11f) + Use("sparkle", "#f5c451", 29, 49, 0.11f));

    [Family]
    static void Register()
    {
        // In Dummy the two of clubs and the queen of spades are worth the most, and look it.
        int[] prized = [0, 49];
        foreach (var id in Enumerable.Range(0, 52))
            Add($"card{id}", () => Face(id, prized.Contains(id)));
        // The prized cards also get a plain picture, because Face(id) leaves out the gold tint and
        // the star.
        foreach (var id in prized)
            Add($"card{id}_pk", () => Face(id));
        Add("card_back", () => Back());
        Add("card_back_rps", () => Back("#1f4598"));
        Add("highlight", () => Outlined(Slab(96, 136, 9, "none"), "#f5c451", 4));
        Add(
            "slot",
            () => Outlined(Slab(97, 137, 9, "#0003"), "#ffffff38", 2) + Use("flower", "#ffffff1c", scale: 0.6f)
        );
        Centred(
            "Prefabs/CardIcon/headcard",
            64,
            64,
            () => Outlined(Oval(0, 0, 29, 29, "ruby"), "gold", 4) + Use("star", "gold", 0, -1, 0.4f)
        );
        foreach (var (name, cards, counting) in pokerHands)
            Centred($"Poker/Rank/rate_{name}", 280, 100, () => Hand(cards.Split(' '), counting));
    }

    static void Add(string name, Func<string> draw) => Centred($"cards/{name}", 100, 140, draw);

    static string Blank(string paint) => Outlined(Slab(99, 139, 10, paint), "#a99e8c", 1);

    /// <summary>Two crossing diagonals of the back's pattern, cut to its frame.</summary>
    static string Lattice(int offset)
    {
        // The line is y = x + offset in a frame of 78 by 118, so x is held within 39 of the middle
        // and also to where y would pass 59. Offset 80 gives x from -39 to -21 and y from 41 to
        // 59. The second diagonal only changes the sign of x.
        var (from, to) = (Math.Max(-39, -59 - offset), Math.Min(39, 59 - offset));
        return $"M{from} {from + offset}L{to} {to + offset}M{-from} {from + offset}L{-to} {to + offset}";
    }

    static string Face(int id, bool prized = false)
    {
        var (suit, face) = (suits[id / 13], Faces[id % 13]);
        var ink = suit is "diamond" or "heart" ? Red : Ink;
        var index = face switch
        {
            'T' => $"""<g transform="translate(-28 -48) scale(.82 1)">{Lettering("10", ink, 0, 0, 0.39f, 52)}</g>""",
            'J' or 'Q' => Lettering($"{face}", ink, -29, -50, 0.35f),
            _ => Lettering($"{face}", ink, -29, -48, 0.39f),
        };
        return Blank("paper")
            + (prized ? Faded(Slab(97, 137, 9, "gold"), 0.62f) + Use("star", "ember", 31, -51, 0.22f) : "")
            + index
            + Use(suit, ink, -29, -14, 0.26f)
            + (face is 'J' or 'Q' or 'K' ? Court(face, suit, ink) : Use(suit, ink, 13, 32, 0.58f))
            + (face == 'A' ? Use("flower", "gold", 13, suit == "heart" ? 32 : 33, 0.3f) : "");
    }

    static string Court(char face, string suit, string ink)
    {
        // K falls to the last arm, as Face calls this for J, Q and K alone. Each hat is drawn in
        // the head's coordinates, because both are joined before they are moved and scaled.
        var (animal, hat) = face switch
        {
            'J' => (
                Animal.Fox,
                Filled("M8-34Q22-66 40-60Q34-40 14-30z", "gold")
                    + Filled("M-24-24Q-22-46 4-44Q24-42 24-24Q0-32-24-24z", ink)
            ),
            'Q' => (Animal.Cat, Use("flower", "rose", 21, -24, 0.42f, 20) + Oval(21, -24, 4, 4, "#ffe9a3")),
            _ => (
                Animal.Lion,
                Put(
                    Slab(40, 34, 5, ink) + Put(Slab(40, 8, 0, "gold"), 0, 9) + Put(Slab(62, 8, 4, ink), 0, 17),
                    4,
                    -46,
                    1,
                    7
                )
            ),
        };
        return Filled("M-15 63Q-15 30 14 30Q43 30 43 57Q43 63 37 63z", ink)
            + Stroked("M-3 36Q14 48 31 36", "#f5c451", 3)
            + Use(suit, Cream, 14, 53, 0.14f)
            + Put(animal.Head() + hat, 14, 14, 0.66f);
    }

    /// <summary>
    /// Centres are 52 apart and a card is about 68 wide at this scale, so each card hides some 16
    /// of its left neighbour, on the side away from the index. The veil repeats the size and
    /// corners of Blank.
    /// </summary>
    static string Hand(string[] cards, int counting) =>
        Repeated(
            5,
            i => Put(Face(cards[i]) + (i < counting ? "" : Slab(99, 139, 10, "#1b143388")), i * 52 - 104, 0, 0.68f)
        );
}
