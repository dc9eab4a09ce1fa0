using System.Globalization;

namespace Cardvale.Client;

/// <summary>The game's result: the players by their total points with the chips they won or lost, and every round.</summary>
public sealed class UIEndGame : Component, IUI
{
    /// <summary>The canvas's width below which the result closes up to fit a 4:3 canvas.</summary>
    public const float NarrowBelow = 1240;

    /// <summary>The widths of the rounds' first column and of each place's column, and those on a 4:3 canvas.</summary>
    public const float RoundWidth = 120;
    public const float ScoreWidth = 78;
    public const float NarrowRoundWidth = 92;
    public const float NarrowScoreWidth = 60;

    /// <summary>
    /// The room between a round's columns: scores are set to the right of theirs, so two wide ones side by side
    /// stand at least this far apart.
    /// </summary>
    public const float ColumnGap = 12;

    /// <summary>The room at either side of a round's line, and that on a 4:3 canvas.</summary>
    public const float LinePad = 12;
    public const float NarrowLinePad = 8;

    /// <summary>The width of the rounds' paper, and that on a 4:3 canvas.</summary>
    const float RoundsWidth = 520;
    const float NarrowRoundsWidth = 412;

    /// <summary>By the highest dense rank: where each dense rank's picture is.</summary>
    public static readonly int[][] REARRANGE =
    [
        [0],
        [0, 1],
        [0, 1, 2],
        [0, 1, 2, 3],
    ];

    Node[] _Panel = null!;
    Button _Close = null!;
    Button _Share = null!;
    Node _ResultScoreParent = null!;
    Node _InfoOneRound = null!;
    Node _InfoPointRound = null!;
    Text _Point = null!;
    DetectTextLang _RoomK = null!;
    DetectTextLang _TextTax = null!;
    DetectTextLang _TextResultChip = null!;
    Room.RoomInfo? _Info;
    Room? _Room;

    public static UIEndGame Create() => UIManager.Open<UIEndGame>();

    /// <summary>The result in the open window, if there is one: a game ends once, however often that is told.</summary>
    public static void Show(RoomResult result, bool[] active) =>
        (Stage.FindAll<UIEndGame>().FirstOrDefault(window => !UIManager.IsClosing(window.Node)) ?? Create()).AddResult(
            result,
            active
        );

    public IReadOnlyList<Node> Places => _Panel;

    /// <summary>
    /// Lists that name fewer seats than the table has are read as far as they go, and what they lack counts for
    /// nothing; seats beyond the table's are left out. Either is logged, as the server should not send it.
    /// </summary>
    public void AddResult(RoomResult result, bool[] active)
    {
        AddGameInfo(result.mode);
        _ResultScoreParent.DestroyChildren();
        if (result.score.Length == 0)
            return;
        var seatCount = Math.Min(active.Length, _Panel.Length);
        if (result.score.Any(round => round.Length != active.Length) || result.real_chip.Length != active.Length)
            Log.Warning(
                $"The game's result names {string.Join("/", result.score.Select(round => round.Length))} scores and {result.real_chip.Length} chip counts for {active.Length} seats; what does not fit is left out."
            );
        var total = Enumerable
            .Range(0, seatCount)
            .Select(seat => result.score.Sum(round => ScoreOf(round, seat)))
            .ToArray();
        var seats = Enumerable.Range(0, seatCount).Where(seat => active[seat]).ToList();
        var rank = CalculateRank(seats, total);
        var order = seats.OrderBy(seat => rank[seat]).ToList();
        for (var p = 0; p < _Panel.Length; p++)
            if (p < order.Count)
            {
                var seat = order[p];
                var chip = seat < result.real_chip.Length ? result.real_chip[seat] : 0;
                AddPlayerChip(UserOf(seat), seat, total[seat], chip, rank[seat], p);
            }
            else
                AddPlayerChipEmpty(p);
        // A place that nobody took scored nothing: its column shows a dash, never a score of 0.
        foreach (var (index, round) in result.score.Index())
            AddRoundScore(index + 1, [.. order.Select(seat => ScoreOf(round, seat))]);
    }

    static int ScoreOf(int[] round, int seat) => seat < round.Length ? round[seat] : 0;

