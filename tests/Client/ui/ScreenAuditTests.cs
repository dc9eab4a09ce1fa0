namespace Cardvale.Client.Tests;

/// <summary>The flaws that the gallery looks for in every picture, each shown on a small screen of its own.</summary>
public sealed class ScreenAuditTests : UiTest
{
    public static TheoryData<string, Func<Node[]>, string?> Screens =>
        new()
        {
            { "two captions in one place", () => [Caption("Meld", 0), Caption("Discard", 10)], "Text over text" },
            { "two captions side by side", () => [Caption("Meld", -120), Caption("Discard", 120)], null },
            { "a yes or no as the program writes it", () => [Caption("Sound: False", 0)], "Raw value" },
            { "a value that nobody named", () => [Caption("none", 0)], "Raw value" },
            { "a yes or no in words", () => [Caption("Sound: No", 0)], null },
            { "a sentence that starts with none", () => [Caption("None left today", 0)], null },
            { "the English name of the choice of nothing", () => [Caption("None", 0)], null },
            { "a mark laid on a caption", () => [Caption("Discard", 0), Mark(10)], "Picture over text" },
            { "a mark beside a caption", () => [Caption("Discard", 0), Mark(110)], null },
            { "a caption written on a picture", () => [Mark(0), Caption("Discard", 0)], null },
            {
                "a mark hung out of its tile's picture over the words beneath",
                () => [Tile(Kit.Glyph("download", 36).Centered(Anchor.BottomRight))],
                "Mark hung over the words beside its box"
            },
            {
                "a mark inside its tile's picture, above the words",
                () => [Tile(Kit.Glyph("download", 36).Centered(Anchor.BottomRight, -20, 20))],
                null
            },
            {
                "a mark hung out of its tile's picture behind the plate of the words beneath",
                () =>
                    [
                        Tile(
                            Kit.Glyph("download", 36).Centered(Anchor.BottomRight),
                            Kit.Box("Plate", Kit.Words("Bonus 10% a day", 20).Centered(Anchor.Center))
                                .Sized(180, 28)
                                .Backed(Theme.Plate)
                        ),
                    ],
                null
            },
            {
                "a close button on the end of a title's ribbon made wider than its window leaves it",
                () => [TitledWindow(560, ribbon: 540)],
                "Close button on its title ribbon"
            },
            {
                "a long title in a narrow window, its ribbon shrunk clear of the close",
                () => [TitledWindow(560)],
                null
            },
            { "a window wide enough for its long title and its close button", () => [TitledWindow(660)], null },
            {
                "a window raised into the top bar's band with its close on the corner",
                () => [TitledWindow(660).At(Anchor.Top, 0, -70)],
                "Close button on its window's corner in the top bar's band"
            },
            {
                "a window nearly as high as the screen, whose close the kit moves in from the corner",
                () => [TitledWindow(660).High(650)],
                null
            },
            {
                "a link in the band of the title ribbon, run into its point in a narrow window",
                () => [LinkedWindow(700)],
                "Control on its title ribbon"
            },
            {
                "a link in the band of the title ribbon, clear of it in a wide window",
                () => [LinkedWindow(1100)],
                null
            },
            {
                "a disabled price on a gold face of its own, darkened",
                () =>
                    [
                        Kit.Row(Kit.Picture("CurrencyIcon/chip", 28), Kit.Words("30K", 23))
                            .Pad(16, 0)
                            .AtLeast(160, 52)
                            .Backed(Theme.ButtonFace(Theme.Gold))
                            .Pressable()
                            .Do(button => button.Require<Button>().Interactable = false)
                            .At(Anchor.Center),
                    ],
                "Disabled button darkened in its colour"
            },
            {
                "a disabled price button, grey",
                () =>
                    [
                        Kit.PriceButton(Kit.Picture("CurrencyIcon/chip", 28), Kit.Words("30K", 23), 160, 52)
                            .Do(button => button.Require<Button>().Interactable = false)
                            .At(Anchor.Center),
                    ],
                null
            },
            { "a caption under a button", () => [Caption("Discard", 0), Button(0, 0)], null },
            {
                "a button over the corner of another",
                () => [Button(0, 0), Holder(Button(100, 30))],
                "Control over control"
            },
            { "cards fanned in one row", () => [Button(0, 0), Button(100, 30)], null },
            { "a popover over a button", () => [Button(0, 0), Holder(Button(100, 30)).OpensOver()], null },
            {
                "a panel that stays open beside the controls, laid over one",
                () => [Button(0, 0), Raise(0, 50)],
                "Control covered by a panel open beside it"
            },
            {
                "a panel that stays open beside the controls, clear of them",
                () => [Button(0, 0), Raise(280, 20)],
                null
            },
            { "a button past the right edge", () => [Button(683, 0)], "Control off screen" },
            { "a button inside the screen", () => [Button(590, 0)], null },
            {
                "a backdrop larger than the screen",
                () => [Kit.Slab(Theme.Plate).Pressable().Stretch(new Insets(-40, -40))],
                null
            },
            {
                "a percent sign set apart from its number",
                () => [Caption("5 % a day", 0)],
                "Percent sign set apart from its number"
            },
            { "a percent sign against its number", () => [Caption("5% a day", 0)], null },
            { "Thai words on an English screen", () => [Caption("สวัสดี", 0)], "Thai text on an English screen" },
            { "a player's Thai name on an English screen", () => [Kit.PlayerName("สมชาย").At(Anchor.Center)], null },
            {
                "a Thai name on the screen written into an English sentence",
                () =>
                    [
                        Kit.Column(Kit.PlayerName("สมชาย"), Kit.Words($"{Markup.Escape("สมชาย")} joined", 24))
                            .At(Anchor.Center),
                    ],
                null
            },
            {
                "letters that spill out of their plate",
                () => [Plate(Kit.Words("A caption far too long for it", 24).OneLine())],
                "Text leaves its plate"
            },
            { "letters inside their plate", () => [Plate(Kit.Words("Fits", 24).OneLine())], null },
            { "a strip of a hundred hair-thin pips", () => [Pips(100, 5, 3)], "Strip of 100 hair-thin pieces" },
            { "a row of a dozen pips, each as wide as it is high", () => [Pips(12, 16, 6)], null },
            { "a strip of a few thin marks", () => [Pips(10, 5, 3)], null },
            {
                "a plate round words that came to nothing",
                () => [Plate(Kit.Words("", 24).OneLine())],
                "Plate with nothing on it"
            },
            { "a plate with a mark and no words", () => [Plate(Kit.Words("", 24).OneLine()).With(Mark(0))], null },
            {
                "letters cut by the frame that clips them",
                () => [Frame(Kit.Words("A caption far too long for it", 24).OneLine())],
                "Text cut by its frame"
            },
            { "letters inside the frame that clips them", () => [Frame(Kit.Words("Fits", 24).OneLine())], null },
            {
                "a list's row whose words run past it, where the list's view hides them",
                () => [List(Plate(Kit.Words("A caption far too long for it", 24).OneLine()))],
                "Text leaves its plate"
            },
            { "a list's row that holds its words", () => [List(Plate(Kit.Words("Fits", 24).OneLine()))], null },
            {
                "a tile taller than the sideways row that shows it",
                () => [Strip(tileHeight: 150)],
                "Control cut by a view that does not scroll"
            },
            {
                "a sideways list resting in the middle of a tile",
                () => [Strip(tileHeight: 100)],
                "Tile cut at the end of a sideways list"
            },
            { "a sideways list that shows its tiles whole", () => [Strip(tileHeight: 100).Do(Whole)], null },
            {
                "a sideways strip too low for its cells, which it cuts at their foot",
                () => [Cells(height: 130)],
                "Plate cut across a sideways list"
            },
            { "a sideways strip that holds its cells' whole height", () => [Cells(height: 100)], null },
            {
                "framed tiles laid flush with the ends of a sideways list, their outer trim cut by its view",
                () => [Framed(room: 0)],
                "Trim cut by a list's view"
            },
            { "framed tiles with room for their trim at the ends of a sideways list", () => [Framed(room: 2)], null },
            { "a plate pressed against the screen's side", () => [AtTheSide(3)], "Plate against the screen's side" },
            { "a plate the kit's margin from the screen's side", () => [AtTheSide(Upright.EdgeMargin)], null },
            { "a bar run to the screen's side", () => [AtTheSide(0)], null },
            {
                "a button against the screen's side whose dot hangs past it",
                () => [Kit.RoundButton("menu").With(Kit.RedDot()).At(Anchor.Right)],
                "Badge cut by the screen's edge"
            },
            {
                "a button in from the screen's side, its dot within the screen",
                () => [Kit.RoundButton("menu").With(Kit.RedDot()).At(Anchor.Right, -3 * Upright.EdgeMargin)],
                null
            },
            {
                "a tooltip whose tail floats beneath its bubble",
                () => [Tip().Do(tip => tip["Tail"].AnchoredPosition += new Vector2(0, -24))],
                "Tail apart from its bubble"
            },
            { "a tooltip whose tail joins its bubble", () => [Tip(), Beneath()], null },
            {
                "a tooltip pointing down at a button far beneath it, its tail in the empty sky",
                () => [Tip(), Beneath(160)],
                "Tip pointing at nothing near"
            },
            { "a tooltip pointing at nothing at all", () => [Tip()], "Tip pointing at nothing near" },
            {
                "a button whose foot all but touches the first row of the list beneath it",
                () => [ButtonOverRows(room: 2)],
                "Control's foot against a list's first row"
            },
            { "a button with room between it and the list beneath it", () => [ButtonOverRows(room: 12)], null },
            {
                "a short notice written from its window's left under a centred title and button",
                () => [Notice(Anchor.Left)],
                "Body aligned apart from its window's middle"
            },
            { "a short notice centred in its window", () => [Notice(Anchor.Center)], null },
            {
                "a tooltip whose foot lies over the count on the corner of the button it points at",
                () => [Tip(), Beneath(-14).With(Kit.Badge("3").OnCorner())],
                "Tip over a count or a lock"
            },
            {
                "a tooltip over a button whose count hangs clear beneath its foot",
                () => [Tip(), Beneath(8).With(Kit.Badge("3").OnCorner())],
                null
            },
            {
                "a disc's time hung beneath it, wider than the disc, under its neighbours in the row too",
                () => [Discs(carried: false)],
                "Caption under a gap between controls"
            },
            {
                "a disc's time hung beneath it in a row whose even gaps make room for it",
                () => [Discs(carried: true)],
                null
            },
            {
                "a caption standing alone under the gap between two buttons",
                () => [Buttons(badge => badge.Hidden()), Kit.Caption("notif_promo").Centered(Anchor.Center, 0, -42)],
                "Caption under a gap between controls"
            },
            {
                "a list whose box ends on a section's heading, its first row out of view",
                () => [Sections(kept: false)],
                "Heading alone at a list's end"
            },
            { "a list that keeps a section's heading with its first row", () => [Sections(kept: true)], null },
            {
                "a disc's caption, opened by the pointer over it, pointing up at the disc alone",
                () =>
                    [
                        Kit.RoundButton("menu")
                            .Captioned("notif_promo")
                            .At(Anchor.Center)
                            .Do(disc => disc.Require<HoverCaption>().OnHover(true)),
                    ],
                null
            },
            {
                "a count hung past its button's side onto the next button of the row",
                () => [Buttons(badge => badge.Centered(Anchor.TopRight, -2, -2))],
                "Badge over a neighbouring control"
            },
            {
                "a count hung on its button's corner as the kit hangs it",
                () => [Buttons(badge => badge.OnCorner())],
                null
            },
            {
                "a framed hint whose pointer floats above the plate beside it",
                () => [Hint(pointerAbove: 30)],
                "Tail apart from its bubble"
            },
            {
                "a framed hint whose pointer rises out of its plate's edge, under its button",
                () => [Hint(pointerAbove: 0), Kit.RoundButton("globe").Centered(Anchor.Center, 60, 100)],
                null
            },
            {
                "a framed hint placed low for a wider screen, its pointer far under its button",
                () => [Hint(pointerAbove: 0), Kit.RoundButton("globe").Centered(Anchor.Center, 60, 260)],
                "Tip pointing at nothing near"
            },
            {
                "a framed side panel higher than the screen, its foot and corners unseen",
                () => [Kit.Slab(Theme.Window, 300, 2000).Centered(Anchor.Right, -150)],
                "Frame off the screen"
            },
            {
                "a framed side panel docked within the screen's edges",
                () => [Kit.Slab(Theme.Window).Dock(Anchor.Right, 300, margin: 8)],
                null
            },
            { "a list whose last row is cut at its foot", () => [Rows(whole: false)], "Row cut at a list's foot" },
            { "a list that rests on whole rows", () => [Rows(whole: true)], null },
            {
                "a list whose one row has a piece more in its flow, pushing its amount aside",
                () => [Amounts(pushed: true)],
                "Text pushed aside from its column"
            },
            { "a list whose rows keep their amounts in one column", () => [Amounts(pushed: false)], null },
            { "a list whose one row ends in a badge of its own", () => [Amounts(pushed: true, badge: true)], null },
            {
                "the player's own row pinned at the foot of a page, far beneath a group of one row",
                () => [Pinned(apart: true)],
                "Row pinned apart from its list"
            },
            { "the player's own row pinned right beneath a group of one row", () => [Pinned(apart: false)], null },
            {
                "the player's own row pinned beneath a group whose one row, in view, is the player's",
                () => [Pinned(apart: false, twin: true)],
                "Pinned row repeats a row in view"
            },
            {
                "a row of tiles whose one name takes two lines and moves its picture and gauge out of line",
                () => [Tiles(held: false)],
                "Tiles of one row out of line"
            },
            {
                "a row of tiles whose names are held two lines high, one name on one line",
                () => [Tiles(held: true)],
                null
            },
            {
                "the player's own row pinned beneath a tray that holds a group of one row",
                () => [Pinned(apart: true, tray: true)],
                null
            },
            {
                "a grid of counts whose value meets the next cell's label",
                () => [Counts(room: 0)],
                "Words of two grid cells run together"
            },
            { "a grid of counts whose cells keep room between them", () => [Counts(room: 30)], null },
            { "a grid of tiles on plates of their own whose words come close", () => [Counts(0, plated: true)], null },
            {
                "a list with more rows than it shows whose box has room beneath its last for one more",
                () => [Listed(rows: 5, high: 220)],
                "Room for a row beneath a list's last"
            },
            {
                "a list with more rows than it shows, as high as its whole rows",
                () => [Listed(rows: 5, high: 168)],
                null
            },
            {
                "a list with more rows whose box ends short of a row beneath its last",
                () => [Listed(rows: 5, high: 200)],
                null
            },
            {
                "a list with more rows whose box stands empty beneath its last whole row for most of the next",
                () => [Listed(rows: 5, high: 212)],
                "Strip beneath a list's last whole row"
            },
            {
                "a list that shows all its rows in a box a row taller than they need",
                () => [Listed(rows: 2, high: 170)],
                "Room for a row beneath a list's last"
            },
            { "a list that shows all its rows in a box as high as they are", () => [Listed(rows: 2, high: 108)], null },
            {
                "a list that shows all its rows in the one page of a box of a fixed height",
                () => [Paged(rows: 2, shared: false)],
                "Room for a row beneath a list's last"
            },
            {
                "a list that shows all its rows in a page of a fixed box that another page takes in turn",
                () => [Paged(rows: 2, shared: true)],
                null
            },
            {
                "a list alone in a box of a fixed height beneath the hidden panel that says it is empty",
                () => [Covered(Kit.EmptyState("decorate_empty"))],
                "Room for a row beneath a list's last"
            },
            {
                "a list alone in a box of a fixed height beneath a hidden loading cover",
                () =>
                    [Covered(Kit.Box("Loading", Kit.Glyph("lantern", 48).Centered(Anchor.Center)).Backed(Theme.Inset))],
                "Room for a row beneath a list's last"
            },
            {
                "a list that shows all its rows in a page taken in turn with a page laid out as a row",
                () => [Paged(rows: 2, shared: true, otherLaid: Kit.Row())],
                null
            },
            {
                "a list in a page taken in turn with more rows than it shows and room for one more",
                () => [Paged(rows: 8, shared: true)],
                "Room for a row beneath a list's last"
            },
            {
                "a list of its own height in a page taken in turn, a row taller than its rows",
                () => [Paged(rows: 2, shared: true, high: 170)],
                "Room for a row beneath a list's last"
            },
            {
                "a list of one row across a row of a set height, taller than the rows beside it",
                () => [NextTo(rowHigh: 230)],
                "Room for a row beneath a list's last"
            },
            { "a list of one row across a row as high as the rows beside it", () => [NextTo(rowHigh: null)], null },
            {
                "a grid of one row of tiles in a box of two rows and a half",
                () => [Tray(high: 162)],
                "Room for a row beneath a list's last"
            },
            { "a grid of one row of tiles in a box of exactly two of its rows", () => [Tray(high: 132)], null },
            {
                "a grid of four columns in a list that scrolls down with room for three",
                () => [Gridded(columns: 4)],
                "Grid's tile cut at a list's side"
            },
            { "a grid in a list that scrolls down, with as many columns as fit", () => [Gridded(columns: 0)], null },
            {
                "a badge hung above the corner of a list's first row",
                () => [Topped(Kit.RedDot().Centered(Anchor.TopRight, -10))],
                "Picture cut at a list's start"
            },
            {
                "a badge within the corner of a list's first row",
                () => [Topped(Kit.RedDot().Centered(Anchor.TopRight, -14, -14))],
                null
            },
            {
                "a glow behind a list's first row that fades out past the list's top",
                () => [Topped(Kit.Picture("Effect/glow", 120).Faded(0.45f).Centered(Anchor.Center))],
                null
            },
            {
                "the mascot cut in half by the screen's side",
                () => [Kit.Picture("Mascot/wave", 300, 340).Centered(Anchor.Left)],
                "Mascot cut by the screen's edge"
            },
            {
                "a guide's word laid along the screen's foot, its frame all but cut by the edge",
                () =>
                    [
                        Kit.Row(Kit.Words("Pick a game to start with.", 22))
                            .Pad(20, 6)
                            .Backed(Theme.Floating)
                            .At(Anchor.Bottom, y: 3),
                    ],
                "Frame against the screen's top or foot"
            },
            {
                "a guide's word with the kit's margin beneath it",
                () =>
                    [
                        Kit.Row(Kit.Words("Pick a game to start with.", 22))
                            .Pad(20, 6)
                            .Backed(Theme.Floating)
                            .At(Anchor.Bottom, y: 16),
                    ],
                null
            },
            {
                "the mascot whole beside the screen's side",
                () => [Kit.Picture("Mascot/wave", 300, 340).Centered(Anchor.Left, 170)],
                null
            },
            {
                "words pressed against the edge of a plate beside them",
                () => [Beside(room: 1)],
                "Words against a plate's edge"
            },
            { "words laid across the edge of a plate", () => [Beside(room: -30)], "Words against a plate's edge" },
            { "words with room beside a plate", () => [Beside(room: 12)], null },
            { "words well inside a plate drawn behind them", () => [Behind(room: 10)], null },
            {
                "words inside a plate drawn behind them, against its rim",
                () => [Behind(room: 1)],
                "Words against a plate's edge"
            },
            {
                "words against the left edge of their own plate",
                () => [Riding(room: 0)],
                "Words riding their plate's edge"
            },
            { "words with room inside their own plate", () => [Riding(room: 8)], null },
            {
                "two lines stacked in a row too low for both, the first on its top edge",
                () => [Stacked(high: 60)],
                "Words riding their plate's edge"
            },
            { "two lines stacked in a row high enough for both", () => [Stacked(high: 64)], null },
            {
                "a gauge's figures over the end of its fill",
                () =>
                    [
                        Kit.GaugeBar(200, 30, Theme.Plum)
                            .With(Kit.Words("6,500/10K", 20).OneLine().Centered(Anchor.Center))
                            .Do(bar => bar.Require<Gauge>().Value = 0.5f)
                            .At(Anchor.Center),
                    ],
                null
            },
            {
                "two tiles at the start of a sideways row with room for five",
                () => [Shelf(centred: false).At(Anchor.Center)],
                "Tiles gathered at one end of their row"
            },
            {
                "two tiles in the middle of a sideways row with room for five",
                () => [Shelf(centred: true).At(Anchor.Center)],
                null
            },
            {
                "two tiles at the start of a sideways row that follows a button",
                () => [Kit.Row(Kit.PlainButton("ok").Sized(160, 60), Shelf(centred: false)).Gap(12).At(Anchor.Center)],
                null
            },
            { "a caption past the screen's edge", () => [Caption("Discard", 640)], "Text off screen" },
            {
                "a banner over a button",
                () => [Button(0, 0), Kit.Slab(Theme.Window, 300, 80).Blocking().At(Anchor.Center)],
                "Control covered"
            },
            { "small print", () => [Kit.Words("Meld", 14).At(Anchor.Center)], "Text under 18 units" },
            {
                "a button too small to hit",
                () => [Kit.PlainButton("ok").Sized(120, 30).At(Anchor.Center)],
                "Control under 44 units"
            },
            { "a card laid on a seat's avatar", () => [Seat(), Face(0, 30)], "Card over a seat" },
            { "a card laid on a seat's count", () => [Seat(), Face(95, 0)], "Card over a seat" },
            { "a card beside a seat", () => [Seat(), Face(260, 0)], null },
            // The plate lies along the seat's foot, as wide as the seat: a button from the side reaches its end.
            { "a button laid on the end of a seat's plate", () => [Seat(), Button(140, -43)], "Control over a seat" },
            { "a button clear of a seat's plate", () => [Seat(), Button(180, -43)], null },
            // A neighbour's shown pair at the shoulder of a poker seat, on its rank badge or dealer's mark.
            { "a card laid on a seat's rank badge", () => [Seat(rank: 1), Face(-95, 90)], "Card over a seat" },
            { "a card laid on a dealer's mark", () => [Seat(dealer: true), Face(-118, -60)], "Card over a seat" },
            { "a card where an unranked seat has no badge", () => [Seat(rank: 0), Face(-95, 90)], null },
            { "a card where the dealer's mark is faded", () => [Seat(dealer: false), Face(-118, -60)], null },
            // Two seats side by side, the left one's pair shown towards the right one's backs.
            {
                "a card pressed against a card of the next seat",
                () => [Seat(x: -400, cards: -100), Seat(x: 400, cards: -100 + 71 + 2)],
                "Card against another seat's card"
            },
            {
                "cards of two seats with felt between",
                () => [Seat(x: -400, cards: -100), Seat(x: 400, cards: 0)],
                null
            },
            { "one seat's pair fanned over itself", () => [Seat(x: -400, cards: [-100, -60])], null },
            // A meld on its plate to lay off onto, and a card of the hand below it.
            {
                "a plate of cards pressed against a card below it",
                () => [Held(0, 0), Face(0, -112)],
                "Plate against a card"
            },
            { "a plate of cards with felt between it and a card below", () => [Held(0, 0), Face(0, -122)], null },
            // A card beneath two plates of cards, showing by the gap between them.
            {
                "a plate of cards pressed against a card that the next plate lies on",
                () => [Face(33, 0), Plates()],
                "Plate against a card"
            },
            {
                "a list of plates of cards opened over a card, showing by the gap between two",
                () => [Face(33, 0), Plates().OpensOver()],
                null
            },
            // Two seats side by side round a shrunk felt, each with its word on its bet and its chip.
            {
                "a seat's word on its bet against the next seat's",
                () => [Seat(x: -400).With(Bet(-30, -180)), Seat(x: 400).With(Bet(30, -180))],
                "Bet against another seat's bet"
            },
            {
                "a seat's chip laid on the next seat's word on its bet",
                () => [Seat(x: -400).With(Bet(-140, -180)), Seat(x: 400).With(Bet(140, -180), Chip(-100, -180))],
                "Bet against another seat's bet"
            },
            {
                "the words on the bets of two seats with felt between, a chip on its own seat's word",
                () =>
                    [
                        Seat(x: -400).With(Bet(-140, -180), Chip(-80, -180)),
                        Seat(x: 400).With(Bet(140, -180), Chip(80, -180)),
                    ],
                null
            },
            {
                "a seat's chip laid on the next seat's avatar",
                () => [Seat(x: -400).With(Chip(400, 30)), Seat(x: 400)],
                "Bet over another seat or the shared cards"
            },
            {
                "a seat's chip laid on the shared cards",
                () => [Face(0, 0), Seat(x: -400).With(Chip(20, -30))],
                "Bet over another seat or the shared cards"
            },
            {
                "a seat's chip pressed against the side of the shared cards",
                () => [Face(0, 0), Seat(x: -400).With(Chip(-58, -30))],
                "Bet over another seat or the shared cards"
            },
            { "a seat's chip beside the shared cards", () => [Face(0, 0), Seat(x: -400).With(Chip(-80, -30))], null },
            // Two seats across a felt, with their bets and the points of their hands set out on it.
            {
                "a seat's bet standing by the other seat",
                () => [Seat(x: -400).With(Bet(250, -40)), Seat(x: 400)],
                "Seat's pill nearer another seat"
            },
            {
                "a seat's points standing by the other seat's plate",
                () => [Seat(x: -400), Seat(x: 400).With(Pill(-260, -80).With<SeatPill>())],
                "Seat's pill nearer another seat"
            },
            {
                "a seat's bet and points on its own side of the felt",
                () => [Seat(x: -400).With(Bet(-100, -40)), Seat(x: 400).With(Pill(220, -80).With<SeatPill>())],
                null
            },
            // Two seats across a felt and the name of a winning hand, as a showdown shows it.
            {
                "a hand's name over the shared cards between two seats",
                () => [Face(0, 0), Seat(x: -400), Seat(x: 400), HandName(0, 90)],
                "Hand's name far from every seat"
            },
            {
                "a hand's name across the foot of a seat's shown cards",
                () => [Seat(x: -400, cards: [-260]), Seat(x: 400), HandName(-260, -60)],
                null
            },
            // Two seats round a shrunk felt, one's badge reaching over to the other's chips on its plate.
            {
                "a seat's badge laid on the next seat's chips",
                () => [Chips(Seat(x: -400)), Chips(Seat(x: -120)).With(Pill(-400, -58))],
                "Seat's words under another seat's piece"
            },
            {
                "a seat's badge beside the next seat's chips",
                () => [Chips(Seat(x: -400)), Chips(Seat(x: -120)).With(Pill(-240, -150))],
                null
            },
            {
                "a seat's chat balloon over the next seat's chips",
                () => [Chips(Seat(x: -400)), Chips(Seat(x: -120)).With(Balloon(-400, -75))],
                null
            },
            {
                "a seat's word on its bet laid on a card's corner",
                () => [Face(0, 0), Pill(-20, 40)],
                "Picture over a card's corner"
            },
            {
                "a guide's bubble laid on the corner of a card that it speaks of",
                () => [Face(0, 0), Holder(Pill(-20, 40)).With(new TutorialStep())],
                "Picture over a card's corner"
            },
            // As a payout is laid on the cards it pays for, clear of their corners.
            { "a result laid on a card's lower half", () => [Face(0, 0), Pill(20, -20)], null },
            {
                "a card laid on a plate",
                () => [Kit.Slab(Theme.Plate, 80, 30).At(Anchor.Center, -20, 40), Face(0, 0)],
                null
            },
            {
                "a chat balloon laid on a card's edge",
                () => [Face(0, 0), PlacedBalloon(60, 20)],
                "Chat balloon over the table"
            },
            {
                "a chat balloon laid on a button",
                () => [Button(0, 0), PlacedBalloon(0, -10)],
                "Chat balloon over the table"
            },
            { "a chat balloon beside a card", () => [Face(0, 0), PlacedBalloon(200, 0)], null },
            { "a button laid on a card", () => [Face(0, 0), Button(60, 0)], "Control over a card" },
            { "a card laid on a button", () => [Button(60, 0), Face(0, 0)], null },
            { "a button beside a card", () => [Face(0, 0), Button(160, 0)], null },
            {
                "a button five units above a card picked up",
                () => [Raised(Face(0, 0)), Button(0, 105)],
                "Control against a card"
            },
            { "a button the kit's gap above a card picked up", () => [Raised(Face(0, 0)), Button(0, 113)], null },
            { "a button five units above a card that lies still", () => [Face(0, 0), Button(0, 85)], null },
            { "a list dropped open over a card", () => [Face(0, 0), Holder(Button(60, 0)).OpensOver()], null },
            {
                "a row that presses its cards closer than it lets them lie",
                () => [Pressed(Fan(count: 0, width: 300))],
                "Cards pressed together"
            },
            { "a row with room for its cards", () => [Fan(count: 4, width: 300)], null },
            {
                "a hand's sort button left far out beside it",
                () => HandAndItsButton(gap: 400),
                "Button stranded from the hand it acts on"
            },
            { "a hand's sort button beside its last card", () => HandAndItsButton(gap: 24), null },
            { "a row too narrow for its cards, which it makes smaller", () => [Fan(count: 12, width: 300)], null },
            {
                "a seat's meld whose cards are pressed together",
                () => [Squeezed(Meld(cards: 3), "Slot0/0")],
                "Cards pressed together"
            },
            { "a seat's meld of nine cards in its slot", () => [Meld(cards: 9)], null },
            {
                "a round result's line whose hand is pressed together",
                () =>
                    [
                        Pressed(
                            Templates.Find("Prefabs/UI/EndRoundRow")!.Build().At(Anchor.Center),
                            "CardPanel/Hand/Cards"
                        ),
                    ],
                "Cards pressed together"
            },
            { "a round result's line with a long hand", () => ResultLine(hand: 16), null },
            {
                "a window's card with a close button and only gold words for a title",
                () => [WindowCard(Kit.Heading("setting_title"))],
                "Window without a title ribbon"
            },
            { "a window's card under a title ribbon", () => [WindowCard(Kit.Ribbon("setting_title"))], null },
            { "quiet words on a gold button", () => [OnGold(Theme.Quiet)], "Text hard to read" },
            { "dark words on a gold button", () => [OnGold(Theme.OnGold)], null },
            { "gold words at the bright top of an ember tile", () => [OnEmber(Theme.Amber)], "Text hard to read" },
            { "cream words at the bright top of an ember tile", () => [OnEmber(Theme.Cream)], null },
            {
                "cream figures with a dark rim over most of a gold gauge's fill",
                () =>
                    [
                        Kit.GaugeBar(300, 30, Theme.Gold)
                            .With(Kit.Words("960/1,500", 19).Outlined().Stretch())
                            .Do(bar => bar.Require<Gauge>().Value = 0.64f)
                            .At(Anchor.Center),
                    ],
                "Figure hard to read on its gauge's fill"
            },
            {
                "a gauge's figure written twice, dark over the fill and cream over the track, parted at the fill's edge",
                () => [SplitFigure(0.64f)],
                "Label inked in two colours"
            },
            {
                "a gold gauge's figure on a plate of its own, wherever the fill's edge passes beneath it",
                () =>
                    [
                        GaugeFilled
                            .Layout(300, Theme.Gold)
                            .Do(bar => bar.Require<GaugeFilled>().UpdateFilled(960, 1500))
                            .At(Anchor.Center),
                    ],
                null
            },
            {
                "a plate whose rows of a currency are faded out round its one line that there is nothing to buy",
                () => [ExchangePlate(rows: "faded").At(Anchor.Center)],
                "Plate much bigger than what it holds"
            },
            { "a plate whose rows all show", () => [ExchangePlate(rows: "shown").At(Anchor.Center)], null },
            {
                "a plate whose rows are faded out round its line, beside a like plate whose rows show, as a locked pack",
                () => [Kit.Row(ExchangePlate(rows: "faded"), ExchangePlate(rows: "shown")).Gap(20).At(Anchor.Center)],
                null
            },
            {
                "a plate whose rows are hidden, with their room, round its one line",
                () => [ExchangePlate(rows: "hidden").At(Anchor.Center)],
                null
            },
            {
                "one figure in two inks on two gauges side by side",
                () =>
                    [
                        Kit.GaugeBar(300, 30, Theme.Gold)
                            .With(Kit.Words("960", 19).Tint(Theme.OnGold).Stretch())
                            .Do(bar => bar.Require<Gauge>().Value = 1)
                            .At(Anchor.Center, -170),
                        Kit.GaugeBar(300, 30).With(Kit.Words("960", 19).Stretch()).At(Anchor.Center, 170),
                    ],
                null
            },
            {
                "dark words on a gold badge in a dark window",
                () =>
                    [
                        Kit.Box("Window", Kit.Picture("LevelUp/badge", 150), Kit.Words("5", 54).Tint(Theme.OnGold))
                            .Sized(300, 200)
                            .Backed(Theme.Window)
                            .At(Anchor.Center),
                    ],
                null
            },
            {
                "a red dot laid on the figures of a bar's countdown",
                () => [Countdown(Kit.RedDot().Centered(Anchor.Top, 10, -4))],
                "Plate against text"
            },
            {
                "a red dot on the end of a bar's countdown",
                () => [Countdown(Kit.RedDot().Centered(Anchor.TopRight, -2, 2))],
                null
            },
            { "a see-through box with nothing on it", () => [Haze()], "See-through fill with nothing on it" },
            { "a see-through plate behind a caption", () => [Haze(), Caption("Meld", 0)], null },
            {
                "a grid of tiles laid out wider than the dialog that holds it",
                () => [DialogHolding(Tiles(width: 560))],
                "Piece over its dialog's trim"
            },
            { "a grid of tiles that fits its dialog", () => [DialogHolding(Tiles(width: 400))], null },
            { "a card whose cells are spaced wider than the card", () => [CellCard(gap: 12)], "Piece off its plate" },
            { "a card whose cells fit it", () => [CellCard(gap: 4)], null },
            {
                "a badge pinned on a card's corner",
                () => [CellCard(gap: 4).With(Kit.RedDot().Centered(Anchor.TopRight))],
                null
            },
            {
                "a badge pinned on the corner of a dialog's frame",
                () => [DialogHolding(Tiles(width: 400), Kit.Picture("CurrencyIcon/chip", 60).Centered(Anchor.TopLeft))],
                null
            },
            {
                "a see-through box that a card only crosses at its edge",
                () => [Haze(), Kit.Slab(Theme.Plate, 100, 140).At(Anchor.Center, 160, 60)],
                "See-through fill with nothing on it"
            },
            {
                "a club's short name cut short on its place",
                () => [Kit.PlayerName("Lantern Riders", 20).Sized(120, 30).At(Anchor.Center)],
                "Short name cut"
            },
            {
                "a long name cut short on its place",
                () => [Kit.PlayerName("The Lantern Riders of the Night Market", 20).Sized(120, 30).At(Anchor.Center)],
                null
            },
            {
                "a new account's name broken onto two lines in its row",
                () => [NameInARow(Kit.PlayerName("Guest 100001").Wraps(), 90)],
                "Short name on two lines"
            },
            {
                "a new account's name on one line, shrunk within its row",
                () => [NameInARow(Kit.PlayerName("Guest 100001"), 130)],
                null
            },
            {
                "a long name, cut to its first letters and dots, wrapped onto two lines on its banner",
                () => [Kit.PlayerName("Kittipong Ka...", 20).Wraps().Sized(120, 60).At(Anchor.Center)],
                "Cut name on two lines"
            },
            {
                "a long name, cut to its first letters and dots, shrunk onto one line on its banner",
                () => [Kit.PlayerName("Kittipong Ka...", 20).Sized(132, 30).At(Anchor.Center)],
                null
            },
            {
                "a reveal of a prize in the middle of the screen whose close waits in the screen's corner",
                () => [Reveal(Kit.RoundButton("close").Centered(Anchor.TopRight, -60, -60), null)],
                "Close button apart from its window"
            },
            {
                "a reveal of a prize whose close stands over the prize's corner",
                () => [Reveal(null, Kit.RoundButton("close").Centered(Anchor.TopRight, -26, 44))],
                null
            },
            {
                "a round button tucked into the screen's corner 3 units over its foot",
                () => [Kit.RoundButton("console", side: 44).Centered(Anchor.BottomLeft, 30, 25)],
                "Control against the screen's edge"
            },
            {
                "a round button in the screen's corner at the edge margin",
                () => [Kit.RoundButton("console", side: 44).Centered(Anchor.BottomLeft, 30, 30)],
                null
            },
            {
                "a round button of a bar laid along the screen's foot, near the foot",
                () =>
                    [
                        Kit.Box("Bar", Kit.RoundButton("menu").Centered(Anchor.Bottom, 0, 30))
                            .Sized(600, 80)
                            .Backed(Theme.Plate)
                            .At(Anchor.Bottom),
                    ],
                null
            },
            {
                "a menu of like buttons, one with words too long for it shrunk smaller than the others",
                () => [Menu("ok", "cancel", "gm_spayto_title", "close")],
                "Caption shrunk beside its like buttons'"
            },
            { "a menu of like buttons whose words all fit", () => [Menu("ok", "cancel", "gm_send", "close")], null },
            {
                "a column of side tabs, one with words too long for it shrunk smaller than the others",
                () => [SideTabs("ok", "cancel", "gm_spayto_title", "close")],
                "Caption shrunk beside its like buttons'"
            },
            { "a column of side tabs whose words all fit", () => [SideTabs("ok", "cancel", "gm_send", "close")], null },
            {
                "words on a faded plate over a picture",
                () => [Art(), OnAPlate(Theme.Inset)],
                "Words on a faded plate over a picture"
            },
            { "words on a solid plate over a picture", () => [Art(), OnAPlate(Theme.Plate)], null },
            {
                "words on a faded plate over a solid panel",
                () => [Kit.Slab(Theme.Window, 300, 200).At(Anchor.Center), OnAPlate(Theme.Inset)],
                null
            },
            { "a ticker showing a lone letter between passes", () => [Ticker(-520)], "Ticker between passes" },
            { "a ticker showing its words", () => [Ticker(-150)], null },
            {
                "a ticker run round as a ring, the last letter of a pass beside the next pass's head",
                () => [Ticker(-520, 160)],
                null
            },
            { "a ring of words caught with a lone letter of each", () => [Ticker(-520, 270)], "Ticker between passes" },
            {
                "a ticker that cuts its words hard at its ends",
                () => [TickerStrip(0, -150)],
                "Ticker cutting its words at its ends"
            },
            {
                "a word joined by hyphens parted at a hyphen in a box that holds it whole",
                () => [Kit.Words("Rock-\npaper-scissors", 24).Sized(500, 80).At(Anchor.Center)],
                "Hyphened word parted though it fits a line"
            },
            {
                "a word joined by hyphens parted at a hyphen in a box too narrow for it",
                () => [Kit.Words("Rock-paper-scissors", 24).Sized(150, 80).At(Anchor.Center)],
                null
            },
            {
                "a locked button under a see-through cover",
                () => [Locked(Kit.Slab(new(Theme.Ink.WithAlpha(0.55f), 14)).Stretch())],
                "See-through cover over a button"
            },
            {
                "a locked button with a lock on a disc at its picture's corner, greyed with the button",
                () => [Locked(LockDisc())],
                "Lock greyed with the control that it locks"
            },
            {
                "a locked button with a lock on a disc at its picture's corner, in the lock's own colours",
                () =>
                    [
                        Locked(
                            Kit.Box("LockedLevel", LockDisc())
                                .Stretch()
                                .Pressable()
                                .Set<Button>(lockCover => lockCover.StandsApart = true)
                        ),
                    ],
                null
            },
            {
                "an amount that its pill's bounce lifts off the row that lays it out",
                () => [BouncedPill(held: false)],
                "Words off their row"
            },
            { "an amount that the bounce lifts within a holder of its own", () => [BouncedPill(held: true)], null },
        };

