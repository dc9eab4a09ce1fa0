namespace Cardvale.Testing;

// A plate that lays its pieces out in a column, half or more of whose height goes to pieces that show nothing: rows
// faded out or left empty that keep their room, so that a large plate stands round a small line, or an empty strip runs
// beneath what it holds. A piece that is hidden gives its room back, and so is never counted. A tile beside tiles of
// its size, a pack locked among packs on sale say, keeps the size of its row on purpose.
public sealed partial class Driver
{
    /// <summary>The least room, in units, that pieces showing nothing must take before a plate reads as kept for them.</summary>
    const float LeastBlankRoom = 60;

    IEnumerable<string> PlatesBiggerThanWhatTheyHold()
    {
        foreach (var plate in Stage.FindAll<Shape>())
        {
            var node = plate.Node;
            if (
                !IsVisible(plate)
                || !IsDrawn(plate)
                || IsMoving(node)
                || node.Get<ColumnLayout>() is not { Enabled: true } column
                || AmongLikeTiles(node)
            )
                continue;
            var units = UnitsPerLocal(node);
            var (blank, pieces) = (0f, 0);
            foreach (var child in node.Children)
            {
                if (!child.Active || child.IgnoreLayout)
                    continue;
                pieces++;
                if (child.Size.Y > 0 && !ShowsAnything(child))
                    blank += (child.Size.Y + column.Spacing) * units;
            }
            var high = node.Size.Y * units;
            if (pieces > 1 && blank >= LeastBlankRoom && blank >= high / 2)
                yield return FormattableString.Invariant(
                    $"Plate much bigger than what it holds at {node.Path} ({blank:0} of its {high:0} units show nothing)"
                );
        }
    }

    static bool AmongLikeTiles(Node tile) =>
        tile.Parent?.Children.Any(other =>
            other != tile
            && other.Active
            && other.Get<Shape>() is not null
            && Vector2.Distance(other.Size, tile.Size) < 1
        ) == true;

    static bool ShowsAnything(Node piece) =>
        piece
            .GetAllInChildren<Graphic>()
            .Any(graphic => IsVisible(graphic) && IsDrawn(graphic) && graphic is not Text { Value: "" });
}