    /// <summary>Dense ranks from 0, best first, mapped to their pictures.</summary>
    public static Dictionary<int, int> CalculateRank(IReadOnlyList<int> seats, IReadOnlyList<int> total)
    {
        var sorted = seats.OrderByDescending(seat => total[seat]).ToList();
        var dense = new Dictionary<int, int>();
        for (var i = 0; i < sorted.Count; i++)
            dense[sorted[i]] =
                i == 0 ? 0
                : total[sorted[i]] == total[sorted[i - 1]] ? dense[sorted[i - 1]]
                : dense[sorted[i - 1]] + 1;
        var highest = dense.Count == 0 ? 0 : dense.Values.Max();
        return dense.ToDictionary(pair => pair.Key, pair => REARRANGE[highest][pair.Value]);
    }

    public void AddGameInfo(uint mode)
    {
        var known = Enum.IsDefined((Const.DummyEndPoint)mode);
        if (!known)
            Log.Warning($"The game's result is of an unknown kind {mode}.");
        _InfoOneRound.Active = mode == (uint)Const.DummyEndPoint.ONE_ROUND;
        _InfoPointRound.Active = known && !_InfoOneRound.Active;
        if (_InfoPointRound.Active)
            _Point.Value = Helper.GetScoreTextRoom(Helper.GetRoomModePoint((Const.DummyEndPoint)mode));
    }

    public void SetRoomInfo(Room.RoomInfo info)
    {
        _Info = info;
        _RoomK.SetKeyFormat("end_game_room_info", [info.cost.ToString("N0", CultureInfo.InvariantCulture)]);
        _TextTax.SetKey(
            $"{Localization.Get(RoomTypeText.Key(info))} {info.id.ToString(CultureInfo.InvariantCulture)} {Localization.Get("tax_desc")}"
        );
        _TextTax.Node.Active = info.type != Const.RoomType.TOURNAMENT;
        if (info.type == Const.RoomType.TOURNAMENT)
            _TextResultChip.SetKey("result_credit");
    }

    public void AddPlayerChip(int user_id, int seat, int point, long chip, int order_idx, int order)
    {
        var row = PlaceRow(order);
        row.AddScore(seat, point, chip, order_idx, _Info?.type == Const.RoomType.TOURNAMENT);
        row.SetPortrait(user_id);
        row.SetReportCb(() => UIPlayerReport.Create((uint)Math.Max(user_id, 0), () => row.SetEnableReport(false)));
    }

    public void AddPlayerChipEmpty(int order)
    {
        var row = PlaceRow(order);
        row.AddScoreEmpty();
        row.SetPortraitEmpty();
    }

    public void AddRoundScore(int round, int[] score) =>
        Templates
            .Instantiate("Prefabs/UI/ResultScore", _ResultScoreParent)!
            .Require<ControlResultScore>()
            .AddScore(round, score);

    /// <summary>Leaving changes the scene, which closes the window; an advert may play meanwhile, over silent music.</summary>
    public void DoClose()
    {
        Unsubscribe();
        _Close.Interactable = false;
        NetworkHelper.SendRoomExit();
        AdMobInterstitial.Show(status =>
        {
            if (status == "started")
                SoundManager.SilenceMusic();
            else if (status == "closed")
                SoundManager.RestoreMusic();
        });
    }

    /// <summary>A picture of the result goes to the share sheet with the game's words; a failed capture shares nothing.</summary>
    public void DoShare()
    {
        _Share.Node.Active = false;
        var id = _Info?.id ?? 0;
        Helper.LogFirebase("share_score");
        CaptureScreenshot.Capture(
            $"DUMMY_room_{id.ToString(CultureInfo.InvariantCulture)}.png",
            (status, path) =>
            {
                // A failed capture leaves no picture to share: the button comes back for another try.
                if (status != "ok" || path is null)
                {
                    if (_Share.Node.IsAlive)
                        _Share.Node.Active = true;
                    return;
                }
                CaptureEffect.Play();
                Log.Info("Native.ShareImageFromFile Path: " + path);
                Native.ShareImageFromFile(
                    path,
                    Localization.Get("end_game_share_text"),
                    Localization.Get("end_game_share_subject"),
                    Localization.Get("end_game_share_label")
                );
            }
        );
    }

    public void Close() => DoClose();

