namespace Cardvale.Client;

/// <summary>
/// Keeps a box as high as the rows of the list inside it, up to the foot of its <see cref="Rows"/>th row, beyond which
/// the list scrolls, and at least <see cref="Least"/> units, as rows come and go (<see cref="Kit.HighAsItsRows"/>).
/// </summary>
public sealed class HighAsItsRows : Component
{
    public int Rows { get; init; }
    public float Least { get; init; }

    ScrollView? view;

    protected override void OnLateUpdate()
    {
        view ??= Node.GetInChildren<ScrollView>(includeInactive: true);
        if (view?.Content is not { } content)
            return;
        var height = Math.Max(Least, content.ActiveInHierarchy ? Tall(content) : 0);
        if (Math.Abs(Node.Height - height) > 0.5f)
            Node.High(height);
    }

    // How far down the content the foot of its last row, or of the last that the box is to show, lies.
    float Tall(Node content)
    {
        var (counted, foot) = (0, 0f);
        foreach (var row in content.Children)
        {
            if (!row.Active || row.IgnoreLayout)
                continue;
            if (++counted > Rows)
                return foot;
            foot = content.Rect.Max.Y - content.ToLocal(row.WorldRect.Min).Y;
        }
        return counted == 0 ? 0 : content.Size.Y;
    }
}
