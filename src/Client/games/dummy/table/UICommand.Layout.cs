namespace Cardvale.Client;

public sealed partial class UICommand
{
    /// <summary>The height of the turn's row of buttons, from the table's middle.</summary>
    public const float PanelY = -94;

    // The kit's coloured buttons are as high as this, and keep it where the felt shrinks.
    const float ButtonHeight = 56;

    /// <summary>Where the turn's row of buttons ends below, in the table's units, when the felt shrinks so far.</summary>
    public static float BottomOf(float shrink) => PanelY - ButtonHeight / 2 / shrink;

    /// <summary>The text key and colour of each button, in the order of its code.</summary>
    static readonly (string Key, Gradient Fill)[] looks =
    [
        ("table_born", Theme.Gold),
        ("table_draw_discard", Theme.Plum),
        ("table_draw_discard", Theme.Teal),
        ("table_draw_stock", Theme.Jade),
        ("table_meld", Theme.Jade),
        ("table_meld", Theme.Teal),
        ("table_layoff", Theme.Plum),
        ("table_layoff", Theme.Teal),
        ("table_discard", Theme.Ember),
        ("table_end_game", Theme.Ruby),
        ("table_knock", Theme.Gold),
        ("table_cancel", Theme.Plum),
        ("table_undo", Theme.Plum),
        ("table_show_spayto", Theme.Gold),
    ];

    public static Node Layout() =>
        Template.Build<UICommand>(panel =>
        {
            panel._AllButton =
            [
                .. looks.Select(
                    (look, code) =>
                        ColorButton(look.Key, look.Fill, () => panel.Press((BCode)code))
                            .Named(((BCode)code).ToString())
                            .AtLeast(150)
                            .Hidden()
                            .Require<Button>()
                ),
            ];
            // Room kept in the row, while the player may show spaytos, for the hand's invitation to do so: the two
            // stand side by side in the middle.
            panel._PhraseRoom = Box("PhraseRoom").Sized(0, ButtonHeight).Hidden();
            var commands = Row([panel._PhraseRoom, .. panel._AllButton.Select(button => button.Node)])
                .Gap(16)
                .Named("Command")
                .Centered(Anchor.Center, y: PanelY)
                .Upright()
                // While the invitation to show spaytos stands in it, its timer running, the open menu leaves the
                // row pressable beside it, or gives way; the turn's buttons otherwise wait beneath the menu.
                .With(new ClearOfTableMenu { StaysPressable = true, When = () => panel._PhraseRoom.Active })
                .Hidden();
            // Many melds to choose from wrap into rows above one another; two rows fit between the pile and the hand,
            // with a gap to each. On a narrow canvas four narrower ones stand in a row between the seats, so that the
            // melds of a crowded table still take two rows, clear of the pile rather than over it.
            var layoff = Grid(
                    5,
                    ControlLayoff.Width,
                    ControlLayoff.Height,
                    ControlLayoff.Entry().Named("Template").Hidden()
                )
                .Named("Layoff")
                .With<ControlLayoff>()
                .Do(grid => grid.Require<GridLayout>().Spacing = new(12, 8))
                .Centered(Anchor.Center, y: (UICenter.PileBottom + UIConsole.HandTop) / 2)
                // Where the felt shrinks the pile comes nearer the middle while the hand keeps to the canvas's foot:
                // the list follows the middle of the room between them.
                .Upright(shiftAt: shrink => new(0, UIConsole.HandTop * (1 / shrink - 1) / 2))
                // On a narrow canvas the choices, at their full size, keep to the room between the seats.
                .Do(grid =>
                    grid.WhenNarrower(
                        1280,
                        narrow =>
                        {
                            var cells = grid.Require<GridLayout>();
                            cells.Columns = narrow ? 4 : 5;
                            cells.CellSize = new(
                                narrow ? ControlLayoff.NarrowWidth : ControlLayoff.Width,
                                ControlLayoff.Height
                            );
                        }
                    )
                )
                // The choices lie over the stock and the melds while the player picks one, and go.
                .OpensOver()
                .Hidden();
            layoff.Require<ControlLayoff>()._Template = layoff["Template"];
            var waiting = Row(
                    PlainButton("table_stand").Named("Stand").Hidden(),
                    DangerButton("table_quit").Named("Quit").Hidden(),
                    PrimaryButton("table_start").Named("Start").Hidden(),
                    GlyphButton("table_invite", "people").Named("Invite").Hidden()
                )
                .Gap(16)
                .Named("Waiting")
                .Centered(Anchor.Center, y: PanelY)
                .Upright()
                // On a narrow canvas the row stands closer together and its buttons as narrow as their words allow,
                // clear of the plates of the seats on either side.
                .Do(row =>
                    row.WhenNarrower(
                        1280,
                        narrow =>
                        {
                            row.Gap(narrow ? 10 : 16);
                            foreach (var button in row.Children)
                                button.Pad(narrow ? 16 : 22, 4).AtLeast(narrow ? 140 : 170);
                        }
                    )
                )
                .Hidden();
            panel._Panel = [commands, layoff, waiting];
            return Box("Command", commands, layoff, waiting).Stretch();
        });

    void Press(BCode code)
    {
        switch (code)
        {
            case BCode.BORN:
                DoBorn();
                break;
            case BCode.DRAW_DISCARD:
                DoDrawDiscard();
                break;
            case BCode.DRAW_DISCARD_SUGGEST:
                DoDrawDiscardSuggest();
                break;
            case BCode.DRAW_STOCK:
                DoDrawStock();
                break;
            case BCode.MELD:
                DoMeld();
                break;
            case BCode.MELD_SUGGEST:
                DoMeldSuggest();
                break;
            case BCode.LAYOFF:
                DoLayoff();
                break;
            case BCode.LAYOFF_SUGGEST:
                DoLayoffSuggest();
                break;
            case BCode.DISCARD:
                DoDiscard();
                break;
            case BCode.ENDGAME:
                DoEndGame();
                break;
            case BCode.KNOCK:
                DoKnock();
                break;
            case BCode.CANCEL:
                DoCancel();
                break;
            case BCode.UNDO:
                DoUndo();
                break;
            case BCode.SHOW_SPAYTO:
                DoShowSpayto();
                break;
        }
    }
}