    // The room's kind must be known before the rows are filled, which the caller does at once.
    protected override void OnCreate()
    {
        _Room = Game.GetInstance().DummyRoom;
        _Room?.RoomInfoSubscribe(SetRoomInfo);
    }

    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        _Room?.RoomInfoUnsubscribe(SetRoomInfo);
        _Room = null;
    }

    int UserOf(int seat) => Game.GetInstance().DummyRoom?.GetUserID(seat) ?? -1;

    ControlEndGame PlaceRow(int order)
    {
        var place = _Panel[order];
        place.DestroyChildren();
        return Templates.Instantiate("Prefabs/UI/EndGameRow", place)!.Require<ControlEndGame>();
    }

    [Template("Prefabs/UI/EndGame")]
    Node Layout()
    {
        _Panel = new Node[UIEndRound.Places];
        var info = Column(
                Caption("end_game_one_round").Named("OneRound").As(out _InfoOneRound),
                Row(Caption("end_game_target"), Words("", 22).Named("Point").As(out _Point))
                    .Named("PointRound")
                    .Gap(8)
                    .As(out _InfoPointRound),
                Label("", 22).OneLine().As(out _RoomK),
                Caption().Font(18, bold: false).As(out _TextTax)
            )
            .Gap(2);
        var places = Column(
                Row(Spacer(), Caption("result_chip").OneLine().Wide(150).As(out _TextResultChip), Box("Gap").Wide(48))
                    .Pad(14, 0)
                    .Wide(ControlEndGame.Width)
                    .As(out Node heads),
                Column(
                        Enumerable
                            .Range(0, UIEndRound.Places)
                            .Select(p =>
                                Box($"Place{p}").Sized(ControlEndGame.Width, ControlEndGame.Height).As(out _Panel[p])
                            )
                    )
                    .Gap(8)
            )
            .Gap(4);
        // The columns are the places on the left, marked with the same medals.
        var medals = Row(Box("Round").Wide(RoundWidth))
            .With(
                Enumerable
                    .Range(0, UIEndRound.Places)
                    .Select(p => Box($"Medal{p}", Picture(ControlEndRound.RankSprite(p), 34)).Wide(ScoreWidth))
            )
            .Pad(LinePad, 0)
            .Gap(ColumnGap)
            .High(40)
            .FillWidth();
        // The paper is as long as the rounds played, up to as many as, under the game's terms above it, stand as high
        // as the places beside it. The terms and the paper stand beside the places' middle, so that a game of few
        // rounds leaves no empty field beneath them.
        var rounds = Column(medals, ScrollList(out _ResultScoreParent).Named("RoundList").HighAsRows(226))
            .Named("Rounds")
            .Pad(8, 8)
            .Gap(4)
            .Wide(RoundsWidth)
            .Backed(new ShapeStyle(Theme.Paper, 16));
        var columns = Row(places, Column(info, rounds).Gap(10)).Gap(24).Align(Anchor.Center);
        // On a 4:3 canvas the places give up some of their names' room and the rounds their columns', and the words
        // keep their size.
        columns.WhenNarrower(
            NarrowBelow,
            narrow =>
            {
                columns.Gap(narrow ? 12 : 24);
                rounds.Width = narrow ? NarrowRoundsWidth : RoundsWidth;
                medals.Pad(narrow ? NarrowLinePad : LinePad, 0);
                heads.Width = narrow ? ControlEndGame.NarrowWidth : ControlEndGame.Width;
                foreach (var place in _Panel)
                    place.Width = heads.Width;
                medals.GetChild(0).Width = narrow ? NarrowRoundWidth : RoundWidth;
                for (var p = 1; p < medals.ChildCount; p++)
                    medals.GetChild(p).Width = narrow ? NarrowScoreWidth : ScoreWidth;
            }
        );
        _ResultScoreParent.Gap(2);
        var panel = Dialog(
                "end_game_title",
                null,
                columns,
                Actions(
                    PlainButton("end_game_share", DoShare).Named("Share").As(out _Share),
                    PrimaryButton("end_game_leave", DoClose).Named("Leave").As(out _Close)
                )
            )
            .Wide(1200)
            .Named("Panel")
            .NarrowsToCanvas()
            .Centered(Anchor.Center, y: -10);
        return Box("EndGame", panel).Stretch();
    }
}
