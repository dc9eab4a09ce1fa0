namespace Cardvale.Client;

/// <summary>One player's line on the round's score board: the cards used and kept, the badges and the scores.</summary>
public sealed class ControlEndRound : Component
{
    public const float Height = 98;

    /// <summary>The canvas's width below which the board's lines close up to fit a 4:3 canvas, and their widths.</summary>
    public const float NarrowBelow = 1280;

    public const float Width = 1170;
    public const float NarrowWidth = 946;
    const float CardHeight = 66;
    const float CardWidth = 336;
    const float CardsGap = 10;

    // A fan's area is never narrower than its caption.
    const float LeastArea = 96;
    const float Padding = 6;
    const float BadgeGap = 2;
    const float CompactBadge = 28;
    const float NarrowMedal = 32;

    // Room for the longest of the three words beside a score of three digits, and its sign.
    const float BreakdownWidth = 150;
    const float NarrowBreakdownWidth = 152;
    const float PointsWidth = 54;

    /// <summary>A card the player used; a clear colour means no tint.</summary>
    public readonly record struct UseCard(int card, Color color, bool end_card);

    static readonly Color RuleColour = Color.Lerp(Theme.Paper.Bottom, Theme.Ink, 0.3f) with { A = 1 };

    public readonly record struct Badge(int type, int quantity, int total_score);

    Node _BG = null!;
    ControlAvatar _ControlAvatar = null!;
    Node _UseCardPanel = null!;
    Node _HandPanel = null!;
    CardLayout _BornMeldLayoff = null!;
    CardLayout _Hand = null!;
    Node _Special = null!;
    Text _RoundScore = null!;
    Text _BornMeldLayoffScore = null!;
    Text _HandScore = null!;
    Text _SpecialScore = null!;
    Text _RoomScore = null!;
    Image _RankImage = null!;
    float _CardWidth = CardWidth;

    public float _OverlapSpace { get; set; } = 0.55f;

    public static string RankSprite(int rank) => $"RankingIcon/Normal/rank_{Math.Clamp(rank, 0, 3) + 1}";

    public void SetBG(int seat) =>
        _BG.Backed(
            new ShapeStyle(Theme.Paper, 16) { Shadow = 2 }.Outlined(Colors.SEAT_COLOR[Math.Clamp(seat, 0, 3)], 4)
        );

    public void SetRankImage(int rank) => _RankImage.Sprite = Sprites.Get(RankSprite(rank));

    public void SetUserDisplay(int user_id) => _ControlAvatar.Setup(user_id, resizeName: true, isInGame: false);

    public void AddCard(
        IReadOnlyList<UseCard> used,
        IReadOnlyList<uint> hand,
        IReadOnlyList<Badge> badges,
        int head_card
    )
    {
        _BornMeldLayoff.DefaultCardOverlap = _Hand.DefaultCardOverlap = _OverlapSpace;
        _UseCardPanel.Active = used.Count > 0;
        _HandPanel.Active = hand.Count > 0;

        // A row lays its cards out by its own width, so each area is given its width before the cards arrive.
        var (usedWidth, handWidth) = (_UseCardPanel.Active, _HandPanel.Active) switch
        {
            (true, true) => Split(_CardWidth - CardsGap, used.Count, hand.Count),
            _ => (_CardWidth, _CardWidth),
        };
        _UseCardPanel.Wide(usedWidth);
        _BornMeldLayoff.Node.Wide(usedWidth);
        _HandPanel.Wide(handWidth);
        _Hand.Node.Wide(handWidth);
        foreach (var use in used)
        {
            var card = NewCard(use.card, _BornMeldLayoff);
            if (use.color.A > 0)
                Helper.SetLayoffColor(card, use.color);
            else if (use.end_card)
                Helper.SetFreezeCard(card);
        }
        foreach (var id in hand)
            NewCard((int)id, _Hand);
        foreach (var badge in badges)
            if (
                GameObjectFactory.NewCardBadge((Const.BadgeType)badge.type, badge.quantity, badge.total_score) is
                { } line
            )
                line.SetParent(_Special).Scaled(1);
        // Three badges or more are taller than the line: they go on shorter lines first, which keeps three readable,
        // and are shown smaller only then, rather than over the line's border.
        var high = _Special.ChildCount > 2 ? CompactBadge : BadgeLayouts.Size.Y;
        if (_Special.ChildCount > 2)
            foreach (var badge in _Special.Children)
                badge.High(CompactBadge).GetChild(0).Sized(CompactBadge);
        var tall = _Special.ChildCount * (high + BadgeGap) - BadgeGap;
        _Special.Scaled(tall > Height - 2 * Padding ? (Height - 2 * Padding) / tall : 1);
    }

    // Two fans share the width by what each needs at the usual overlap, so that a long fan does not shrink its cards
    // while a short one leaves its room empty.
    (float Used, float Hand) Split(float width, int used, int hand)
    {
        float Need(int count) => 1 + Math.Max(count - 1, 0) * (1 - _OverlapSpace);
        var share = Math.Clamp(width * Need(used) / (Need(used) + Need(hand)), LeastArea, width - LeastArea);
        return (share, width - share);
    }