    static Node LockDisc() =>
        Kit.Box("Lock", Kit.Glyph("lock", 18))
            .Sized(28)
            .Backed(Theme.Floating with { Radius = Theme.Round })
            .Centered(Anchor.Top, 24, -38);

    /// <summary>A picture button that cannot be pressed yet, with what shows it locked laid inside it.</summary>
    static Node Locked(Node cover)
    {
        var button = Kit.PictureButton("MenuIcon/egg_gacha", "bottom_menu_egg_gacha").Wide(142).At(Anchor.Center);
        button.Require<Button>().Interactable = false;
        return button.With(cover);
    }

    /// <summary>
    /// In a window opened over others, a pill drawn above a caption's letters, pressed on them from above, is a flaw, as
    /// the badge of what a reward was changed for once stood on the reward's name; one with room between is none.
    /// </summary>
    [Theory]
    [InlineData(22, true)]
    [InlineData(40, false)]
    public void A_pill_pressed_on_a_caption_in_a_window_is_flawed(float above, bool flawed)
    {
        Kit.ScreenCanvas(
                "CanvasRewardResult",
                SortingLayer.Default,
                Caption("Star Cap", 0),
                Kit.Slab(Theme.Pill(Theme.Jade), 170, 40).Centered(Anchor.Center, y: above)
            )
            .SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Plate against text", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A window opened over a dialog whose panel lies inside the dialog's frame, under its title, reads as a part of it,
    /// as the anniversary's duel once did in its event window; a panel that takes the screen for itself, hiding the
    /// older dialog, is none.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_panel_laid_inside_an_older_dialog_is_flawed(bool takesTheScreen, bool flawed)
    {
        var dialog = Kit.Dialog("setting_title", close: null, Kit.Words("Meld", 24)).Sized(900, 520);
        Kit.ScreenCanvas("CanvasOlder", SortingLayer.Default, dialog.Centered(Anchor.Center)).SetParent(null);
        Driver.Tick();
        var panel = Kit.Slab(Theme.Window, 600, 300).Centered(Anchor.Center);
        if (takesTheScreen)
            panel.With(new DialogFrame { HidesEvery = true });
        Kit.ScreenCanvas("CanvasRewardResult", SortingLayer.Default, panel).SetParent(null);
        Driver.Run(0.5);

        var flaws = Driver
            .Audit()
            .Where(flaw => flaw.StartsWith("Panel inside an older dialog", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A window caught as it fades in is half seen, as no player looks at it; once it is in, it is no flaw. A piece of
    /// the same window faded on purpose, standing still, is none either.
    /// </summary>
    [Theory]
    [InlineData(0.2, true)]
    [InlineData(1.5, false)]
    public void A_window_taken_as_it_fades_in_is_flawed(double seconds, bool flawed)
    {
        var window = Kit.ScreenCanvas(
                "CanvasFading",
                SortingLayer.Default,
                Kit.Box("Panel", Kit.Slab(Theme.Plate, 300, 200), Kit.Picture("Effect/glow", 120).Faded(0.45f))
                    .Sized(300, 200)
                    .At(Anchor.Center)
            )
            .SetParent(null);
        var panel = window.Find("Panel")!;
        panel.GetOrAdd<CanvasGroup>().Alpha = 0;
        UITween.Fade(panel, TransitionUI.Type.FADE_IN, 1, MovingObject.InterpolateFuntion.Linear);
        Driver.Run(seconds);

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Taken mid-fade", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A disc's caption opens beneath what hangs from the disc, its time left on a plate, and is no flaw there; laid
    /// higher, over the plate, it hides what the disc tells.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(24, true)]
    public void A_caption_over_what_its_button_carries_is_flawed(float raised, bool flawed)
    {
        var disc = Kit.Box(
                "Disc",
                Kit.Picture("MenuIcon/shop", 40).Centered(Anchor.Center),
                Kit.Row(Kit.Words("11:59:58", 19).OneLine())
                    .Named("TimerPlate")
                    .Pad(8, 0)
                    .High(26)
                    .Backed(Theme.Plate with { Radius = Theme.Round })
                    .Pin(Anchor.Bottom, Anchor.Top, 0, 4)
            )
            .Sized(52)
            .Backed(Theme.Floating with { Radius = Theme.Round })
            .Captioned("notif_hotdeal")
            .Pressable()
            .At(Anchor.Center, y: 100);
        Kit.ScreenCanvas("Test", SortingLayer.Default, disc).SetParent(null);
        Driver.Tick();
        disc.Require<HoverCaption>().OnHover(true);
        disc.Find("Caption")!.AnchoredPosition += new Vector2(0, raised);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Caption over its button", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A caption laid straight over a world where bodies move, as the fish game's skills stood over the sea, has what
    /// swims beneath run through its letters; on a plate of its own it reads, unless a disabled control's shade fades
    /// the plate, as it did a locked skill's; over a world where nothing moves, such as a celebration's, it is no flaw.
    /// </summary>
    [Theory]
    [InlineData("bare", true, "Bare words over a moving world")]
    [InlineData("plated", true, null)]
    [InlineData("bare", false, null)]
    [InlineData("shaded", true, "Words on a see-through plate over a moving world")]
    [InlineData("locked", true, null)]
    public void Words_over_a_moving_world_need_a_solid_plate(string caption, bool moving, string? flaw)
    {
        var fish = Kit.Picture("FishGame/Skill/auto", 80).Named("Fish");
        if (moving)
            fish.Add(new Rigidbody2D { Velocity = new(0, 0) });
        Kit.Box("Sea", fish)
            .With(new Canvas { Mode = RenderMode.World, TakesPointer = false })
            .Scaled(Screen.WorldPerUnit)
            .SetParent(null);
        var words = caption == "bare" ? Kit.Words("Auto", 24) : Kit.PlatedCaption("Auto");
        if (caption is "shaded" or "locked")
            words = Kit.Column(words)
                .Toggled(false)
                .Set<Toggle>(toggle => (toggle.Interactable, toggle.ShadesItself) = (false, caption == "shaded"));
        Kit.ScreenCanvas("Test", SortingLayer.Default, words.At(Anchor.Center))
            .Set<Canvas>(canvas => canvas.Order = 5)
            .SetParent(null);
        Driver.Run(1);

        var flaws = Driver
            .Audit()
            .Where(found => found.Contains("over a moving world", StringComparison.Ordinal))
            .ToList();

        Assert.True(
            flaw is null ? flaws.Count == 0 : flaws.Count == 1 && flaws[0].StartsWith(flaw, StringComparison.Ordinal),
            string.Join("\n", flaws)
        );
    }

    /// <summary>
    /// A list turned to its end rests on whole pieces there too: a sideways list of whole tiles shows its last tiles
    /// whole from edge to edge, and a list that scrolls down shows its last row whole at its foot, the first row seen
    /// passing its top as it scrolls.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_turned_to_its_end_rests_on_whole_pieces(bool sideways)
    {
        var list = sideways ? Strip(tileHeight: 100).Do(Whole) : Rows(whole: false);
        Kit.ScreenCanvas("Test", SortingLayer.Default, list).SetParent(null);
        Driver.Run(0.5);
        list.GetInChildren<ScrollView>()!.ScrollToEnd();
        Driver.Run(0.5);

        var flaws = Driver.Audit().ToList();

        Assert.True(list.GetInChildren<ScrollView>()!.Offset.Length() > 100);
        Assert.True(flaws.Count == 0, string.Join("\n", flaws));
    }

    /// <summary>
    /// A disc's caption hangs beneath it over whatever lies there: clear of a tile further down it is no flaw, but laid
    /// on a tile just beneath the disc it hides the tile's words.
    /// </summary>
    [Theory]
    [InlineData(160, false)]
    [InlineData(70, true)]
    public void A_caption_over_another_control_is_flawed(float beneath, bool flawed)
    {
        var disc = Kit.Box("Disc", Kit.Picture("MenuIcon/shop", 40).Centered(Anchor.Center))
            .Sized(52)
            .Backed(Theme.Floating with { Radius = Theme.Round })
            .Captioned("notif_hotdeal")
            .Pressable()
            .At(Anchor.Center, y: 100);
        var tile = Kit.Box("Tile", Kit.Label("game_name_fish").OneLine().Centered(Anchor.Center))
            .Sized(220, 100)
            .Backed(Theme.Plate)
            .Pressable()
            .Pin(Anchor.Center, Anchor.Top, 0, 100 - beneath);
        Kit.ScreenCanvas("Test", SortingLayer.Default, disc, tile).SetParent(null);
        Driver.Tick();
        disc.Require<HoverCaption>().OnHover(true);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Caption over a control", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A bar along the top that hangs a second tier of balances beneath itself, under a tall dialog whose frame reaches
    /// over the tier but not the bar: the tier's buttons peek out half behind the frame unless the tier steps aside.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_bars_second_tier_beneath_a_dialog_that_reaches_over_it_peeks_out(bool givesWay, bool flawed)
    {
        BarWithSecondTier(givesWay ? new GivesWay { ToDialogs = true, Reach = 0 } : null);
        var dialog = Kit.Dialog("setting_title", close: null, Kit.Slab(Theme.Inset).Sized(900, 420));
        Window("Dialog", 8, dialog.Centered(Anchor.Center)).SetParent(null);
        AssertBarPeeksOut(flawed);
    }

    /// <summary>
    /// The same bar under a shorter dialog whose frame stays beneath the tier while its title ribbon reaches up over the
    /// tier's buttons: they peek out half behind the title unless the tier steps aside for titles too.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_bars_second_tier_beneath_a_dialogs_title_peeks_out(bool toTitles, bool flawed)
    {
        BarWithSecondTier(
            new GivesWay
            {
                ToDialogs = true,
                Reach = 0,
                ToTitles = toTitles,
            }
        );
        var dialog = Kit.Dialog("setting_title", close: null, Kit.Slab(Theme.Inset).Sized(900, 300));
        Window("Dialog", 8, dialog.At(Anchor.Top, 0, -160)).SetParent(null);
        AssertBarPeeksOut(flawed);
    }

    // A lobby-like bar along the screen's top with a second tier of one button hung beneath it, stepping aside as told.
    static void BarWithSecondTier(GivesWay? givesWay)
    {
        var tier = Kit.Row(Kit.RoundButton("plus", () => { })).Named("SecondTier").At(Anchor.Bottom, 200, -52);
        if (givesWay is not null)
            tier.With(givesWay);
        var bar = Kit.Row(Kit.Words("Guest 100001", 20))
            .Backed(Theme.Window)
            .FillWidth()
            .High(84)
            .At(Anchor.Top)
            .With(tier);
        Window("Bar", 1, bar).SetParent(null);
    }

    /// <summary>
    /// A disc's caption beside a neighbour that carries its time left on a plate wider than itself: opened where the kit
    /// opens it, beneath that plate, it is no flaw; at the depth of a disc that carries nothing it runs into the plate.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_caption_running_into_a_neighbours_plate_is_flawed(bool atItsOwnDepth, bool flawed)
    {
        var caption = CaptionBesideAPlate();
        if (atItsOwnDepth)
            caption.AnchoredPosition = caption.AnchoredPosition with { Y = -34 };
        Driver.Tick();

        var flaws = Driver
            .Audit()
            .Where(flaw => flaw.StartsWith("Caption over another's words", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>A row of a captioned disc and one that carries a wide plate, the first disc's caption open.</summary>
    Node CaptionBesideAPlate()
    {
        static Node Disc(string name) =>
            Kit.Box(name, Kit.Picture("MenuIcon/shop", 40).Centered(Anchor.Center))
                .Sized(52)
                .Backed(Theme.Floating with { Radius = Theme.Round })
                .Captioned("notif_piggybank")
                .Pressable();
        var disc = Disc("Event");
        var row = Kit.Row(
                disc,
                Disc("Piggy")
                    .Carrying(
                        Kit.Row(Kit.Words("6d 23h 59m", 18).OneLine())
                            .Named("Time")
                            .Pad(8, 0)
                            .High(26)
                            .Backed(Theme.Pill(Theme.Night).Outlined(Theme.Amber, 1)),
                        4
                    )
            )
            .KeepsPlatesApart(8)
            .Align(Anchor.Top)
            .At(Anchor.Center, y: 100);
        Kit.ScreenCanvas("Test", SortingLayer.Default, row).SetParent(null);
        Driver.Tick();
        Driver.Tick();
        disc.Require<HoverCaption>().OnHover(true);
        Driver.Tick();
        return disc.Find("Caption")!;
    }

    /// <summary>
    /// A plate of a currency to exchange: its name, a line of what it is for, and a line that there is nothing to buy
    /// in it, its first two rows shown, faded out or hidden.
    /// </summary>
    static Node ExchangePlate(string rows)
    {
        Node Kept(Node row) =>
            rows switch
            {
                "faded" => row.Faded(0),
                "hidden" => row.Do(row => row.Active = false),
                _ => row,
            };
        return Kit.Column(
                Kept(Kit.Row(Kit.Words("Tickets", 28)).High(60)),
                Kept(Kit.Row(Kit.Words("Tickets enter tournaments.", 21)).High(96)),
                Kit.Words("Nothing to exchange here yet.", 24)
            )
            .Gap(12)
            .Pad(22, 16)
            .Wide(400)
            .Backed(Theme.Plate);
    }

    /// <summary>
    /// A gauge whose figure is written twice over the whole bar, each copy clipped to its own side of the fill's edge:
    /// in dark ink within the fill and in cream within the track beyond it.
    /// </summary>
    static Node SplitFigure(float share)
    {
        const string figure = "960/1,500";
        var rest = Kit.Box("Rest", Kit.Words(figure, 19).Pin(Anchor.Right, Anchor.Right).Sized(300, 30))
            .Stretch()
            .Clipped();
        var bar = Kit.GaugeBar(300, 30, Theme.Gold).With(rest);
        bar["Fill"]
            .Clipped()
            .With(Kit.Words(figure, 19).Tint(Theme.OnGold).Pin(Anchor.Left, Anchor.Left).Sized(300, 30));
        bar.Require<Gauge>().Value = share;
        return bar.At(Anchor.Center);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_audit_finds_each_kind_of_flaw_and_passes_its_look_alikes(
        string screen,
        Func<Node[]> pieces,
        string? flaw
    )
    {
        Kit.ScreenCanvas("Test", SortingLayer.Default, pieces()).SetParent(null);
        // Cards that a row takes in fly to their places first.
        Driver.Run(1);

        var flaws = Driver.Audit().ToList();

        if (flaw is null)
            Assert.True(flaws.Count == 0, $"{screen}: {string.Join("\n", flaws)}");
        else
            Assert.Contains(flaws, found => found.StartsWith(flaw, StringComparison.Ordinal));
    }

    /// <summary>
    /// A panel of a window above laid over a machine's picture: flush with its sides and foot but short of its top, a
    /// band of the frame peeks out above it, as the slot's frame once did between the stakes and the jackpot sign;
    /// one that covers the picture whole, or lies in it with the frame round all its sides, is none.
    /// </summary>
    [Theory]
    [InlineData(400, 300, 0, true)]
    [InlineData(400, 320, 0, false)]
    [InlineData(340, 260, 0, false)]
    [InlineData(400, 240, -40, false)]
    public void A_band_of_a_picture_peeking_past_a_panel_is_flawed(float wide, float high, float up, bool flawed)
    {
        Window("Scene", 1, Kit.Picture("SlotObjects/Theme1/Cabinet", 400, 320).At(Anchor.Center)).SetParent(null);
        var below = (320 - high) / 2;
        Window("Panel", 9, Kit.Slab(Theme.Window, wide, high).Blocking().At(Anchor.Center, 0, up - below))
            .SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Band of a picture", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A bar drawn over a button of another window covers it when that window opened after the bar's, and also when
    /// the bar's window opened later without dimming or taking the screen, as a strip laid on a menu's buttons or one
    /// panel laid on another; a dialog that dims the screen over both covers them as it is meant to.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, true, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, true, false)]
    public void A_bar_over_a_button_of_another_window_covers_it(
        bool barOpenedLater,
        bool buttonInAPopup,
        bool dialogOver,
        bool flawed
    )
    {
        var bar = Window("Bar", 9, Kit.Slab(Theme.Window, 400, 60).Blocking().At(Anchor.Center));
        // Named as the windows that the window manager opens: a registered popup's canvas, or else a bar's.
        var menu = Window(buttonInAPopup ? "CanvasUserToken" : "Menu", 8, Button(0, 0));
        foreach (var window in barOpenedLater ? [menu, bar] : (Node[])[bar, menu])
            window.SetParent(null);
        if (dialogOver)
            Window("Dialog", 10, Kit.Slab(new(Color.Black.WithAlpha(0.5f))).Blocking().Stretch()).SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Control covered", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A panel of a window above laid over a round button whose red count reaches past the button's corner: with the
    /// panel's edge between the button's top and the count's, the count peeks out above it; a panel that reaches over
    /// the count too covers both, and a row of buttons that gives way to panels steps aside beneath one.
    /// </summary>
    [Theory]
    [InlineData(26, false, true)]
    [InlineData(40, false, false)]
    [InlineData(26, true, false)]
    public void A_count_goes_with_its_button_beneath_a_panel(float panelTop, bool givesWay, bool flawed)
    {
        var row = Kit.Row(Kit.RoundButton("mail").With(Kit.Badge("3").OnCorner())).At(Anchor.Center);
        if (givesWay)
            row.With(new GivesWay { ToPanels = true });
        Window("Lobby", 0, row).SetParent(null);
        var panel = Kit.Slab(Theme.Window, 400, 300).Blocking().Pin(Anchor.Center, Anchor.Top, 0, panelTop);
        Window("Panel", 5, panel.With<LiesOver>()).SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Badge peeking past", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A panel that drops a plate beyond its bar, as a table's quests hang from its top bar, over a button, a seat,
    /// the room's line of the table beneath or the edge of a see-through pot whose amount it leaves in sight; the plate
    /// beside them is clear. The same plate over a dimmed screen, or in a window that takes the whole screen, covers
    /// them as it is meant to.
    /// </summary>
    [Theory]
    [InlineData("button", 0, "bar", true)]
    [InlineData("seat", 0, "bar", true)]
    [InlineData("line", 0, "bar", true)]
    [InlineData("pot", 0, "bar", true)]
    [InlineData("button", 400, "bar", false)]
    [InlineData("line", 400, "bar", false)]
    [InlineData("pot", 400, "bar", false)]
    [InlineData("button", 0, "dimmed", false)]
    [InlineData("seat", 0, "whole screen", false)]
    public void A_panel_dropped_over_a_table_covers_it(string under, float x, string window, bool flawed)
    {
        Window(
                "SceneController",
                0,
                under switch
                {
                    "button" => Button(0, 0),
                    "seat" => Seat(),
                    // Its top edge under the list's foot, its amount below it.
                    "pot" => Kit.Row(Kit.Words("4,350", 24).OneLine())
                        .Pad(14, 2)
                        .High(46)
                        .Backed(Theme.Pill(Color.Parse("#0c0820b3")))
                        .At(Anchor.Center, 0, -66),
                    _ => Caption("Table 1001 · round 1", 0),
                }
            )
            .SetParent(null);
        Window(
                "CanvasGameTopSection",
                10,
                window switch
                {
                    "dimmed" => Kit.Slab(new(Color.Black.WithAlpha(0.5f))).Blocking().Stretch(),
                    "whole screen" => Kit.Slab(new(Theme.Night)).Stretch(),
                    _ => null,
                },
                Kit.Box("GameTopSection").Dock(Anchor.Top, 84),
                Kit.Slab(Theme.Floating, 280, 100).Named("QuestList").At(Anchor.Center, x)
            )
            .SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().ToList();

        Assert.Equal(flawed, flaws.Any(flaw => flaw.Contains("covered by a panel dropped over it")));
        // The panel's pieces over the table are judged once, as dropped over it, not as a window laid on it too.
        Assert.DoesNotContain(flaws, flaw => flaw.Contains("covered by a window opened over it"));
    }

    /// <summary>
    /// A panel dropped over a table's stadium-shaped picture must lie on its felt or beside its rail: one laid across
    /// the rim, at its round end or along its top, cuts the table's frame. The box of the picture's corner lies beyond
    /// the rounded rail, so a panel there is clear of it, as is one on the felt's middle.
    /// </summary>
    [Theory]
    [InlineData(480, 0, true)]
    [InlineData(0, 240, true)]
    [InlineData(0, 0, false)]
    [InlineData(560, 300, false)]
    public void A_panel_dropped_across_a_tables_rim_is_flawed(float x, float y, bool flawed)
    {
        var rim = new TableRim { Rail = new(1100, 540, 270), Felt = new(1000, 460, 230) };
        Window("SceneController", 0, Kit.Picture(null, 1120, 560).With(rim).At(Anchor.Center)).SetParent(null);
        Window(
                "CanvasGameTopSection",
                10,
                Kit.Box("GameTopSection").Dock(Anchor.Top, 84),
                Kit.Slab(Theme.Floating, 240, 100).Named("QuestList").At(Anchor.Center, x, y)
            )
            .SetParent(null);
        Driver.Tick();

        var flaws = Driver
            .Audit()
            .Where(flaw => flaw.StartsWith("Panel dropped across a table's rim", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A table's side menu along the right of the screen whose inner edge runs through a seat or a button, a sliver
    /// of it showing beside the menu; a menu that covers the piece whole or stops short of it is clear. The test
    /// screen's menu edge stands 283 units right of the middle.
    /// </summary>
    [Theory]
    [InlineData("seat", 283, true)]
    [InlineData("button", 230, true)]
    [InlineData("seat", 0, false)]
    [InlineData("seat", 500, false)]
    [InlineData("button", 500, false)]
    public void A_tables_menu_whose_edge_runs_through_a_piece_is_flawed(string piece, float x, bool flawed)
    {
        Window("SceneController", 0, piece == "seat" ? Seat(x: x) : Button(x, 0)).SetParent(null);
        OpenTableMenu();
        Driver.Tick();

        var flaws = Driver
            .Audit()
            .Where(flaw => flaw.StartsWith("Menu's edge through a piece", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A table's side menu over a prompt whose clock counts down is flawed, whether it covers the clock whole or in
    /// part; a clock that stands clear of the menu is not. The test screen's menu edge stands 283 units right of the
    /// middle.
    /// </summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(283, true)]
    [InlineData(0, false)]
    public void A_tables_menu_over_a_running_clock_is_flawed(float x, bool flawed)
    {
        var prompt = Kit.Box("Prompt").Sized(120).At(Anchor.Center, x);
        GameObjectFactory.NewZoboClock(prompt).Centered(Anchor.Center);
        Window("SceneController", 0, prompt).SetParent(null);
        OpenTableMenu();
        Driver.Run(0.5);

        var flaws = Driver
            .Audit()
            .Where(flaw => flaw.StartsWith("Menu over a running clock", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>A table's side menu, open at the right: its edge stands 283 units right of the test screen's middle.</summary>
    static void OpenTableMenu() =>
        Window(
                "CanvasTableMenu",
                10,
                Kit.Box("Side", Kit.Slab(Theme.Window).Named("TableMenu").Stretch(new Insets(0, 92, 0, 0)))
                    .Dock(Anchor.Right, 400)
            )
            .SetParent(null);

    /// <summary>
    /// At a table as in the lobby, a banner of a later window that neither dims nor takes the screen, such as a
    /// warning, covers the words of the table's room line that it stands on; one beneath the line leaves it in sight,
    /// and so does one over a table that a dimming window stands between.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(-60, false, false)]
    [InlineData(0, true, false)]
    public void A_banner_laid_over_a_tables_room_line_covers_it(float y, bool dimmed, bool flawed)
    {
        Window("SceneController", 0, Caption("Table 1001 · round 1", 0)).SetParent(null);
        if (dimmed)
            Window("Dim", 5, Kit.Slab(new(Color.Black.WithAlpha(0.5f))).Blocking().Stretch()).SetParent(null);
        Window("CanvasWarning", 10, Kit.Slab(Theme.Floating, 400, 60).Named("Banner").At(Anchor.Center, 0, y))
            .SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Text covered by a window opened over it"));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A banner of a later window that is no dialog, laid over a dialog's button as a purchase's announcement may lie
    /// over a shop's prices, hides the button though the pointer goes through to it; one clear of the button does not.
    /// </summary>
    [Theory]
    [InlineData(-200, true)]
    [InlineData(100, false)]
    public void A_banner_laid_over_a_dialogs_button_hides_it(float y, bool flawed)
    {
        var price = Kit.PrimaryButton("ok").Sized(200, 60).At(Anchor.Center, 0, -200);
        Window("CanvasShop", 8, Kit.Slab(Theme.Window, 600, 600).At(Anchor.Center), price).SetParent(null);
        Window("CanvasWarning", 10, Kit.Slab(Theme.Floating, 400, 60).Named("Banner").At(Anchor.Center, 0, y))
            .SetParent(null);
        Driver.Tick();

        var flaws = Driver
            .Audit()
            .Where(flaw => flaw.StartsWith("Dialog's control under a banner", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A bar of a window opened before a dialog and drawn above it, as the lobby's top bar that shows the currencies,
    /// covers the dialog's title where the dialog reaches too high; a dialog lower down is clear of it.
    /// </summary>
    [Theory]
    [InlineData(240, true)]
    [InlineData(0, false)]
    public void A_bar_drawn_over_a_dialogs_title_covers_it(float up, bool flawed)
    {
        Window("Bar", 9, Kit.Slab(Theme.Window).Dock(Anchor.Top, 84)).SetParent(null);
        var dialog = Kit.Dialog("setting_title", close: null, Kit.Words("Meld", 24));
        Window("Dialog", 8, dialog.Do(node => node.AnchoredPosition = new(0, up))).SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Title covered", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A tall dialog that reaches down over the bar along the screen's foot leaves the bar's ends and labels peeking out
    /// beneath and beside its frame, unless the bar steps aside for it; a dialog that stays clear of the bar leaves it
    /// whole, dimmed with the rest.
    /// </summary>
    [Theory]
    [InlineData(660, false, true)]
    [InlineData(660, true, false)]
    [InlineData(400, false, false)]
    public void A_bar_beneath_a_dialog_that_reaches_over_it_peeks_out(float high, bool givesWay, bool flawed)
    {
        var bar = Kit.Row(Kit.Words("Shop", 20), Kit.Words("Lotto", 20))
            .Gap(200)
            .Backed(Theme.Window)
            .FillWidth()
            .High(96)
            .At(Anchor.Bottom);
        if (givesWay)
            bar.With(new GivesWay { ToDialogs = true, Reach = 0 });
        Window("Bar", 1, bar).SetParent(null);
        var dialog = Kit.Dialog("setting_title", close: null, Kit.Slab(Theme.Inset).Sized(300, high - 140));
        Window("Dialog", 8, dialog.Centered(Anchor.Center)).SetParent(null);
        AssertBarPeeksOut(flawed);
    }

    void AssertBarPeeksOut(bool flawed)
    {
        for (var frame = 0; frame < 3; frame++)
            Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Bar peeking out", StringComparison.Ordinal)).ToList();

        Assert.True(flawed == (flaws.Count > 0), string.Join("\n", flaws));
    }

    /// <summary>
    /// A window that dims the screen, drawn beneath a bar, has the bar's pieces that belong to the screen beneath step
    /// aside while it stands, and gives them back as it goes; a window that does not dim leaves them.
    /// </summary>
    [Theory]
    [InlineData("backdrop", true)]
    [InlineData("own shade", true)]
    [InlineData("none", false)]
    public void A_dimmed_dialog_beneath_a_bar_has_the_screens_own_pieces_step_aside(string ground, bool dims)
    {
        var piece = Kit.Words("Guest 100001", 24).With(new GivesWay { OverDims = true }).At(Anchor.TopLeft, 20, -20);
        Window("Bar", 9, piece).SetParent(null);
        var box = Kit.Dialog("setting_title", close: null, Kit.Words("Meld", 24));
        var dialog = Window("Dialog", 8, ground == "own shade" ? box.OnItsOwnGround() : box);
        if (ground == "backdrop")
            GameObjectFactory.NewFreezeGround(dialog).MoveToFirst();
        dialog.SetParent(null);
        for (var frame = 0; frame < 3; frame++)
            Driver.Tick();

        Assert.Equal(dims ? 0 : 1, CanvasGroup.At(piece).Alpha);
        dialog.Destroy();
        Driver.Tick();
        Assert.Equal(1, CanvasGroup.At(piece).Alpha);
    }

    /// <summary>
    /// The bar that hides the top of a dialog's ribbon, its trim and points, covers the title though the words below
    /// them still show; a ribbon that only grazes the bar's edge is clear.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void A_bar_over_the_top_of_a_dialogs_ribbon_covers_it(float covered, bool flawed)
    {
        var bar = Kit.Slab(Theme.Window).Dock(Anchor.Top, 84);
        Window("Bar", 9, bar).SetParent(null);
        var dialog = Kit.Dialog("setting_title", close: null, Kit.Words("Meld", 24));
        Window("Dialog", 8, dialog).SetParent(null);
        Driver.Tick();
        var unit = bar.WorldRect.Height / 84;
        var reach = (bar.WorldRect.Min.Y - dialog.Find("Title")!.WorldRect.Max.Y) / unit + covered;
        dialog.AnchoredPosition += new Vector2(0, reach);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Title covered", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A bar of a window opened before a reveal that takes the whole screen, drawn above it, stands undimmed over the
    /// reveal; one drawn beneath is dimmed with the rest, and one that gives way steps aside until the reveal goes.
    /// </summary>
    [Theory]
    [InlineData(50, false, true)]
    [InlineData(9, false, false)]
    [InlineData(50, true, false)]
    public void A_bar_drawn_over_a_scene_that_takes_the_screen_stands_out(int order, bool givesWay, bool flawed)
    {
        var bar = Kit.Slab(Theme.Window).Dock(Anchor.Top, 84);
        if (givesWay)
            bar.With<GivesWay>();
        Window("Bar", order, bar).SetParent(null);
        var scene = Kit.Box("Scene", Kit.Ribbon("reward_result_title").At(Anchor.Center, y: 200))
            .With(new DialogFrame { HidesEvery = true })
            .Stretch();
        var reveal = Window("Reveal", 41, Kit.Slab(Theme.Shade).Stretch().Blocking(), scene);
        reveal.SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Bar over a scene", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
        reveal.Destroy();
        Driver.Tick();
        Assert.Equal(1, CanvasGroup.At(bar).Alpha);
    }

    /// <summary>
    /// A bar along the screen's foot, of a window opened before a reveal that takes the whole screen and drawn beneath
    /// it, shows through the reveal's see-through dimming; one that gives way, one under a solid ground, and a wide
    /// plate in the middle of the screen, which is no bar, do not.
    /// </summary>
    [Theory]
    [InlineData("a bar at the foot", false, false, true)]
    [InlineData("a bar that gives way", true, false, false)]
    [InlineData("a bar under a solid ground", false, true, false)]
    [InlineData("a wide plate in the middle", false, false, false)]
    public void A_bar_seen_through_a_scenes_dimming_stands_out(string what, bool givesWay, bool solid, bool flawed)
    {
        var bar =
            what == "a wide plate in the middle"
                ? Kit.Slab(Theme.Window, 1200, 96).At(Anchor.Center)
                : Kit.Row(Kit.PlainButton("ok")).High(96).FillWidth().Backed(Theme.Window).At(Anchor.Bottom);
        if (givesWay)
            bar.With<GivesWay>();
        Window("Bar", 9, bar).SetParent(null);
        var scene = Kit.Box("Scene", Kit.Ribbon("reward_result_title").At(Anchor.Center, y: 200))
            .With(new DialogFrame { HidesEvery = true })
            .Stretch();
        var ground = Kit.Slab(solid ? Theme.Window : Theme.Shade).Stretch().Blocking();
        var reveal = Window("Reveal", 41, ground, scene);
        reveal.SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Bar seen through", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A banner of a window opened before a scene and drawn above it covers the scene's gold heading where it stands
    /// over it; lower down it is clear.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-300, false)]
    public void A_banner_drawn_over_a_scenes_heading_covers_it(float down, bool flawed)
    {
        Window("Banner", 9, Kit.Slab(Theme.Window, 600, 60).At(Anchor.Top, y: -150 + down)).SetParent(null);
        Window("Scene", 8, Kit.Heading("daily_checkin_title").OneLine().At(Anchor.Top, y: -160)).SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Title covered", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A window caught on its way in, half faded, is no picture of what a player looks at; once it is in place it is.
    /// </summary>
    [Theory]
    [InlineData(0.1, true)]
    [InlineData(1, false)]
    public void A_window_on_its_way_in_is_pictured_too_soon(double after, bool flawed)
    {
        var window = Kit.ScreenCanvas("Test", SortingLayer.Default, Button(0, 0));
        window.SetParent(null);
        var way = window.GetChild(0).Add(new TransitionUI { typeIn = TransitionUI.Type.FADE_IN });
        way.DoTransitionIn(MovingObject.InterpolateFuntion.ExpoOut);
        Driver.Run(after);

        var flaws = Driver
            .Audit()
            .Where(flaw => flaw.StartsWith("Window pictured on its way in", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// The tip of a question mark at a dialog's right end keeps within the trim of the dialog's frame, narrowing onto
    /// more lines; pushed out over the frame's gold border, it is a flaw.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, true)]
    public void A_tip_keeps_within_its_dialogs_frame(float pushed, bool flawed)
    {
        var dialog = Kit.Dialog(
                "setting_title",
                null,
                Kit.Row(Kit.Label("link_event"), ControlTip.Layout("link_event_tip")).Gap(8)
            )
            .Wide(560)
            .At(Anchor.Center);
        Kit.ScreenCanvas("Test", SortingLayer.Default, dialog).SetParent(null);
        Driver.Run(1);
        Driver.Click("help");
        Driver.Run(1);
        var tip = Driver.Find("Tooltip");
        tip.AnchoredPosition += new Vector2(pushed, 0);

        var flaws = Driver.Audit().ToList();

        var inside = Kit.WithinFrame(tip)!.Value;
        Assert.Equal(!flawed, tip.WorldRect.Max.X <= inside.Max.X);
        if (flawed)
            Assert.Contains(flaws, flaw => flaw.StartsWith("Tip past its window's frame", StringComparison.Ordinal));
        else
            Assert.True(flaws.Count == 0, string.Join("\n", flaws));
    }

    /// <summary>
    /// A tip sliding in from beyond the right edge, caught half across it, shows neither where it rests nor that it is
    /// away; once it rests inside it is no flaw, and resting past the edge its words are off the screen.
    /// </summary>
    [Theory]
    [InlineData(0.3, 500f, "Piece pictured sliding across the screen's edge")]
    [InlineData(1, 500f, null)]
    [InlineData(1, 700f, "Text off screen")]
    public void A_piece_sliding_across_the_screens_edge_is_pictured_too_soon(double after, float rest, string? flaw)
    {
        var tip = Caption("Sound", 0);
        Window("Tip", 8, tip).SetParent(null);
        tip.Add<MovingObject>()
            .Move(new(900, 0), new(rest, 0), tip.Size, isLocal: true, MovingObject.InterpolateFuntion.Linear, 0.5f);
        Driver.Run(after);

        var flaws = Driver
            .Audit()
            .Where(found =>
                found.StartsWith("Piece pictured sliding", StringComparison.Ordinal)
                || found.StartsWith("Text off screen", StringComparison.Ordinal)
            )
            .Select(found => found.Split(new[] { " at ", " \"" }, StringSplitOptions.None)[0]);

        Assert.Equal(flaw is null ? [] : [flaw], flaws);
    }

    /// <summary>
    /// A popup that opens beneath the dimmed backdrop of a window already open cannot be pressed, and no player sees it
    /// so; one that was open first waits beneath the newer window as it is meant to.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_popup_opened_beneath_an_older_windows_backdrop_is_flawed(bool popupOpenedLater, bool flawed)
    {
        var dialog = Window("Dialog", 10, Kit.Slab(new(Color.Black.WithAlpha(0.5f))).Blocking().Stretch());
        var popup = Window("CanvasUserToken", 8, Button(0, 0));
        foreach (var window in popupOpenedLater ? [dialog, popup] : (Node[])[popup, dialog])
            window.SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Window opened beneath", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    /// <summary>
    /// A dialog that the window manager opens without a backdrop leaves the screen beneath it live: standing clear of
    /// the buttons there it is no flaw, but laid over one of them it is a piece of the screen whose other buttons stay
    /// pressable round it.
    /// </summary>
    [Theory]
    [InlineData(-330, true)]
    [InlineData(40, false)]
    public void A_dialog_without_a_backdrop_is_judged_by_whether_it_stands_clear(float x, bool flawed)
    {
        Window("Menu", 8, Button(-420, 0), Button(500, 0)).SetParent(null);
        // Named as a popup that the window manager gives no backdrop.
        var dialog = Kit.Dialog("ok", null, Kit.Words("Meld", 24)).Wide(560).Centered(Anchor.Center, x);
        Window("CanvasDonate", 9, dialog).SetParent(null);
        Driver.Tick();

        var flaws = Driver
            .Audit()
            .Where(flaw => flaw.StartsWith("Dialog leaves the screen", StringComparison.Ordinal))
            .ToList();

        Assert.True(flawed == (flaws.Count == 1), string.Join("\n", flaws));
    }

    /// <summary>
    /// Two dialogs of two windows on one centre, or one over the other's middle, stack their frames and titles; a dialog
    /// opened over another hides the older one until it goes, and a dialog beside another is no flaw.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(200, false, true)]
    [InlineData(200, true, false)]
    [InlineData(420, false, false)]
    public void Two_dialogs_on_one_centre_are_stacked(float apart, bool opened, bool flawed)
    {
        static Node Window(string name, float x) =>
            Kit.ScreenCanvas(
                name,
                SortingLayer.Default,
                Kit.Dialog("ok", null, Kit.Words("Meld", 24)).Centered(Anchor.Center, x)
            );
        var older = Window("Older", -apart / 2);
        older.SetParent(null);
        Driver.Tick();
        var newer = Window("Newer", apart / 2);
        if (!opened)
            newer.GetInChildren<DialogFrame>()!.Enabled = false;
        newer.SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Dialogs stacked", StringComparison.Ordinal)).ToList();

        Assert.True(flawed == (flaws.Count == 1), string.Join("\n", flaws));
        newer.Destroy();
        Driver.Tick();
        Assert.True(older.GetInChildren<DialogFrame>()!.Shows);
    }

    /// <summary>
    /// A scene that takes the whole screen under a title of its own, as a reward's reveal does, hides every older
    /// dialog, on its centre or not, and gives it back as it goes.
    /// </summary>
    [Fact]
    public void A_scene_over_the_whole_screen_hides_every_older_dialog_until_it_goes()
    {
        var older = Kit.ScreenCanvas(
            "Older",
            SortingLayer.Default,
            Kit.Dialog("ok", null, Kit.Words("Meld", 24)).Centered(Anchor.Center, -300)
        );
        older.SetParent(null);
        Driver.Tick();
        var scene = Kit.ScreenCanvas(
            "Scene",
            SortingLayer.Default,
            Kit.Box("Scene").Stretch().With(new DialogFrame { HidesEvery = true })
        );
        scene.SetParent(null);
        Driver.Tick();

        Assert.False(older.GetInChildren<DialogFrame>()!.Shows);
        scene.Destroy();
        Driver.Tick();
        Assert.True(older.GetInChildren<DialogFrame>()!.Shows);
    }

    /// <summary>
    /// A button that floats over every window, as the console's, laid on the corner of a screen's button; the same
    /// button beside it, and a button of the screen's own that it may drag over, are no flaw.
    /// </summary>
    [Theory]
    [InlineData(90, false, true)]
    [InlineData(200, false, false)]
    [InlineData(90, true, false)]
    public void A_floating_button_over_a_screens_button_is_flawed(float x, bool draggedFromTheScreen, bool flawed)
    {
        Window("Menu", 8, Button(0, 0)).SetParent(null);
        var floater = Kit.RoundButton("console", null, side: 44).At(Anchor.Center, x, 20);
        Window("Tools", 5000, draggedFromTheScreen ? floater : floater.With(new Draggable())).SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Floating button", StringComparison.Ordinal)).ToList();

        Assert.True(flawed == (flaws.Count == 1), string.Join("\n", flaws));
    }

    /// <summary>
    /// The same button laid on a window's frame, as on the corner of a wide dialog that a narrow screen brings out to
    /// its edges, is flawed; beside the frame it is not.
    /// </summary>
    [Theory]
    [InlineData(-350, true)]
    [InlineData(-420, false)]
    public void A_floating_button_over_a_windows_frame_is_flawed(float x, bool flawed)
    {
        Window("Menu", 8, Kit.Dialog("ok", null, Kit.Words("Meld", 24)).Centered(Anchor.Center)).SetParent(null);
        var floater = Kit.RoundButton("console", null, side: 44).At(Anchor.Center, x, 0).With(new Draggable());
        Window("Tools", 5000, floater).SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Floating button", StringComparison.Ordinal)).ToList();

        Assert.True(flawed == (flaws.Count == 1), string.Join("\n", flaws));
    }

    /// <summary>A list's box too narrow for its chosen option cuts it to "…"; a box that holds it whole is no flaw.</summary>
    [Theory]
    [InlineData(220, true)]
    [InlineData(420, false)]
    public void A_chosen_option_cut_in_its_box_is_flawed(float width, bool flawed)
    {
        var choice = Kit.Choice(width).At(Anchor.Center);
        choice.Require<Dropdown>().Options = ["SMALL_FISH-STRAIGHT_LINE", "TURTLE-SINGLE"];
        Window("Tools", 8, choice).SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.StartsWith("Choice cut", StringComparison.Ordinal)).ToList();

        Assert.True(flawed == (flaws.Count == 1), string.Join("\n", flaws));
    }

    /// <summary>
    /// A tool's window opened over a dialog, as the console over the consent, whose body is not quite solid lets the
    /// dialog's words show between its own lines; a solid body, and a dim over the whole screen, are no flaw.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false, true)]
    [InlineData(1f, false, false)]
    [InlineData(0.9f, true, false)]
    public void A_window_whose_body_lets_the_words_beneath_show_through_is_flawed(
        float alpha,
        bool overTheWholeScreen,
        bool flawed
    )
    {
        Window("Consent", 8, Kit.Dialog("ok", null, Kit.Words("Meld", 24)).Centered(Anchor.Center)).SetParent(null);
        var body = Kit.Box("Body", Kit.Words("Log", 24).At(Anchor.TopLeft, 20, -20))
            .Backed(new(new Color(0.1f, 0.05f, 0.3f, alpha)))
            .Blocking();
        _ = overTheWholeScreen ? body.Stretch() : body.Stretch(new(80, 80, 80, 80));
        Window("Tools", 5000, body).SetParent(null);
        Driver.Tick();

        var flaws = Driver
            .Audit()
            .Where(flaw => flaw.StartsWith("Words of the window", StringComparison.Ordinal))
            .ToList();

        Assert.True(flawed == (flaws.Count == 1), string.Join("\n", flaws));
    }

    /// <summary>
    /// On a 4:3 canvas a window that shrinks as a whole makes its words and buttons too small; a table's stage that
    /// shrinks keeps the pieces that stand upright at their size.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_window_that_shrinks_on_a_narrow_canvas_is_too_small(bool upright, bool flawed)
    {
        Driver.Pixels = new(1024, 768);
        var words = Kit.Words("Meld", 20).Sized(120, 44).At(Anchor.Center, y: 60);
        var button = Button(0, -40);
        Kit.ScreenCanvas(
                "Test",
                SortingLayer.Default,
                Kit.Box("Window", upright ? words.Upright() : words, upright ? button.Upright() : button)
                    .Sized(Screen.ReferenceSize.X, Screen.ReferenceSize.Y)
                    .Centered(Anchor.Center)
                    .With(new FitsWidth { Width = Screen.ReferenceSize.X, IsStage = upright })
            )
            .SetParent(null);
        Driver.Tick();
        Driver.Tick();

        var flaws = Driver.Audit().Where(flaw => flaw.Contains(" under ", StringComparison.Ordinal)).ToList();

        Assert.True(flawed ? flaws.Count == 2 : flaws.Count == 0, string.Join("\n", flaws));
    }

    static Node Window(string name, int order, params Node?[] pieces) =>
        Kit.ScreenCanvas(name, SortingLayer.Default, pieces).Set<Canvas>(canvas => canvas.Order = order);

    // A dialog with a close button and a title long enough to widen its ribbon to the most that it takes.
    static Node TitledWindow(float width, float ribbon = 0) =>
        Kit.Dialog("Table 1001: the final places", () => { }, Kit.Words("Meld", 24))
            .Wide(width)
            .At(Anchor.Center)
            .Do(dialog => dialog["Title"].AtLeast(ribbon, Kit.RibbonHeight));

    // A dialog with a link pinned beside its title ribbon, from the window's right, as the shop sets its way to help.
    static Node LinkedWindow(float width) =>
        Kit.Dialog("Shop", () => { }, Kit.Words("Meld", 24))
            .Wide(width)
            .At(Anchor.Center)
            .With(Kit.LinkButton("Help with a purchase").Pin(Anchor.TopRight, Anchor.Right, -80, -34));

    static Node Caption(string text, float x) => Kit.Words(text, 24).Sized(200, 40).At(Anchor.Center, x);

    /// <summary>A time left on a pill, as the lobby's buttons count one down, with a mark drawn after its figures.</summary>
    static Node Countdown(Node mark) =>
        Kit.Row(Kit.Words("07:59:50", 18).OneLine())
            .Pad(8, 0)
            .High(28)
            .Backed(Theme.Pill(Theme.Ruby))
            .At(Anchor.Center)
            .With(mark);

    static Node Mark(float x) => Kit.Picture("CurrencyIcon/chip", 40).At(Anchor.Center, x);

    // A tile as a sister game's bonus shows it: a picture with a mark pinned in it, and a line of words beneath.
    static Node Tile(Node mark, Node? words = null) =>
        Kit.Column(
                Kit.Box("Header", Kit.Picture("CurrencyIcon/chip", 120), mark).Sized(120, 120),
                words ?? Kit.Words("Bonus 10% a day", 20)
            )
            .Gap(8)
            .At(Anchor.Center);

    static Node Art() => Kit.Picture("CurrencyIcon/chip", 200).At(Anchor.Center);

    static Node OnAPlate(ShapeStyle style) =>
        Kit.Box("Plate", Kit.Words("Meld", 24).OneLine().Centered(Anchor.Center))
            .Sized(160, 48)
            .Backed(style)
            .At(Anchor.Center);

    /// <summary>A player's name in a row beside the avatar's place, as a list's row has it.</summary>
    static Node NameInARow(Node name, float width) =>
        Kit.Row(Kit.Box("Avatar").Sized(56), name.Sized(width, 56)).Gap(10).At(Anchor.Center);

    /// <summary>A grid of buttons of one size, as a panel's menu of tools.</summary>
    static Node Menu(params string[] keys) =>
        Kit.Grid(2, 184, 56, keys.Select(key => Kit.PlainButton(key).Sized(176, 48))).At(Anchor.Center);

    /// <summary>A column of tabs with pictures, as a window's side tabs.</summary>
    static Node SideTabs(params string[] keys)
    {
        var group = new ToggleGroup();
        return Kit.Column(keys.Select(key => Kit.Tab(key, group, picture: "MenuIcon/gift").Wide(188)))
            .At(Anchor.Center);
    }

    /// <summary>A row of gold pips, each the given width and 16 units high, in the middle of the screen.</summary>
    static Node Pips(int count, float width, float gap) =>
        Kit.Row(Enumerable.Range(0, count).Select(_ => Kit.Slab(Theme.Pill(Theme.Gold), width, 16)))
            .Gap(gap)
            .At(Anchor.Center);

    static Node Plate(Node text) => Kit.Box("Plate", text.Centered(Anchor.Center)).Sized(120, 48).Backed(Theme.Plate);

    static Node List(Node row) => Kit.Box("List", Kit.Scroller(Kit.Column(row))).Sized(120, 60).At(Anchor.Center);

    /// <summary>A sideways list 120 units high, with more tiles than its 400 units show.</summary>
    static Node Strip(float tileHeight) =>
        Kit.Box(
                "Strip",
                Kit.Scroller(
                    Kit.Row(Enumerable.Range(0, 4).Select(_ => Kit.PlainButton("ok").Sized(160, tileHeight))),
                    horizontal: true
                )
            )
            .Sized(400, 120)
            .At(Anchor.Center);

    static void Whole(Node strip) => strip.Find("Scroll")!.WholeTiles();

    /// <summary>A sideways strip 120 units high of cells that are no controls, plates of the given height.</summary>
    static Node Cells(float height) =>
        Kit.Box(
                "Strip",
                Kit.Scroller(
                        Kit.Row(Enumerable.Range(0, 6).Select(_ => Kit.Slab(Theme.Plate, 100, height))).Gap(10),
                        horizontal: true
                    )
                    .WholeTiles(100, 10, 0)
            )
            .Sized(400, 120)
            .At(Anchor.Center);

    /// <summary>
    /// A sideways list of three tiles with a gold outline, laid so many units in from its ends, as wide as they and the
    /// room.
    /// </summary>
    static Node Framed(float room) =>
        Kit.Box(
                "Strip",
                Kit.Scroller(
                    Kit.Row(
                            Enumerable
                                .Range(0, 3)
                                .Select(_ => Kit.Slab(new ShapeStyle(Theme.Dusk, 18).Outlined(Theme.Gold, 3), 120, 100))
                        )
                        .Gap(10)
                        .Pad(room, 0),
                    horizontal: true
                )
            )
            .Sized(380 + 2 * room, 120)
            .At(Anchor.Center);

    /// <summary>A plate so many units from the screen's left side.</summary>
    static Node Tip() => Kit.Tooltip("Tap to draw", Anchor.Bottom).Centered(Anchor.Center);

    /// <summary>
    /// A button beneath the middle of a tip made by <see cref="Tip"/>, its top about so far under the tail's point: the
    /// tip is some 48 units high and its tail hangs 13 beneath it.
    /// </summary>
    static Node Beneath(float room = 6) => Kit.RoundButton("menu").Centered(Anchor.Center, 0, -(24 + 13 + room + 26));

    /// <summary>
    /// Three discs of a row, the middle one with its time left on a plate wider than itself, hung from its foot or
    /// carried in a place of its own.
    /// </summary>
    static Node Discs(bool carried)
    {
        var time = Kit.Row(Kit.Words("11:59:58", 19).OneLine())
            .Named("TimerPlate")
            .Pad(8, 0)
            .High(26)
            .Backed(Theme.Plate with { Radius = Theme.Round });
        var disc = Kit.RoundButton("gift");
        return Kit.Row(
                Kit.RoundButton("mail"),
                carried ? disc.Carrying(time, 4) : disc.With(time.Pin(Anchor.Bottom, Anchor.Top, 0, 4)),
                Kit.RoundButton("chat")
            )
            .KeepsPlatesApart(8)
            .Align(Anchor.Top)
            .Centered(Anchor.Center);
    }

    /// <summary>
    /// A list in a page of a set height whose whole rows end on a section's heading, with one row of the section
    /// beneath it; the heading kept with its rows or not.
    /// </summary>
    static Node Sections(bool kept)
    {
        var heading = Kit.Caption("friend_section_request").Align(Anchor.Left);
        var list = Kit.ScrollList(
                out _,
                [
                    .. Enumerable.Range(0, 3).Select(i => Plate(Kit.Words($"Row {i}", 24).OneLine()).Sized(300, 60)),
                    kept ? heading.HeadsRows() : heading,
                    Plate(Kit.Words("Row 3", 24).OneLine()).Sized(300, 60),
                ]
            )
            .FillsWholeRows();
        return Kit.Column(list).Gap(0).Sized(300, 3 * 60 + 3 * Kit.ListGap + 40 + 30).Centered(Anchor.Center);
    }

    /// <summary>Two round buttons a row's gap apart, the first with a count placed by <paramref name="hang"/>.</summary>
    static Node Buttons(Func<Node, Node> hang) =>
        Kit.Row(Kit.RoundButton("mail").With(hang(Kit.Badge("3"))), Kit.RoundButton("chat"))
            .Gap(10)
            .Centered(Anchor.Center);

    /// <summary>A hint as the first screen's: a plate in a box beside the mascot, with a pointer out of its top.</summary>
    static Node Hint(float pointerAbove) =>
        Kit.Box(
                "Hint",
                Kit.Slab(Theme.Floating).Named("Content").Stretch(),
                Kit.Slab(Theme.Floating with { Radius = 3 }, 18, 18)
                    .Named("Pointer")
                    .Rotated(45)
                    .Centered(Anchor.Top, 60, pointerAbove)
            )
            .Sized(400, 120)
            .Centered(Anchor.Center);

    static Node AtTheSide(float room) => Kit.Slab(Theme.Plate, 200, 60).At(Anchor.Left, room, 0);

    /// <summary>
    /// A list 140 units high of five rows 48 high, 12 apart, which rests on whole rows as the kit makes it or, as if
    /// laid out by hand, shows its third row cut at its foot.
    /// </summary>
    static Node Rows(bool whole)
    {
        var list = Kit.Box(
                "List",
                Kit.Scroller(Kit.Column(Enumerable.Range(0, 5).Select(_ => Kit.PlainButton("ok").Sized(200, 48))))
            )
            .Sized(240, 140)
            .At(Anchor.Center);
        if (!whole)
            list.GetInChildren<ShowsWholeMeasuredTiles>()!.Enabled = false;
        return list;
    }

    /// <summary>
    /// A list of four rows of a name and an amount, the third of which, when <paramref name="pushed"/>, holds an empty
    /// piece more at its end, or a <paramref name="badge"/>: its gap pushes that row's amount left of the others'.
    /// </summary>
    static Node Amounts(bool pushed, bool badge = false) =>
        Kit.Box(
                "List",
                Kit.Scroller(
                    Kit.Column(
                        Enumerable
                            .Range(0, 4)
                            .Select(row =>
                                Kit.Row(
                                        Kit.Words("Fah", 22).OneLine().FillWidth(),
                                        Kit.Words("31,000", 22).Named("Credit").OneLine().Wide(120),
                                        !pushed || row != 2 ? null
                                            : badge ? Kit.Slab(Theme.Plate, 20, 20)
                                            : new Node("Extra")
                                    )
                                    .Named($"Row{row}")
                                    .Gap(12)
                                    .High(48)
                                    .FillWidth()
                            )
                    )
                )
            )
            .Sized(360, 228)
            .At(Anchor.Center);

    /// <summary>
    /// A page 400 high of a list as high as its one row and the player's own row of the list's kind beneath it: at the
    /// page's foot when <paramref name="apart"/>, else right beneath the list; in a <paramref name="tray"/> drawn
    /// round the list that fills the page down to the own row.
    /// </summary>
    /// <summary>A group of one row, Fah's, and the player's own row pinned beneath it: Mali's, or a <paramref name="twin"/> of Fah's.</summary>
    static Node Pinned(bool apart, bool tray = false, bool twin = false) =>
        Kit.Column(
                tray
                    ? Kit.Column(Kit.ScrollList(out _, Standing("Fah")).HighAsRows(200, 48).FillWidth())
                        .Align(Anchor.Top)
                        .Fill()
                        .Backed(Theme.Inset)
                    : Kit.ScrollList(out _, Standing("Fah")).HighAsRows(200, 48).FillWidth(),
                apart && !tray ? Kit.Spacer() : null,
                Standing(twin ? "Fah" : "Mali")
            )
            .Gap(8)
            .Sized(300, 400)
            .At(Anchor.Center);

    /// <summary>A button at a page's right over a list of plated rows, so much room between its foot and the first.</summary>
    static Node ButtonOverRows(float room) =>
        Kit.Column(
                Kit.Row(Kit.Spacer(), Kit.GoButton("Join")).FillWidth(),
                Kit.ScrollList(
                        out _,
                        Enumerable.Range(0, 4).Select(i => Plate(Kit.Words($"Row {i}", 24).OneLine()).Sized(400, 60))
                    )
                    .HighAsRows(200)
                    .FillWidth()
            )
            .Gap(room)
            .Wide(400)
            .At(Anchor.Center);

    /// <summary>A wide dialog of one short sentence, its lines aligned to one side or centred, and an OK.</summary>
    static Node Notice(Vector2 alignment) =>
        Kit.Dialog(
                "Notice",
                null,
                Kit.Paragraph("Take your start chips and pick a table.").Align(alignment),
                Kit.Actions(Kit.PrimaryButton("OK"))
            )
            .Wide(860)
            .At(Anchor.Center);

    static Node Standing(string name) => Kit.Row(Kit.Words(name, 22).OneLine()).High(48).FillWidth().With<Place>();

    /// <summary>
    /// A row of three tiles of a picture, a name and a gauge, gathered in the middle of the tile, the second name long
    /// enough for two lines: <paramref name="held"/> names are two lines high in every tile.
    /// </summary>
    static Node Tiles(bool held) =>
        Kit.Grid(
                3,
                140,
                176,
                ((string[])["Farm", "Night market by the river", "Pier"]).Select(name =>
                    Kit.Column(
                            Kit.Slab(Theme.Chosen, 56, 78).Named("Cover"),
                            Kit.Words(name, 18).FillWidth().Do(words => _ = held ? words.HighAsLines(2) : words),
                            Kit.Row(Kit.GaugeBar(66, 12), Kit.Words("0/8", 18).OneLine()).Named("Track").Gap(6)
                        )
                        .Gap(4)
                        .Pad(8, 8)
                        .Sized(140, 176)
                        .Backed(Theme.Plate)
                )
            )
            .Gap(10)
            .At(Anchor.Center);

    /// <summary>A row of a group's standings, the kind that a list's rows and the player's own pinned row share.</summary>
    sealed class Place : Component;

    /// <summary>
    /// A grid of two columns of cells 200 wide, each a label at its left and its count at its right, less so much room
    /// at its right end: with none the count stands 12 units from the next cell's label, with 30 it stands clear;
    /// <paramref name="plated"/> cells stand each on a plate of its own, whose edges part their words.
    /// </summary>
    static Node Counts(float room, bool plated = false) =>
        Kit.Grid(
                2,
                200,
                34,
                Enumerable
                    .Range(0, 4)
                    .Select(_ =>
                        Kit.Row(
                                Kit.Words("Knocks", 20).OneLine().FillWidth().Align(Anchor.Left),
                                Kit.Words("0", 20).OneLine()
                            )
                            .Pad(new Insets(0, 0, room, 0))
                            .FillWidth()
                            .Do(cell =>
                            {
                                if (plated)
                                    cell.Backed(Theme.Plate);
                            })
                    )
            )
            .At(Anchor.Center);

    /// <summary>
    /// A list so many units high of so many rows 48 high, 12 apart, which the kit narrows to the rows that it shows whole:
    /// a box 220 high shows three of five and leaves 52 units beneath them, room for a fourth row.
    /// </summary>
    static Node Listed(int rows, float high) =>
        Kit.Box(
                "List",
                Kit.Scroller(Kit.Column(Enumerable.Range(0, rows).Select(_ => Kit.PlainButton("ok").Sized(200, 48))))
            )
            .Sized(240, high)
            .At(Anchor.Center);

    /// <summary>
    /// A box 240 by 280 whose page a list of so many rows 48 high fills, or stands in at its own height: a box 280 high
    /// shows four of eight and leaves 52 units beneath them. With <paramref name="shared"/> a second page, hidden, fills
    /// the box too, as the tabs of a window that keeps one size show their pages in turn; the second page is a plain box,
    /// or <paramref name="otherLaid"/>, a group of its own layout.
    /// </summary>
    static Node Paged(int rows, bool shared, float? high = null, Node? otherLaid = null)
    {
        var list = Kit.Scroller(
            Kit.Column(Enumerable.Range(0, rows).Select(_ => Kit.PlainButton("ok").Sized(200, 48)))
        );
        if (high is { } own)
            list.High(own);
        var other = shared
            ? (otherLaid ?? Kit.Box("Other")).Named("Other").With(Kit.PlainButton("ok").Sized(200, 48)).Fill().Hidden()
            : null;
        return Kit.Box("Pages", Kit.Box("Page", list).Fill(), other).Sized(240, 280).At(Anchor.Center);
    }

    /// <summary>
    /// A list of two rows 48 high alone in a box 240 by 280, with a hidden overlay stretched over the box above it: the
    /// list's place is its own, and the overlay takes nothing of its height.
    /// </summary>
    static Node Covered(Node overlay) =>
        Kit.Box(
                "List",
                Kit.Scroller(Kit.Column(Enumerable.Range(0, 2).Select(_ => Kit.PlainButton("ok").Sized(200, 48)))),
                overlay.Stretch().Hidden()
            )
            .Sized(240, 280)
            .At(Anchor.Center);

    /// <summary>
    /// A list of one row 48 high across a row, beside a column of three such rows: the row as high as that column, or
    /// set higher.
    /// </summary>
    static Node NextTo(float? rowHigh)
    {
        var row = Kit.Row(Kit.Column(OkButtons(3)), Kit.Scroller(Kit.Column(OkButtons(1)))).Wide(460);
        return (rowHigh is { } high ? row.High(high) : row).At(Anchor.Center);
    }

    /// <summary>A list that scrolls down through a grid of three cards 60 high in a row of four, in a box so high.</summary>
    static Node Tray(float high) =>
        Kit.Box(
                "Tray",
                Kit.Scroller(
                    Kit.Grid(
                        4,
                        50,
                        60,
                        Enumerable.Range(0, 3).Select(_ => Kit.Picture("cards/card0", 50, 60).Pressable())
                    )
                )
            )
            .Sized(260, high)
            .At(Anchor.Center);

    static IEnumerable<Node> OkButtons(int count) =>
        Enumerable.Range(0, count).Select(_ => Kit.PlainButton("ok").Sized(200, 48));

    /// <summary>
    /// A list 400 units wide that scrolls down through a grid of nine plates 120 units wide, in so many columns: room
    /// for three side by side.
    /// </summary>
    static Node Gridded(int columns) =>
        Kit.Box(
                "List",
                Kit.Scroller(Kit.Grid(columns, 120, 100, Enumerable.Range(0, 9).Select(_ => Kit.Slab(Theme.Plate))))
            )
            .Sized(400, 240)
            .At(Anchor.Center);

    /// <summary>A list 140 units high, turned to its start, of five plates 48 high, the first of which holds a mark.</summary>
    static Node Topped(Node mark) =>
        Kit.Box(
                "List",
                Kit.Scroller(
                    Kit.Column(
                        Enumerable
                            .Range(0, 5)
                            .Select(row => Kit.Slab(Theme.Plate).Sized(200, 48).With(row == 0 ? mark : null))
                    )
                )
            )
            .Sized(240, 140)
            .At(Anchor.Center);

    /// <summary>Words on their own, ending so many units before the edge of a plate to their right.</summary>
    static Node Beside(float room)
    {
        var words = Kit.Words("Meld", 24).OneLine();
        var width = words.Require<Text>().PreferredWidth;
        return Kit.Box(
                "Pair",
                words.Sized(width, 40).At(Anchor.Left, 0, 0),
                Kit.Slab(Theme.Plate, 120, 60).At(Anchor.Left, width + room, 0)
            )
            .Sized(400, 80)
            .At(Anchor.Center);
    }

    /// <summary>Words in a plate of their own, so many units inside its left edge.</summary>
    static Node Riding(float room)
    {
        var words = Kit.Words("Meld", 24).OneLine();
        var width = words.Require<Text>().PreferredWidth;
        return Kit.Box("Plate", words.Sized(width, 40).At(Anchor.Left, room, 0))
            .Sized(width + 40, 56)
            .Backed(Theme.Plate)
            .At(Anchor.Center);
    }

    /// <summary>A member's row of a list: a quiet line stacked over a score, in a row so many units high.</summary>
    static Node Stacked(float high) =>
        Kit.Row(Kit.Column(Kit.Caption("12 games").OneLine(), Kit.Words("1,250", 22).OneLine()))
            .Pad(16, 0)
            .Sized(240, high)
            .Backed(Theme.Plate)
            .At(Anchor.Center);

    /// <summary>Words laid over a plate drawn before them, not their own, so many units inside its left edge.</summary>
    static Node Behind(float room)
    {
        var words = Kit.Words("Meld", 24).OneLine();
        return Kit.Box(
                "Pair",
                Kit.Slab(Theme.Plate, 200, 60).At(Anchor.Left, 0, 0),
                words.Sized(words.Require<Text>().PreferredWidth, 40).At(Anchor.Left, room, 0)
            )
            .Sized(400, 80)
            .At(Anchor.Center);
    }

    static Node Shelf(bool centred) =>
        Kit.Box(
                "Shelf",
                Kit.Scroller(
                    Kit.Row(Kit.Slab(Theme.Plate).Sized(70, 80), Kit.Slab(Theme.Plate).Sized(70, 80)).Gap(10),
                    horizontal: true,
                    centred
                )
            )
            .Sized(400, 100);

    static Node Frame(Node text) =>
        Kit.Box("Frame", text.Centered(Anchor.Center)).Sized(120, 48).Clipped().At(Anchor.Center);

    /// <summary>
    /// A scene over the whole screen, as a chest's rewards are shown: a shade, a prize's card in the middle, and a close
    /// button on the screen or on the card.
    /// </summary>
    static Node Reveal(Node? onScreen, Node? onCard) =>
        Kit.Box(
                "Reveal",
                Kit.Slab(new(Theme.Ink.WithAlpha(0.6f))).Named("Shade").Stretch(),
                Kit.Row(Kit.Slab(Theme.Plate, 220, 280), onCard).Centered(Anchor.Center),
                onScreen
            )
            .With(new DialogFrame { HidesEvery = true })
            .Stretch();

    static Node DialogHolding(params Node[] body) =>
        Kit.Dialog("end_round_title", null, body).Wide(500).At(Anchor.Center);

    /// <summary>A card of five cells in a row, drawn on a plate as wide as five cells spaced 4 apart.</summary>
    static Node CellCard(float gap) =>
        Kit.Column(Kit.Row(Enumerable.Range(0, 5).Select(_ => Kit.Slab(Theme.Plate).Sized(24, 20))).Gap(gap))
            .Sized(5 * 24 + 4 * 4 + 20, 60)
            .Backed(Theme.Inset)
            .At(Anchor.Center);

    /// <summary>
    /// A balance's pill whose animation sets its amount's height, as a bounce does: on the words themselves, which the
    /// row also places, or on words stretched over a holder that the row places instead.
    /// </summary>
    static Node BouncedPill(bool held)
    {
        var words = Kit.Words("60", 22).OneLine();
        var amount = held ? Kit.Box("Amount", words.Stretch()).FillWidth().FillHeight() : words.FillWidth();
        return Kit.Row(Kit.Picture("CurrencyIcon/chip", 42), amount)
            .High(44)
            .Wide(150)
            .Backed(Theme.Plate with { Radius = Theme.Round })
            .With(new Animator(new AnimationState("Bounce", 5).Y(words, (0, 5))))
            .At(Anchor.Center);
    }

    static Node Tiles(float width) =>
        Kit.Row(Enumerable.Range(0, 4).Select(_ => Kit.Slab(Theme.Plate).Sized(width / 4 - 12, 80))).Gap(12);

    /// <summary>A ticker's strip with its words moved along it, as a pass moves them, once at each place given.</summary>
    static Node Ticker(params float[] xs) => TickerStrip(UIMovingTextAnnounce.EdgeFade, xs);

    /// <summary>A ticker's strip that fades its words out over so many units at its ends.</summary>
    static Node TickerStrip(float fade, params float[] xs)
    {
        var strip = Kit.Box("View").Sized(560, 48).Clipped(fade: fade).With<Ticker>().At(Anchor.Center);
        foreach (var x in xs)
        {
            var words = Kit.Words("Welcome to the tables", 24).OneLine();
            (words.AnchorMin, words.AnchorMax, words.Pivot, words.IgnoreLayout) = (
                Anchor.Center,
                Anchor.Center,
                Anchor.Left,
                true
            );
            words.AnchoredPosition = new(x, 0);
            strip.With(words);
        }
        return strip;
    }

    // A window's card as a window of its own makes it: the dialog's frame, with the close button on its corner.
    static Node WindowCard(Node title) =>
        Kit.Column(title, Kit.Words("Meld", 24))
            .Pad(40)
            .Wide(560)
            .Backed(Theme.Window)
            .Blocking()
            .With(Kit.RoundButton("close").OnCorner())
            .Centered(Anchor.Center);

    static Node OnGold(Color ink) =>
        Kit.Box("Plate", Kit.Words("Meld", 24).Tint(ink).Centered(Anchor.Center))
            .Sized(160, 60)
            .Backed(Theme.ButtonFace(Theme.Gold))
            .At(Anchor.Center);

    // A tile whose face runs from light to dark, with words near its top as a shop's tile has its amount.
    static Node OnEmber(Color ink) =>
        Kit.Box("Tile", Kit.Words("16,740,000", 24).Tint(ink).Centered(Anchor.Top, 0, -24))
            .Sized(200, 240)
            .Backed(new ShapeStyle(Theme.Ember, 16))
            .At(Anchor.Center);

    static Node Haze() => Kit.Slab(new(Theme.Cream.WithAlpha(0.3f)), 300, 100).At(Anchor.Center);

    static Node Holder(Node piece) => Kit.Box("Holder", piece).Stretch();

    // A card on a plate of its own, placed from the screen's middle.
    static Node Held(float x, float y) =>
        Kit.Box("Plate", Face(0, 0)).Backed(new ShapeStyle(Theme.Dusk, 12)).Sized(120, 120).At(Anchor.Center, x, y);

    // A seat as the tables hold it, in a holder of its own, with its hand's fan and count at the avatar's shoulder,
    // and as poker holds it, with its rank in a sit-and-go and the dealer's mark beside the avatar.
    // Each card given is one that the seat holds, placed from the screen's middle.
    static Node Seat(uint rank = 0, bool? dealer = null, float x = 0, params float[] cards)
    {
        var seat = Templates.Find("Prefabs/PlayerInfo")!.Build().Centered(Anchor.Center, x);
        seat.Require<ControlPlayerInfo>().SetCardCount(7);
        seat.Require<ControlPlayerInfo>().UpdateRank(rank);
        var holder = Holder(Holder(seat)).With(cards.Select(card => Face(card, 0)));
        if (dealer is { } shown)
            holder.With(
                Kit.Picture("Poker/Role/dealer", 40).Named("Role").At(Anchor.Center, -118, -60).Faded(shown ? 1 : 0)
            );
        return holder;
    }

    // The name of a poker hand, placed from the screen's middle.
    static Node HandName(float x, float y) =>
        UIPokerHandRate
            .Layout(20)
            .Do(name => name.Require<UIPokerHandRate>().SetRank(PokerRank.STRAIGHT))
            .Centered(Anchor.Center, x, y);

    static Node Pill(float x, float y) =>
        Kit.Row(Kit.Words("Bet 550", 20).OneLine())
            .Pad(12, 2)
            .High(34)
            .Backed(Theme.Pill(Theme.Plum))
            .At(Anchor.Center, x, y);

    // Two plates of cards side by side, with a narrow gap between them, as a list of melds lays them.
    static Node Plates() => Kit.Box("List", Held(-66, 0), Held(66, 0)).Sized(252, 120).At(Anchor.Center);

    // A seat that shows its chips on its plate.
    static Node Chips(Node seat)
    {
        seat.GetInChildren<ControlPlayerInfo>()!.SetChip(12_500);
        return seat;
    }

    // A chat balloon with a short line, its foot placed from the screen's middle.
    // A balloon where the screen's middle puts it: laying a balloon out sets its place, so it is placed after.
    static Node PlacedBalloon(float x, float y) => Balloon(0, 0).At(Anchor.Center, x, y);

    static Node Balloon(float x, float y)
    {
        var balloon = GameObjectFactory.NewBalloonChat().At(Anchor.Center, x, y);
        var chat = balloon.Require<ControlBalloonChat>();
        chat.SetBornBottomCenter();
        chat.ShowTime = 60;
        chat.AddMessage("Good luck");
        return balloon;
    }

    // A seat's word on its bet and its chip, placed from the screen's middle.
    static Node Bet(float x, float y) => Pill(x, y).With<SeatBet>();

    static Node Chip(float x, float y) => Kit.Picture("Poker/Chip/bet", 44).With<SeatBet>().At(Anchor.Center, x, y);

    // A card picked up from its row, its face risen by a fifth of its height as if it had settled there off stage.
    static Node Raised(Node card) =>
        card.Do(node =>
        {
            var view = node.Require<CardObject>();
            view.SelectCard();
            view.GetCardImage().AnchoredPosition = new(0, node.Height * CardObject.POPUP_HEIGHT_RATIO);
        });

    static Node Face(float x, float y) =>
        GameObjectFactory.NewCard(Card.KING_CLUB, raycastTarget: false).Sized(71, 100).At(Anchor.Center, x, y);

    // A hand of seven along the foot of the screen, as wide as a long hand and gathered in its middle, and a button
    // that acts on it.
    static Node[] HandAndItsButton(float gap)
    {
        var hand = Kit.Box("Hand")
            .Sized(800, 172)
            .At(Anchor.Bottom, 0, 96)
            .With(new CardLayout { Alignment = 0.5f, DefaultCardOverlap = 0.36f });
        var cards = hand.Require<CardLayout>();
        cards.Lay(Enumerable.Range(0, 7).Select(id => GameObjectFactory.NewCard(id, false)));
        return [hand, Kit.PlainButton("table_sort").Named("Sort").At(Anchor.Bottom, 0, 52).BesideHand(cards, 1, gap)];
    }

    // A row whose corners must stay readable: its cards may cover at most half of each other.
    static Node Fan(int count, float width)
    {
        var row = Kit.Box("Row")
            .Sized(width, 100)
            .At(Anchor.Center)
            .With(new CardLayout { DefaultCardOverlap = 0.4f, MostOverlap = 0.5f });
        row.Require<CardLayout>().Lay(Enumerable.Range(0, count).Select(id => GameObjectFactory.NewCard(id, false)));
        return row;
    }

    // Cards put by hand into a row, or into the row at a path below it, closer than the row lets them lie.
    static Node Pressed(Node root, string row = "")
    {
        var cards = row == "" ? root : root[row];
        for (var i = 0; i < 6; i++)
            GameObjectFactory.NewCard(i, false).SetParent(cards).Sized(50, 70).At(Anchor.Left, 30 + i * 8, 0);
        return root;
    }

    // The cards of the row at a path below the root moved by hand closer than the row lets them lie.
    static Node Squeezed(Node root, string row)
    {
        foreach (var (i, card) in root[row].Children.Index())
            card.Sized(50, 70).At(Anchor.Left, 30 + i * 8, 0);
        return root;
    }

    // A seat's melds as the table lays them, one meld of so many cards in the first slot.
    static Node Meld(int cards)
    {
        var melds = Templates.Find("Prefabs/PlayerCard")!.Build().Sized(262, 252).At(Anchor.Center);
        melds.ForceLayout();
        var meld = melds.Require<ControlPlayerCard>().AddMeld(0);
        meld.Lay(Enumerable.Range(0, cards).Select(id => GameObjectFactory.NewCard(id, false)));
        return melds;
    }

    // The round result as it opens, with one line: two cards laid down, and a hand of so many cards.
    static Node[] ResultLine(int hand)
    {
        uint[] cards = [.. Enumerable.Range(0, hand).Select(id => (uint)id)];
        UIEndRound.Create().AddScore(1, 0, 0, 0, new(-10, -10, [40, 41, 42], [0, 0, 0], cards, []), -1);
        return [];
    }

    static Node Button(float x, float y) => Kit.PlainButton("ok").Sized(160, 60).At(Anchor.Center, x, y);

    // A raise's amounts as the poker table shows them through the player's turn: a drawn panel with its own control.
    static Node Raise(float x, float y) =>
        Holder(
            Kit.Box(
                    "Raise",
                    Kit.Words("1,000", 24).Centered(Anchor.Left, 80),
                    Kit.RoundButton("plus", () => { }, 44).Centered(Anchor.TopRight, -30, -30)
                )
                .Backed(Theme.Floating)
                .Sized(260, 160)
                .At(Anchor.Center, x, y)
                .OpensBeside()
        );
}

/// <summary>
/// A Thai screen: an English word is a flaw, but not a name that stays in Latin letters, nor a player's name that the
/// screen shows, also where a sentence names the player.
/// </summary>
public sealed class ThaiScreenAuditTests : IDisposable
{
    readonly Driver driver = new("th");

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData("เลือกโต๊ะ Standard", true)]
    [InlineData("เข้าสู่ระบบด้วย LINE", false)]
    [InlineData("VIP 3 · 1,250 · 10K", false)]
    public void An_English_word_on_a_Thai_screen_is_a_flaw(string words, bool flawed)
    {
        Kit.ScreenCanvas(
                "Test",
                SortingLayer.Default,
                Kit.Column(Kit.Words(words, 24), Kit.Words($"{Markup.Escape("Mali")} ชนะ", 24), Kit.PlayerName("Mali"))
                    .At(Anchor.Center)
            )
            .SetParent(null);
        driver.Tick();

        var flaws = driver.Audit().Where(flaw => flaw.StartsWith("English word", StringComparison.Ordinal)).ToList();

        Assert.Equal(flawed, flaws.Count == 1);
        Assert.True(flawed || flaws.Count == 0, string.Join("\n", flaws));
    }
}

/// <summary>
/// In the lobby, a window that neither dims nor takes the screen covers what it is laid on: a strip over the tabs, a
/// banner that lets the pointer through over a button, a dialog round which the lobby's buttons stay live. A piece in
/// the free room between the tabs and the friends' button, and a dialog on a ground of its own, are no flaws.
/// </summary>
public sealed class LobbyCoverAuditTests : IDisposable
{
    readonly Driver driver = new();

    public LobbyCoverAuditTests()
    {
        driver.StartWithChips();
        driver.Run(2);
    }

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_piece_laid_over_the_lobbys_tabs_covers_them(bool blocking, bool onTheTabs)
    {
        var strip = Kit.Slab(Theme.Window, 110, 150);
        Open("Test", blocking ? strip.Blocking() : strip, onTheTabs ? Anchor.BottomLeft : Anchor.Left);

        var flaws = driver.Audit().Where(flaw => flaw.Contains("covered by a window opened over it")).ToList();

        Assert.True(
            onTheTabs ? flaws.Any(flaw => flaw.Contains("SelectRoomMode/Tabs/Friends")) : flaws.Count == 0,
            string.Join("\n", flaws)
        );
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_dialog_round_which_the_lobby_stays_live_leaves_it_live(bool onItsOwnGround, bool flawed)
    {
        var dialog = Kit.Dialog("ok", null, Kit.Words("Meld", 24));
        // Named as a popup of the window manager's that the window manager gives no backdrop.
        Open("CanvasDonate", onItsOwnGround ? dialog.OnItsOwnGround() : dialog.Centered(Anchor.Center), null);

        var flaws = driver.Audit().Where(flaw => flaw.StartsWith("Dialog leaves the screen", StringComparison.Ordinal));

        Assert.Equal(flawed, flaws.Any());
    }

    void Open(string name, Node piece, Vector2? corner)
    {
        if (corner is { } place)
            piece.At(place, place.X == 0 ? 60 : -20, place.Y == 0.5f ? -60 : 130);
        // On the lobby's own layer of windows, above its bars.
        var layer = driver.Find("CanvasSelectRoomMode").Require<Canvas>().Layer;
        Kit.ScreenCanvas(name, layer, piece).Set<Canvas>(canvas => canvas.Order = 50).SetParent(null);
        driver.Run(0.5);
    }
}
