namespace Cardvale.Client;

public static partial class Kit
{
    /// <summary>An on and off switch: a <see cref="Toggle"/>.</summary>
    public static Node Switch(bool on = false)
    {
        var knob = Knob();
        var track = Box("Track", knob).Sized(72, 38);
        return Box("Switch", track)
            .Sized(76, 44)
            .Toggled(
                on,
                look: isOn =>
                {
                    track.Backed(Theme.Pill(isOn ? Theme.Jade : Theme.Off));
                    knob.AnchoredPosition = new(isOn ? 17 : -17, 0);
                }
            );
    }

    /// <summary>A box to tick, with its words: a <see cref="Toggle"/>. In a group it is round.</summary>
    public static Node CheckBox(string key, bool on = false, ToggleGroup? group = null, bool oneLine = false)
    {
        var tick = Glyph("check", 30).Tint(Theme.Good);
        var frame = Theme.Well.Outlined(Theme.Amber.WithAlpha(0.7f), 2) with
        {
            Radius = group is null ? 9 : Theme.Round,
        };
        var words = Label(key).Font(22, bold: false).Align(Anchor.Left);
        if (oneLine)
            words.OneLine();
        return Row(Box("Box", tick).Sized(34).Backed(frame), words)
            .Named(key)
            .AtLeast(44, 44)
            .Align(Anchor.Left)
            .Toggled(on, group, isOn => tick.Active = isOn);
    }

    /// <summary>One <see cref="Toggle"/> of a group. With a picture it stands alone, as a side tab; else it goes in <see cref="Tabs"/>.</summary>
    public static Node Tab(string key, ToggleGroup group, bool on = false, string? picture = null)
    {
        var label = Label(key, 22).OneLine();
        var tab = Row(picture is null ? null : Picture(picture, 44), label).Named(key).Pad(14, 0).Gap(10);
        var resting = picture is null ? new(Color.Clear) : Theme.Plate;
        return (picture is null ? tab.High(44).FillWidth() : tab.Sized(188, 80).Align(Anchor.Left)).Toggled(
            on,
            group,
            isOn =>
            {
                tab.Backed(isOn ? Theme.Chosen : resting);
                label.Tint(isOn ? Theme.Cream : Theme.Quiet);
            }
        );
    }

    /// <summary>A bar of tabs of equal width, the first one on.</summary>
    public static Node Tabs(out ToggleGroup group, params string[] keys)
    {
        var tabs = group = new();
        return Tabs(keys.Select((key, index) => Tab(key, tabs, on: index == 0)));
    }

    public static Node Tabs(params IEnumerable<Node?> tabs) =>
        Row(tabs).Named("Tabs").Gap(2).Pad(3).FillWidth().Backed(Theme.Well with { Radius = 16 });

    /// <summary>Makes any piece a toggle; <paramref name="look"/> dresses it for on and off.</summary>
    public static Node Toggled(this Node node, bool on, ToggleGroup? group = null, Action<bool>? look = null) =>
        node.With(
                new Toggle
                {
                    Group = group,
                    IsOn = on,
                    Look = look,
                }
            )
            .With<ToggleManager>();

    /// <summary>
    /// A <see cref="Slider"/> from 0 to 1. One that only shows a value, such as a meter, takes no drag and is drawn in
    /// its live colours, not greyed as a control that is switched off.
    /// </summary>
    public static Node SliderBar(float width = 260, bool showsOnly = false)
    {
        var (fill, knob) = (Slab(Theme.Pill(Theme.Gold)).Named("Fill").Stretch(), Knob());
        var track = Box("Track", fill, knob).Backed(Theme.Well).Stretch(new(15, 17));
        var slider = new Slider
        {
            Fill = fill,
            Handle = knob,
            ShadesItself = !showsOnly,
            Interactable = !showsOnly,
        };
        return Box("Slider", track).Sized(width, 44).With(slider);
    }

    /// <summary>A <see cref="Dropdown"/>; code gives it its options.</summary>
    public static Node Choice(float width = 300)
    {
        // A choice too long for the box ends in "…"; the list shows it whole.
        var caption = Words(size: 22).OneLine().Align(Anchor.Left).FillWidth().Set<Text>(text => text.Ellipsis = true);
        return Row(caption, Glyph("down", 26).Tint(Theme.Amber))
            .Named("Dropdown")
            .Sized(width, 52)
            .Pad(16, 0)
            .Backed(FieldFrame(focused: false))
            .With(new Dropdown { Caption = caption.Require<Text>(), BuildList = ChoiceList });
    }

    static Node ChoiceList(Dropdown dropdown)
    {
        var rows = dropdown.Options.Select(
            (option, index) =>
                Row(Words(option, 22).OneLine())
                    .Named($"Option{index}")
                    .High(46)
                    .FillWidth()
                    .Pad(12, 0)
                    .Align(Anchor.Left)
                    .Backed(index == dropdown.Value ? Theme.Chosen : Theme.Inset with { Radius = 10 })
                    .Pressable(() => dropdown.Choose(index))
        );
        var list = ScrollList(out var content, rows).Stretch(6);
        content.Gap(4).Pad(2);
        return Box("Options", list)
            .Sized(0, Math.Min(dropdown.Options.Count, 6.5f) * 50 + 12)
            .Backed(Theme.Floating)
            .Blocking();
    }

    static Node Knob() => Slab(Theme.Pill(Theme.Paper) with { Shadow = 2 }, 30, 30).Named("Handle");
}
