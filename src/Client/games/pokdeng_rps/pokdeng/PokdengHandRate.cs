namespace Cardvale.Client;

/// <summary>The rank badge of a seat: a plate for each rank, with the multiplier and, for a plain hand, its points.</summary>
public sealed class PokdengHandRate : Component
{
    public Animator? _RankPok9;
    public Animator? _RankPok8;
    public Animator? _RankThreeKind;
    public Animator? _RankStraightFlush;
    public Animator? _RankStraight;
    public Animator? _RankGuru;
    public Animator? _RankDigit;
    PokdengRank _CurrentRank = PokdengRank.NONE;

    // The seat's other pills, stacked beyond the badge: where each stands while the badge shows a hand, and where while
    // it shows none.
    (Node Pill, Vector2 Beyond, Vector2 Alone)[] _Stacked = [];

    public PokdengRank CurrentRank => _CurrentRank;

    public void SetRank(PokdengRank rank, uint multi, uint point)
    {
        if (rank > PokdengRank.DIGIT && rank == _CurrentRank)
            return;
        ClearAllRank();
        _CurrentRank = rank;
        if (rank == PokdengRank.NONE)
            return;
        Restack();
        if (GetRankAnim(rank) is not { } anim)
        {
            Log.Error("Animator is missing");
            return;
        }
        SetMulti(multi, anim);
        if (rank == PokdengRank.DIGIT)
            SetPoint(point, anim);
        anim.Node.Active = true;
        anim.Play("hand_rate");
    }

    public void ClearAllRank()
    {
        _CurrentRank = PokdengRank.NONE;
        foreach (
            var anim in (Animator?[])
                [_RankPok9, _RankPok8, _RankThreeKind, _RankStraightFlush, _RankStraight, _RankGuru, _RankDigit]
        )
            anim?.Node.Active = false;
        Restack();
    }

    /// <summary>
    /// Sets the seat's other pills, stacked beyond the badge, with where each stands while the badge shows a hand and
    /// while it shows none: where a pill would stand apart from its seat past an empty gap, it closes up into the
    /// badge's place.
    /// </summary>
    public void Stack(params (Node Pill, Vector2 Beyond, Vector2 Alone)[] stacked)
    {
        _Stacked = stacked;
        Restack();
    }

    void Restack()
    {
        foreach (var (pill, beyond, alone) in _Stacked)
            pill.AnchoredPosition = _CurrentRank == PokdengRank.NONE ? alone : beyond;
    }

    public Animator? GetRankAnim(PokdengRank rank) =>
        rank switch
        {
            PokdengRank.DIGIT => _RankDigit,
            PokdengRank.GURU => _RankGuru,
            PokdengRank.STRAIGHT => _RankStraight,
            PokdengRank.STRAIGHTFLUSH => _RankStraightFlush,
            PokdengRank.THREEKIND => _RankThreeKind,
            PokdengRank.POK_8 => _RankPok8,
            PokdengRank.POK_9 => _RankPok9,
            _ => null,
        };

    // The badge shows "X" and the number: the letter is drawn in the badge's own smaller type.
    public static void SetMulti(uint multi, Animator anim)
    {
        if (anim.Node.Find("Plate/DengBadge") is not { } badge)
            return;
        badge.Active = multi > 1;
        if (badge.Find("Text")?.Get<Text>() is { } text)
            text.Value = $"X{multi}";
    }

    public static void SetPoint(uint point, Animator anim) =>
        anim.Node.Find("Plate/Text")?.Get<DetectTextLang>()?.SetKey("pokdeng_rank_points", [point]);

    /// <summary>The height of the badge, low enough that a seat's badge and the pill under it stand beside its plate.</summary>
    public const float Height = 34;

    // The widest that a hand's name stands on its badge: "Three of a kind" at the design's least size.
    const float LabelMost = 136;

    static readonly (PokdengRank Rank, string Key, Gradient Fill)[] Plates =
    [
        (PokdengRank.DIGIT, "pokdeng_rank_points", Theme.Plum),
        (PokdengRank.GURU, "pokdeng_rank_guru", Theme.Jade),
        (PokdengRank.STRAIGHT, "pokdeng_rank_straight", Theme.Jade),
        (PokdengRank.STRAIGHTFLUSH, "pokdeng_rank_straightflush", Theme.Ruby),
        (PokdengRank.THREEKIND, "pokdeng_rank_threekind", Theme.Ruby),
        (PokdengRank.POK_8, "pokdeng_rank_pok8", Theme.Gold),
        (PokdengRank.POK_9, "pokdeng_rank_pok9", Theme.Gold),
    ];

    /// <summary>
    /// The badge, its plates hidden until a rank is set. A plate stands at the <paramref name="side"/> of the badge's
    /// box, so that a badge pinned by one edge beside a seat keeps that edge whatever the rank's width.
    /// </summary>
    public static Node Layout(Vector2? side = null) =>
        Template.Build<PokdengHandRate>(rate =>
        {
            var plates = Plates
                .Select(plate => Plate(plate.Rank, plate.Key, plate.Fill, rate, side ?? Anchor.Center))
                .ToArray();
            return Box("HandRate", plates).Sized(170, Height);
        });

    static Node Plate(PokdengRank rank, string key, Gradient fill, PokdengHandRate rate, Vector2 side)
    {
        // The longest names shrink a little rather than widen the badge: beside a lowest side seat on a narrow screen
        // the badge has only the room between that seat's plate and the foot seat's avatar.
        var label = Label(key, 20).Named("Text").OneLine().Tint(Theme.Cream).AtMost(width: LabelMost);
        if (rank == PokdengRank.DIGIT)
            label.Get<DetectTextLang>()?.SetKey(key, [0]);
        var badge = Row(Words("X2", 18).Named("Text").OneLine().Tint(Theme.Ink))
            .Named("DengBadge")
            .Pad(5, 0)
            .High(Height - 8)
            .Backed(Theme.Pill(Theme.Gold));
        var plate = Box(
                rank.ToString(),
                Row(label, badge)
                    .Named("Plate")
                    .Gap(4)
                    .Pad(10, 0)
                    .High(Height)
                    .Backed(Theme.Pill(fill))
                    .With<SeatPill>()
                    .At(side)
            )
            .Sized(170, Height)
            .Hidden();
        var anim = new Animator(
            new AnimationState("rest"),
            new AnimationState("hand_rate", 0.35f).Scale(plate, (0, 0.3f), (0.2f, 1.15f), (0.35f, 1))
        );
        plate.With(anim);
        switch (rank)
        {
            case PokdengRank.DIGIT:
                rate._RankDigit = anim;
                break;
            case PokdengRank.GURU:
                rate._RankGuru = anim;
                break;
            case PokdengRank.STRAIGHT:
                rate._RankStraight = anim;
                break;
            case PokdengRank.STRAIGHTFLUSH:
                rate._RankStraightFlush = anim;
                break;
            case PokdengRank.THREEKIND:
                rate._RankThreeKind = anim;
                break;
            case PokdengRank.POK_8:
                rate._RankPok8 = anim;
                break;
            default:
                rate._RankPok9 = anim;
                break;
        }
        return plate;
    }
}