    public void AddScore(int room_score, int use_card_score, int hand_score, int badge_score, int round_score)
    {
        _RoomScore.Value = Helper.GetScoreText(room_score);
        _RoundScore.Value = Helper.GetScoreText(round_score);
        _BornMeldLayoffScore.Value = Helper.GetScoreText(use_card_score);
        _HandScore.Value = Helper.GetScoreText(hand_score);
        _SpecialScore.Value = Helper.GetScoreText(badge_score);
    }

    static Node NewCard(int id, CardLayout row)
    {
        var card = GameObjectFactory.NewCard(id, raycastTarget: false).SetParent(row.Node);
        card.LocalPosition = Vector2.Zero;
        row.Add(card, row.Node.ChildCount - 1, null, 0.2f);
        return card;
    }

    [Template("Prefabs/UI/EndRoundRow")]
    Node Layout()
    {
        var name = PlayerName(size: 19).Set<Text>(text => text.MinFontSize = 16).Tint(Theme.Ink);
        var player = Column(ControlAvatar.Layout(54, name).As(out _ControlAvatar), name).Gap(0).Wide(130);
        var cards = Row(
                Area("UseCard", "end_round_used", out _UseCardPanel, out _BornMeldLayoff),
                Area("Hand", "end_round_hand", out _HandPanel, out _Hand)
            )
            .Named("CardPanel")
            .Gap(CardsGap)
            .Wide(CardWidth)
            .FillHeight();
        var totals = new[] { Big("end_round_round", out _RoundScore), Big("end_round_total", out _RoomScore) };
        var breakdown = Column(
                Part("end_round_used", out _BornMeldLayoffScore),
                Part("end_round_hand", out _HandScore),
                Part("end_round_badges", out _SpecialScore)
            )
            .Gap(0)
            .Wide(BreakdownWidth);
        // A rule parts the two totals, so that two wide scores never read as one.
        var rule = Box("Rule").Backed(new ShapeStyle(RuleColour, 1)).Sized(2, Height - 4 * Padding);
        var scores = Row(totals[0].Named("RoundScore"), rule, totals[1].Named("RoomScore")).Named("Totals").Gap(8);
        // The row's pieces and their gaps come to less than its width, so that the totals keep clear of its edge.
        return Row(
                Picture(null, 48).Named("Rank").As(out _RankImage).As(out Node rank),
                player,
                cards,
                Column().Named("Special").Gap(BadgeGap).Wide(BadgeLayouts.Size.X).As(out _Special),
                breakdown,
                scores
            )
            .Named("EndRoundRow")
            .Pad(18, Padding)
            .Gap(8)
            .Sized(Width, Height)
            .As(out _BG)
            // On a 4:3 canvas the line closes up, its cards overlapping more, and its words keep their size.
            .Do(line =>
                line.WhenNarrower(
                    NarrowBelow,
                    narrow =>
                    {
                        line.Pad(narrow ? 10 : 18, Padding).Gap(narrow ? 4 : 8).Width = narrow ? NarrowWidth : Width;
                        // The medal leaves the line's flow for the player's corner, beside the avatar, and gives its
                        // room to the cards.
                        rank.Width = rank.Height = narrow ? NarrowMedal : 48;
                        rank.IgnoreLayout = narrow;
                        if (narrow)
                            rank.Centered(Anchor.TopLeft, 10 + NarrowMedal / 2, -(Padding + NarrowMedal / 2));
                        player.Width = narrow ? 122 : 130;
                        cards.Width = _CardWidth = narrow ? 246 : CardWidth;
                        breakdown.Width = narrow ? NarrowBreakdownWidth : BreakdownWidth;
                        // The two totals, a size smaller, keep as far from each other and from the points beside
                        // them as on a wide canvas.
                        scores.Gap(narrow ? 6 : 8).Pad(new Insets(narrow ? 4 : 0, 0, 0, 0));
                        foreach (var total in totals)
                            total.Width = narrow ? 66 : 86;
                        _RoundScore.FontSize = _RoomScore.FontSize = narrow ? 22 : 26;
                    }
                )
            );

        // A line of words across its column, starting at the column's left edge: lighter than the points beside it, and
        // in the card's full ink, since a paler ink on the cream row is hard to read.
        static Node QuietCaption(string key) =>
            Caption(key).Tint(Theme.Ink).Font(18, bold: false).OneLine().Align(Anchor.Left).FillWidth();

        static Node Area(string name, string key, out Node panel, out CardLayout row) =>
            Column(
                    // Across the area, so that the words start where its cards do rather than over its middle.
                    QuietCaption(key),
                    Box("Cards")
                        .High(CardHeight)
                        // However many cards a line holds, each shows its corner's rank and suit.
                        .With(
                            new CardLayout { DefaultCardOverlap = 0.55f, MostOverlap = ControlPlayerCard.MostOverlap }
                        )
                        .As(out row)
                )
                .Named(name)
                .Gap(2)
                .As(out panel);

        // The words start at the column's left edge and the points end at its right, each in a column of its own, so
        // that the lines of every row stand in one grid whatever their points' widths.
        static Node Part(string key, out Text value) =>
            Row(QuietCaption(key), Words("", 18).OneLine().Align(Anchor.Right).Wide(PointsWidth).As(out value))
                .Gap(4)
                .FillWidth();

        static Node Big(string key, out Text value) =>
            Column(Caption(key).Tint(Theme.Ink).Font(18, bold: false).OneLine(), Words("", 26).OneLine().As(out value))
                .Gap(0)
                .Wide(86);
    }
}
