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
    const float CardWidth = 346;
    const float HandWidth = 150;
    const float Padding = 6;
    const float BadgeGap = 2;
    const float CompactBadge = 28;

    // Room for the longest of the three words beside a score of three digits, and its sign.
    const float BreakdownWidth = 150;
    const float NarrowBreakdownWidth = 152;
    const float PointsWidth = 54;

    /// <summary>A card the player used; a clear colour means no tint.</summary>
    public readonly record struct UseCard(int card, Color color, bool end_card);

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
            (true, true) => (_CardWidth - HandWidth * _CardWidth / CardWidth - 10, HandWidth * _CardWidth / CardWidth),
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
            .Gap(10)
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
        // The two totals stand further apart than the row's pieces, so that two wide scores never read as one.
        var scores = Row(totals[0].Named("RoundScore"), totals[1].Named("RoomScore")).Named("Totals").Gap(8);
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
                        rank.Width = rank.Height = narrow ? 40 : 48;
                        player.Width = narrow ? 122 : 130;
                        cards.Width = _CardWidth = narrow ? 202 : CardWidth;
                        breakdown.Width = narrow ? NarrowBreakdownWidth : BreakdownWidth;
                        // The two totals, a size smaller, keep as far from each other and from the points beside
                        // them as on a wide canvas.
                        scores.Gap(narrow ? 14 : 8).Pad(new Insets(narrow ? 4 : 0, 0, 0, 0));
                        foreach (var total in totals)
                            total.Width = narrow ? 66 : 86;
                        _RoundScore.FontSize = _RoomScore.FontSize = narrow ? 22 : 26;
                    }
                )
            );

        // A quiet line of words across its column, starting at the column's left edge.
        static Node QuietCaption(string key) =>
            Caption(key).Tint(Theme.Ink.WithAlpha(0.7f)).Font(18, bold: false).OneLine().Align(Anchor.Left).FillWidth();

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
            Column(
                    Caption(key).Tint(Theme.Ink.WithAlpha(0.7f)).Font(18, bold: false).OneLine(),
                    Words("", 26).OneLine().As(out value)
                )
                .Gap(0)
                .Wide(86);
    }
}
