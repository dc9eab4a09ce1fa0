namespace Cardvale.Client;

/// <summary>A speech balloon over a seat: it pops up with a line, stays a few seconds and goes.</summary>
public sealed class ControlBalloonChat : Component
{
    const float ExitTime = 1;

    ControlTextRect _Text = null!;
    Node _BG = null!;
    Node _Layout = null!;

    public float ShowTime { get; set; } = 3;

    public string Shown => _Text.Node.Require<Text>().PlainText;

    public void SetBornFromStyle(BalloonStyle style)
    {
        switch (style)
        {
            case BalloonStyle.RIGHT:
                SetBornToRight();
                break;
            case BalloonStyle.LEFT:
                SetBornToLeft();
                break;
            case BalloonStyle.NORMALRIGHT:
                SetNormalRight();
                break;
            default:
                SetBornToUpLeft();
                break;
        }
    }

    public void SetBornToUpLeft() => Lay(0, new(0, 0, 0, 5), new(1, 0), Vector2.Zero);

    public void SetBornToRight() => Lay(1, new(15, 0, 0, 0), new(0, 0.5f), Vector2.Zero);

    public void SetBornToLeft() => Lay(2, new(0, 0, 15, 0), new(1, 0.5f), Vector2.Zero);

    public void SetNormalRight() => Lay(3, default, new(0, 1), new(-80, 0));

    public void SetBornBottomCenter() => Lay(0, default, new(0.5f, 0), Vector2.Zero);

    public void SetBornBottomRight() => Lay(1, default, new(0, 0), Vector2.Zero);

    public void SetBornBottomLeft() => Lay(2, default, new(1, 0), Vector2.Zero);

    /// <summary>Hangs the balloon from its top left corner, growing to the right and down.</summary>
    public void SetBornTopRight() => Lay(1, default, new(0, 1), Vector2.Zero);

    /// <summary>Hangs the balloon from its top right corner, growing to the left and down.</summary>
    public void SetBornTopLeft() => Lay(2, default, new(1, 1), Vector2.Zero);

    public void AddMessage(string text)
    {
        _Text.SetText(text);
        StartRoutine(CloseLater());
    }

    public void AddMessageCode(string code, object?[]? param)
    {
        _Text.SetComplexText(code, param);
        StartRoutine(CloseLater());
    }

    public void SetShowTime(float show_time) => ShowTime = show_time;

    /// <summary>
    /// Lowers a balloon that grows up from its seat until it leaves a line of the table above it readable: where the
    /// seats stand close round a shrunk felt, over the top of its own seat rather than on the line. A line that does not
    /// show, or stands aside, keeps the balloon where it is.
    /// </summary>
    public void KeepBelow(Node line)
    {
        _Text.BCRectUpdate();
        LayoutPass.Flush();
        if (!line.ActiveInHierarchy || CanvasGroup.At(line).Alpha < 0.05f || Node.Rect.Height <= 0)
            return;
        var (balloon, above) = (Node.WorldRect, line.WorldRect);
        if (balloon.Max.X <= above.Min.X || above.Max.X <= balloon.Min.X)
            return;
        var worldPerUnit = balloon.Height / Node.Rect.Height;
        var over = balloon.Max.Y - (above.Min.Y - LineGap * worldPerUnit);
        if (over > 0)
            Node.AnchoredPosition -= new Vector2(0, over / worldPerUnit);
    }

    /// <summary>The felt that a balloon leaves between itself and a line above it, in canvas units.</summary>
    const float LineGap = 4;

    public void SetMaxWidth(float width) => _Text.SetMaxWidth(width);

    public void Close() => StartRoutine(DoClose());

    public IEnumerator<Wait> DoClose()
    {
        var fade = _BG.GetOrAdd<CanvasGroup>();
        for (var t = 0f; t < ExitTime; t += Time.Delta)
        {
            fade.Alpha = 1 - Math.Clamp(TranslateHelper.GetFraction(t, ExitTime, Ease.ExpoOut), 0, 1);
            yield return Wait.Frame;
        }
        Node.Destroy();
    }

    IEnumerator<Wait> CloseLater()
    {
        yield return Wait.Seconds(ShowTime);
        yield return Wait.For(DoClose());
    }

    // Each call adds to the padding, so a balloon is laid out once.
    void Lay(int sprite, Insets extra, Vector2 pivot, Vector2 position)
    {
        var group = _Layout.Require<LayoutGroup>();
        var pad = group.Padding;
        group.Padding = new(
            pad.Left + extra.Left,
            pad.Top + extra.Top,
            pad.Right + extra.Right,
            pad.Bottom + extra.Bottom
        );
        _BG.Backed(Styles[sprite]);
        Node.Pivot = pivot;
        Node.AnchoredPosition = position;
    }

    static readonly ShapeStyle[] Styles =
    [
        new ShapeStyle(Theme.Paper, 18) { Shadow = 3 }.Outlined(Theme.Gold, 2),
        new ShapeStyle(Theme.Paper, 18) { Shadow = 3 }.Outlined(Theme.Jade, 2),
        new ShapeStyle(Theme.Paper, 18) { Shadow = 3 }.Outlined(Theme.Sky, 2),
        new ShapeStyle(Theme.Paper, 14) { Shadow = 2 }.Outlined(Theme.Plum, 2),
    ];

    [Template("Prefabs/BalloonChat")]
    Node Layout()
    {
        var text = Words("", 20).Tint(Theme.Ink).Set<Text>(t => (t.Rich, t.Wrap) = (false, true));
        _Text = text.Add(new ControlTextRect { _MaxWidth = 260 });
        return Column(text)
            .Named("BalloonChat")
            .Pad(new Insets(16, 8, 16, 8))
            .As(out _Layout)
            .Do(node => _BG = node)
            .Over(SortingLayer.Level_2, order: 2);
    }
}
