namespace Cardvale.Client;

public sealed partial class LogController
{
    public const string Address = "Prefabs/Console/LogController";
    const int AboveWindows = 5000;
    const string LineAddress = "Prefabs/Console/Line";
    const float LineAlpha = 0.16f;

    /// <summary>The console's button and window, on a canvas above every window, kept across scenes.</summary>
    [Template(Address)]
    static Node Layout()
    {
        var controller = new LogController();
        var canvas = ScreenCanvas(
            "ControlUILog",
            SortingLayer.Tutorial,
            Button().As(out controller._Button),
            controller.Window()
        );
        var sorting = canvas.Require<Canvas>();
        (sorting.Mode, sorting.Order) = (RenderMode.Overlay, AboveWindows);
        return canvas.With(new ControlUILog()).With(controller);
    }

    // Tucked into the screen's lower left corner, at the margin that every piece keeps from the screen's edges, which
    // the lobby's bar leaves free; only the slot's Thai row of controls on a 4:3 screen reaches it, and the tester may
    // drag the button aside. A window as wide and high as a 4:3 screen allows reaches the corner, and while one rests
    // there the button steps aside rather than stand over its frame.
    static Node Button() =>
        RoundButton("console", () => GetInstance()?.DoOpen(), side: 44)
            .Named("ConsoleButton")
            .Centered(Anchor.BottomLeft, x: Upright.EdgeMargin + 22, y: Upright.EdgeMargin + 22)
            .With(new Draggable())
            .With(
                new GivesWay
                {
                    ToDialogs = true,
                    OverDialogs = true,
                    Reach = 0,
                }
            );

    /// <summary>One line of the log: a tap shows its stack trace, a long press copies it.</summary>
    [Template(LineAddress)]
    static Node Line() =>
        Column(
                Words("", 18)
                    .Named("Text")
                    .Font(18, bold: false)
                    // The log keeps each message in the language it was written in.
                    .InItsOwnLanguage()
                    // A line takes the colour of its kind; what was logged is escaped, so it shows as it was written.
                    .Set<Text>(text => (text.Wrap, text.Alignment, text.Rich) = (true, new(0, 0.5f), true))
                    .FillWidth()
            )
            .Named("Line")
            .Pad(10, 4)
            .AtLeast(height: 44)
            .FillWidth()
            // Each line sets its own colour and keeps this faint alpha, so that the alternating blue and black read as
            // two shades of the window's own night rather than as a blue of their own.
            .Backed(new(new Color(0, 0, 1, LineAlpha)))
            .With(new ButtonEx());

    Node Window()
    {
        var header = Row(
                Label("console_title", 22).Tint(Theme.Amber).Align(Anchor.Left).FillWidth(),
                RoundButton("menu", () => GetInstance()?.DoOption(), side: 44).Named("OptionButton"),
                RoundButton("minus", () => GetInstance()?.DoMinimize(), side: 44).Named("MinimizeButton"),
                RoundButton("close", () => GetInstance()?.DoClose(), side: 44).Named("CloseButton")
            )
            .Gap(10)
            .FillWidth();
        var lines = ScrollList(out _, Line().As(out _Template)).Named("Lines").Fill().As(out _Lines);
        return Box(
                "Window",
                Column(header, lines, ControlInput.Layout("console_command").Named("Command").As(out _ControlInput))
                    .Named("Body")
                    .Gap(10)
                    .Pad(16)
                    .Stretch(),
                LogOption.Layout().Named("Options").OpensOver().At(Anchor.TopRight, x: -16, y: -76).As(out _Option)
            )
            // 160 units above and below together leave the log room for nine whole lines of one row each; 120 left a
            // strip of 40 beneath the ninth, where a line takes 44. More of them beneath: the version's label in the
            // screen's lower right corner, three lines on a test server, stands clear of the window's foot.
            .Stretch(new(80, 56, 80, 104))
            // Opaque: whatever window the console opens over must not show through the log.
            .Backed(Theme.Floating)
            .Blocking()
            .As(out _Window);
    }
}

/// <summary>Holds the console's canvas, once, across scenes.</summary>
public sealed class ControlUILog : Component
{
    static ControlUILog? _Instance;

    protected override void OnCreate()
    {
        if (_Instance is { IsAlive: true })
        {
            Node.Destroy();
            return;
        }
        Node.SurvivesSceneChange = true;
        _Instance = this;
    }
}
