namespace Cardvale.Client;

/// <summary>One place of the game's result: the rank, the player, the points and the chips won or lost.</summary>
public sealed class ControlEndGame : Component
{
    public const float Height = 84;

    Text _Point = null!;
    Text _Chip = null!;
    Node _Name = null!;
    ControlAvatar _ControlAvatar = null!;
    Image _ChipImage = null!;
    Image _OrderImage = null!;
    Node _BG = null!;
    Button _ReportBtn = null!;
    Action? _ReportCb;

    static readonly string[] _ChipImageSprite = ["CurrencyIcon/chip", "CurrencyIcon/chip"];
    static readonly string[] _CreditImageSprite = ["CurrencyIcon/credit", "CurrencyIcon/credit"];

    public void SetReportCb(Action? callback) => _ReportCb = callback;

    public void OnReport() => _ReportCb?.Invoke();

    public void AddScore(int seat, int point, long chip, int order_idx, bool tournament = false)
    {
        _Point.Value = Helper.GetScoreTextRoom(point);
        _Chip.Value = $"<color=#{Helper.GetPointColor(chip)}>{Helper.ChipText(chip, 4)}</color>";
        var sprites = tournament ? _CreditImageSprite : _ChipImageSprite;
        _ChipImage.Sprite = Sprites.Find(sprites[chip > 0 ? 1 : 0]) ?? Sprites.Get(_ChipImageSprite[0]);
        _ChipImage.Node.Active = chip != 0;
        _OrderImage.Sprite = Sprites.Get(ControlEndRound.RankSprite(order_idx));
        _BG.Backed(
            new ShapeStyle(Theme.Dusk, 16) { Shadow = 2 }.Outlined(Colors.SEAT_COLOR[Math.Clamp(seat, 0, 3)], 4)
        );
    }

    public void AddScoreEmpty()
    {
        // A place that nobody took leaves its line empty, rather than a shadow of a row.
        _Point.Node.Active = _Chip.Node.Parent!.Active = false;
        _Name.Active = _OrderImage.Node.Active = false;
        _BG.Active = false;
    }

    public void SetPortrait(int user_id)
    {
        _ReportBtn.Node.Active = user_id != Game.GetInstance()._UserID;
        _ControlAvatar.Setup(user_id, resizeName: false, isInGame: false);
    }

    public void SetPortraitEmpty()
    {
        _ReportBtn.Node.Active = false;
        _ControlAvatar.Node.Active = false;
    }

    public void SetEnableReport(bool enabled) => _ReportBtn.Interactable = enabled;

    /// <summary>A place's width, and on a 4:3 canvas, where its name takes less room.</summary>
    public const float Width = 560;
    public const float NarrowWidth = 484;

    const float ChipsWidth = 150;

    [Template("Prefabs/UI/EndGameRow")]
    Node Layout()
    {
        var name = PlayerName(size: 20).Align(Anchor.Left).FillWidth().As(out _Name);
        return Row(
                Picture(null, 50).Named("Order").As(out _OrderImage),
                ControlAvatar.Layout(60, name).As(out _ControlAvatar),
                Column(name, Words("", 22).OneLine().Align(Anchor.Left).FillWidth().As(out _Point)).Gap(0).FillWidth(),
                // The picture's place stays when a result of nothing hides it, so that every amount starts at one edge.
                Row(
                        Box("ChipPlace", Picture(null, 30).Named("ChipImage").As(out _ChipImage)).Sized(30),
                        Words("", 24).OneLine().Align(Anchor.Left).FillWidth().As(out _Chip)
                    )
                    .Named("Chips")
                    .Gap(6)
                    .Pad(10, 0)
                    .High(44)
                    .Wide(ChipsWidth)
                    .Backed(Theme.Pill(Theme.Paper))
                    .As(out Node chips),
                // The place stays when the button is hidden, so that the chips line up.
                Box("ReportPlace", RoundButton("flag", OnReport, 48).Named("Report").As(out _ReportBtn)).Sized(48)
            )
            .Named("EndGameRow")
            .Pad(14, 6)
            .Gap(12)
            .Sized(Width, Height)
            .As(out _BG)
            // On a 4:3 canvas the pieces close up, so that a name such as a guest's still shows whole.
            .Do(row =>
                row.WhenNarrower(
                    UIEndGame.NarrowBelow,
                    narrow =>
                    {
                        row.Gap(narrow ? 8 : 12).Width = narrow ? NarrowWidth : Width;
                        chips.Width = narrow ? ChipsWidth - 14 : ChipsWidth;
                    }
                )
            );
    }
}
