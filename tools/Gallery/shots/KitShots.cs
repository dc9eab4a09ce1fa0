/*
 * Lays the interface kit's pieces out on a single canvas and snaps them twice, the second time
 * with the dropdown clicked. Labels follow the driver's language. A dialog and two side columns
 * are built first and only then joined under the canvas; the dropdown's options and the typed name
 * come after that, since they act on pieces already in place.
 */
namespace Cardvale.Gallery;

/// <summary>Every piece of the kit, side by side.</summary>
static class KitShots
{
    [Shoot]
    static void Pieces(Driver driver)
    {
        var thai = driver.Language == "th";
        // The switch shows the language that the shot is in, as the game's own language panel does.
        var languages = new ToggleGroup();
        // The close handler does nothing here. As hands the dropdown out from the middle of this
        // expression, so that it can be filled and clicked further down.
        var dialog = Dialog(
            thai ? "ตัวอย่างชิ้นส่วน" : "Kit sampler",
            close: () => { },
            LabeledRow(
                thai ? "เพลง" : "Music",
                SliderBar().Set<Slider>(slider => slider.Value = 0.65f),
                Switch(on: true)
            ),
            LabeledRow(
                thai ? "ภาษา" : "Language",
                Tabs(Tab("ไทย", languages, on: thai), Tab("English", languages, on: !thai)).Wide(300).InItsOwnLanguage()
            ),
            LabeledRow(thai ? "ชื่อ" : "Name", Field("Name").Wide(300)),
            Row(CheckBox(thai ? "จำฉันไว้" : "Remember me", on: true), Spacer(), Choice().As(out Dropdown choice))
                .FillWidth(),
            Paragraph(
                thai
                    ? "ปู่ป้าน้ำที่นี่ <color=#ffd75e>ผู้เล่นที่เกิดแล้ว</color>สามารถฝากไพ่ให้ผู้อื่นได้ กตัญญูฎีกาปิ๊งป้ำ ♤♡♢♧ ∞ 1,250"
                    : "A player who has <color=#ffd75e>melded</color> may lay off <size=30>cards</size> on any meld on the table. ♤♡♢♧ ∞ 1,250"
            ),
            Actions(PlainButton("cancel"), PrimaryButton("ok"))
        );
        // A group apart from the languages' one, so that picking a side tab leaves the language
        // tabs as they are.
        var side = new ToggleGroup();
        var left = Column(
            Tab(thai ? "แนะนำ" : "Featured", side, on: true, "Ornament/flower"),
            Tab(thai ? "ไพ่" : "Cards", side, picture: "Ornament/flower"),
            CurrencyPill("Ornament/flower", "1,250,000", () => { }).Wide(230),
            GaugeBar(200).Set<Gauge>(gauge => gauge.Value = 0.6f),
            Row(RoundButton("mail").With(RedDot()), RoundButton("gear"), Badge("12"), Spinner(44)),
            Tooltip(thai ? "แตะเพื่อจั่วไพ่" : "Tap to draw", Anchor.Bottom),
            GoButton("ok"),
            DangerButton("close"),
            GoButton("close").Set<Button>(button => button.Interactable = false),
            LinkButton("cancel")
        );
        // Takes whatever the Glyph listing holds, so a glyph added there joins the grid without a
        // change here.
        var glyphs = Sprites.List("Glyph").Select(address => Picture(address, 40));
        var right = Column(
            Grid(5, 40, 40, glyphs),
            ScrollList(
                    out _,
                    Enumerable
                        .Range(1, 9)
                        .Select(n => Row(Words($"{n}", 22)).Pad(16, 0).High(44).FillWidth().Backed(Theme.Plate))
                )
                .HighAsRows(100)
                .FillWidth()
        );
        // The pieces beside the dialog where there is room for them, not on a 4:3 canvas; on a wide one they keep
        // beside it rather than at the canvas's far sides.
        var roomy = Screen.Size.X >= 1240;
        // The side columns' distance from the centre: the left one is placed at -525, the right at
        // 525. On a canvas narrower than 1240 null takes the place of both, though they have been
        // built.
        const float beside = 525;
        ScreenCanvas(
                "Kit",
                SortingLayer.Default,
                Backdrop(),
                dialog,
                roomy ? left.Centered(Anchor.Center, -beside) : null,
                roomy ? right.Centered(Anchor.Center, beside) : null
            )
            .SetParent(null);
        choice.Options = ["100", "500", "2,000"];
        driver.Type("Name", "มะลิ");
        driver.Snap("kit", settle: 0.2);
        // Clicked by its node, as the dropdown is given no name here to find it by.
        driver.Click(choice.Node);
        driver.Snap("kit-dropdown");
    }
}
