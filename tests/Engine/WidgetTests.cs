/*
 * Drives buttons, scroll views, toggles, sliders and input fields through reported pointer and
 * keyboard input. The tests lay boxes out on Surface, press them or send keys, and compare
 * counters, Calls or widget state. AssertCalls compares everything recorded since the last check,
 * so it also shows that silent changes reported nothing.
 */
namespace Cardvale.Engine.Tests;

public class WidgetTests : StageTest
{
    [Fact]
    public void Clicks_bubble_and_are_stopped_by_groups_clips_and_a_zero_scale()
    {
        var frame = Box(Surface, 100, 100);
        var button = Box(frame, 80, 80).Add<Button>();
        // Spans 80 to 100 beside a button that ends at 40 and a frame that ends at 50, so a click
        // here must bubble, and a clip on the frame cuts it off.
        var inner = Box(button.Node, 20, 20, x: 90).Add(new Shape { BlocksInput = true }).Node;
        var group = frame.Add<CanvasGroup>();
        var clicks = 0;
        button.Clicked.Add(() => clicks++);

        Press(inner);
        Assert.Equal(1, clicks);
        // Each switch is undone before the next, so each must block the press by itself.
        foreach (
            var set in (Action<bool>[])
                [
                    on => group.Interactable = !on,
                    on => group.BlocksInput = !on,
                    on => frame.GetOrAdd<Clip>().Enabled = on,
                    on => frame.Scale = new(on ? 0 : 1, 1),
                ]
        )
        {
            set(true);
            Press(inner);
            set(false);
        }
        Assert.Equal(1, clicks);

        group.Interactable = false;
        button.Node.Add(new CanvasGroup { IgnoreParentGroups = true });
        Press(inner);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_drag_scrolls_and_cancels_the_click_and_the_end_is_reported_once()
    {
        var viewport = Box(Surface, 200, 200);
        var scroll = viewport.Add(new ScrollView { Content = Box(viewport, 200, 1000, y: -400) });
        var row = Box(scroll.Content!, 200, 50, y: 400).Add<Button>();
        row.Clicked.Add(() => Calls.Add("click"));
        scroll.ReachedEnd.Add(() => Calls.Add("end"));

        // Content of 1000 in a view of 200 leaves 800 to scroll; a drag of 80 is a tenth of that,
        // hence 0.9.
        Press(row.Node, drag: new(0, -80));
        AssertNear(new(0, 0.9f), scroll.NormalizedPosition);
        // Three pixels are too few to count as a drag, so this press still clicks.
        Press(row.Node, drag: new(0, 3));
        Input.ReportWheel(new(0, -100));
        Tick(5);
        AssertNear(new(0, 800), scroll.Offset);
        AssertCalls("click end");

        scroll.Content!.Height = 100;
        Tick();
        AssertNear(default, scroll.Offset);
    }

    [Fact]
    public void Toggles_and_sliders_report_changes_from_code_but_not_silent_ones()
    {
        var group = new ToggleGroup();
        var (a, b) = (Tab("a", on: true), Tab("b", on: false));
        // The group turns a off, which is reported before b's own change; the repeated assignment
        // and the press on the chosen tab report nothing.
        b.IsOn = true;
        b.IsOn = true;
        Press(b.Node);
        AssertCalls("a:False b:True");
        a.SetSilently(true);
        Assert.False(b.IsOn);

        var slider = Box(Surface, 200, 40, y: 200).Add(new Slider { WholeNumbers = true });
        slider.SetRange(0, 10);
        // The long drag gives 10, and this handler sets 6. That nested change reaches both
        // handlers before the outer call passes its 10 to the second one, hence 6 before 10.
        slider.Changed.Add(value => slider.Value = Math.Min(value, 6));
        slider.Changed.Add(value => Calls.Add($"{value}"));
        Press(slider.Node, drag: new(500, 0));
        slider.SetSilently(1);
        AssertCalls("5 6 10");

        Toggle Tab(string name, bool on)
        {
            var toggle = Box(Surface, 50, 50).Add(new Toggle { Group = group, IsOn = on });
            toggle.Changed.Add(value => Calls.Add($"{name}:{value}"));
            return toggle;
        }
    }

    [Fact]
    public void A_field_takes_thai_edits_by_mark_and_uses_the_clipboard()
    {
        var (name, code) = (Field(100), Field(-100));
        (code.Filter, code.CharacterLimit, code.Masked) = (char.IsAsciiDigit, 4, true);
        name.EndEdit.Add(Calls.Add);
        Press(name.Node);
        Input.ReportText("น้ำที่ 12345");
        // Each Right passes a whole letter with its marks, น้ำ and then ที่, while Backspace takes
        // only the last mark. The cut text is " 12345"; on pasting, the filter drops the space and
        // the limit drops the 5.
        Keys(
            (Key.Home, 0),
            (Key.Right, 0),
            (Key.Right, 0),
            (Key.Backspace, 0),
            (Key.End, Modifiers.Shift),
            (Key.X, Modifiers.Control),
            (Key.Tab, 0),
            (Key.V, Modifiers.Control)
        );
        AssertCalls("น้ำที");
        Assert.Equal(("1234", "••••"), (code.Value, code.Display.Value));

        // Copying from the masked field leaves the clipboard with the text cut earlier.
        Keys((Key.A, Modifiers.Control), (Key.C, Modifiers.Control));
        Assert.Equal(" 12345", Stage.Host.Clipboard);
        Keys((Key.Escape, 0));
        Assert.True(Input.KeyDown(Key.Escape) && Input.Selected is null);

        InputField Field(float y)
        {
            var node = Box(Surface, 200, 40, y: y);
            return node.Add(new InputField { Display = Box(node, 0, 0).Add<Text>() });
        }

        static void Keys(params (Key Key, Modifiers Modifiers)[] strokes)
        {
            foreach (var (key, modifiers) in strokes)
                Input.ReportKey(key, modifiers);
            Tick(strokes.Length);
        }
    }
}
