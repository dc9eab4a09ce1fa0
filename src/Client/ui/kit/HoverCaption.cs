namespace Cardvale.Client;

/// <summary>
/// Names a button that shows only a picture: its caption appears below it while the pointer is over it, over what
/// lies there, as a list dropped open does, until the pointer leaves.
/// </summary>
public sealed class HoverCaption(string key) : Component, IHoverHandler
{
    const float Margin = 8;

    Node? caption;

    /// <summary>
    /// A piece that hangs from the button's foot without being a part of it, the plate that stands beneath it in its
    /// place in a row (see <see cref="Kit.Carrying"/>): the caption opens beneath it too.
    /// </summary>
    public Node? Carried { get; set; }

    public void OnHover(bool inside)
    {
        if (inside && caption is null)
        {
            caption = Tooltip(key, Anchor.Top)
                .Named("Caption")
                .Centered(Anchor.Bottom, y: Depth())
                .OpensOver()
                .SetParent(Node);
            caption.KeepOnScreen(Margin);
        }
        else if (inside && caption is not null)
            // Placed anew each time it opens: what hangs beneath the row may have come or gone since.
            caption.AnchoredPosition = caption.AnchoredPosition with
            {
                Y = Depth(),
            };
        if (inside && caption is not null)
            ClearNeighboursPlates(caption);
        caption?.Active = inside;
    }

    float Depth() => -34 - Hang(Node);

    /// <summary>
    /// Lowers the caption beneath a plate that a neighbour in its row carries, a time left say, where the two would
    /// meet: the caption, wider than its disc, would run into the neighbour's plate and read as one with it.
    /// </summary>
    void ClearNeighboursPlates(Node bubble)
    {
        bubble.ForceLayout();
        var perUnit = bubble.Width > 0 ? bubble.WorldRect.Width / bubble.Width : 1;
        foreach (var other in carriers)
        {
            if (other == this || other.Carried is not { ActiveInHierarchy: true } plate)
                continue;
            var (mine, theirs) = (bubble.WorldRect, plate.WorldRect.Grow(Margin / 2 * perUnit));
            if (!mine.Overlaps(theirs))
                continue;
            bubble.AnchoredPosition -= new Vector2(0, (mine.Max.Y - theirs.Min.Y) / perUnit);
        }
    }

    static readonly List<HoverCaption> carriers = [];

    protected override void OnEnable()
    {
        if (Carried is not null)
            carriers.Add(this);
    }

    protected override void OnDisable() => carriers.Remove(this);

    /// <summary>
    /// How far what the button carries reaches below its foot, a time left on a plate say: the caption opens beneath
    /// that, so that the button still shows all that it tells while it is named.
    /// </summary>
    static float Hang(Node button)
    {
        var (foot, lowest) = (button.Rect.Min.Y, button.Rect.Min.Y);
        foreach (var part in button.Children)
            if (part.Active)
                lowest = Math.Min(lowest, Lowest(button, part));
        if (button.Get<HoverCaption>()?.Carried is { ActiveInHierarchy: true } carried)
            lowest = Math.Min(lowest, Lowest(button, carried));
        return foot - lowest;
    }

    static float Lowest(Node button, Node part)
    {
        var rect = part.WorldRect;
        return Math.Min(button.ToLocal(rect.Min).Y, button.ToLocal(rect.Max).Y);
    }
}

public static partial class Kit
{
    /// <summary>Gives a picture button its caption on hover.</summary>
    public static Node Captioned(this Node node, string key) => node.With(new HoverCaption(key));

    /// <summary>
    /// Hangs a plate from a disc's foot, its time left say, rising onto the disc by <paramref name="rise"/>. The two
    /// stand in a place of the disc's width, the plate centred beneath the disc; a row of such discs keeps its gaps
    /// even and wide enough for the plate with <see cref="KeepsPlatesApart"/>, so that a plate wider than its disc
    /// stands beneath its own disc and not beneath a neighbour's. A caption that the disc shows on hover opens beneath
    /// the plate.
    /// </summary>
    public static Node Carrying(this Node disc, Node plate, float rise)
    {
        disc.Get<HoverCaption>()?.Carried = plate;
        return Box($"{disc.Name}Place", disc.At(Anchor.Top), plate.At(Anchor.Bottom))
            .Sized(disc.Width, disc.Height + plate.Height - rise)
            .With(new Carries { Plate = plate });
    }

    /// <summary>
    /// Spaces a row of discs, some of which carry a plate wider than themselves (<see cref="Carrying"/>), with one gap,
    /// as wide as the plates need: the gaps stay even whether a plate hangs in the row or not. The rows given as
    /// <paramref name="inner"/>, discs of the row gathered in a row of their own, take the same gap.
    /// </summary>
    public static Node KeepsPlatesApart(this Node row, float gap, params Node[] inner) =>
        row.Gap(gap).With(new KeepsPlatesApart { Least = gap, Inner = inner });
}

/// <summary>The place of a disc that carries a plate beneath it (<see cref="Kit.Carrying"/>).</summary>
public sealed class Carries : Component
{
    public required Node Plate { get; init; }

    /// <summary>How far, in canvas units, the plate reaches past each side of its disc's place.</summary>
    public float Overhang => Plate.ActiveInHierarchy ? Math.Max(0, (Plate.Width - Node.Width) / 2) : 0;

    /// <summary>What a piece of a row covers on the screen, with the plate that it carries if it carries one.</summary>
    public static Rect Extent(Node piece) =>
        piece.Get<Carries>() is { Plate: { ActiveInHierarchy: true } plate }
            ? Rect.Between(
                Vector2.Min(piece.WorldRect.Min, plate.WorldRect.Min),
                Vector2.Max(piece.WorldRect.Max, plate.WorldRect.Max)
            )
            : piece.WorldRect;
}

/// <summary>Keeps one gap between a row's discs, wide enough that no plate that one carries reaches a neighbour.</summary>
public sealed class KeepsPlatesApart : Component
{
    /// <summary>How far, in canvas units, a plate's end keeps from the neighbouring disc.</summary>
    public const float Clear = 6;

    public required float Least { get; init; }
    public required Node[] Inner { get; init; }

    protected override void OnLateUpdate()
    {
        // The two widest overhangs together: two neighbours may each carry one.
        var (widest, next) = (0f, 0f);
        Reach(Node, ref widest, ref next);
        foreach (var row in Inner)
            Reach(row, ref widest, ref next);
        var gap = widest > 0 ? Math.Max(Least, widest + next + Clear) : Least;
        Spread(Node, gap);
        foreach (var row in Inner)
            Spread(row, gap);
    }

    static void Reach(Node row, ref float widest, ref float next)
    {
        foreach (var place in row.Children)
        {
            if (!place.ActiveInHierarchy || place.Get<Carries>() is not { } carries)
                continue;
            var overhang = carries.Overhang;
            if (overhang > widest)
                (widest, next) = (overhang, widest);
            else if (overhang > next)
                next = overhang;
        }
    }

    static void Spread(Node row, float gap)
    {
        if (row.Get<LineLayout>() is { } line && Math.Abs(line.Spacing - gap) > 0.5f)
            row.Gap(gap);
    }
}
