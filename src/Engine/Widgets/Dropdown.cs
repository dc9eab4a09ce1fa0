/*
 * Shows one chosen text in a caption and, on a click, puts a list on a canvas of its own from
 * which another can be picked. Only the node of the open list says whether the widget is open, so
 * Fold, which destroys and clears it, is the way every path closes it: a pick, Escape, disabling,
 * a click on the button beside the list, or new options. The index goes through SetSilently, which
 * keeps it in range and the caption in step.
 */
namespace Cardvale.Engine;

/// <summary>One choice out of a list that unfolds on a click. Setting it from code calls the listeners too.</summary>
public class Dropdown : Control, IPointerClickHandler
{
    const int AboveEverything = 30000;

    IReadOnlyList<string> options = [];
    Node? unfolded;
    int value;

    public required Text Caption { get; init; }

    /// <summary>Builds the open list; its rows call <see cref="Choose"/>.</summary>
    public required Func<Dropdown, Node> BuildList { get; init; }

    public Signal<int> Changed { get; } = new();
    public bool IsOpen => unfolded is not null;

    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            options = [.. value];
            Fold();
            // Here the lower-case name is the new list, so the property reads the current index,
            // which is clamped to the new options without calling listeners.
            SetSilently(Value);
        }
    }

    public int Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetSilently(value);
            if (this.value != before)
                Changed.Invoke(this.value);
        }
    }

    public void SetSilently(int index)
    {
        // With three options, 7 becomes 2. The inner Max keeps the upper bound at 0 for an empty
        // list, since Clamp throws when its maximum is below its minimum.
        value = Math.Clamp(index, 0, Math.Max(options.Count - 1, 0));
        Caption.Value = options.ElementAtOrDefault(value) ?? "";
    }

    public void Choose(int index)
    {
        // Folding first means the listeners run with the list already closed.
        Fold();
        Value = index;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable || IsOpen || options.Count == 0)
            return;
        unfolded = Node.Create("DropdownList");
        unfolded.Add(new Canvas { Mode = RenderMode.Overlay, Order = AboveEverything });
#pragma warning disable RS0030 // The engine's own widget, beneath the game's kit.
        unfolded.Add(new Button { ShadesItself = false }).Clicked.Add(Fold);
#pragma warning restore RS0030

        var list = BuildList(this);
        var area = Node.WorldRect.Transform(Matrix3x2.CreateScale(1 / Screen.WorldPerUnit));
        list.Width = area.Width;
        // The layout is forced because the height is read on the next line.
        list.SetParent(unfolded).ForceLayout();
        var fitsBelow = area.Min.Y - list.Height > unfolded.Rect.Min.Y;
        list.Pivot = fitsBelow ? Anchor.Top : Anchor.Bottom;
        list.LocalPosition = new(area.Center.X, fitsBelow ? area.Min.Y - 4 : area.Max.Y + 4);
    }

    protected override void OnUpdate()
    {
        if (Input.KeyDown(Key.Escape))
            Fold();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Fold();
    }

    void Fold()
    {
        unfolded?.Destroy();
        unfolded = null;
    }
}
