namespace Cardvale.Client;

/// <summary>
/// Marks a heading that a window shows in gold words of its own rather than on a dialog's ribbon, such as the
/// check-in's: what stands over windows, as the announcement banner, keeps clear of it as of a ribbon.
/// </summary>
public sealed class Headline : Component
{
    /// <summary>Whether the heading shows: active, and not faded out with its window.</summary>
    public bool Shows => Node.ActiveInHierarchy && CanvasGroup.At(Node).Alpha > 0.05f;

    /// <summary>
    /// The titles that show on the screen: the dialogs' ribbons and the headings of windows. A heading that scrolls
    /// with a list is the label of a part of it, which goes beneath what stands over the list as its rows do.
    /// </summary>
    public static IEnumerable<Node> ShownTitles() =>
        Stage
            .FindAll<DialogFrame>()
            .Where(frame => frame.Shows)
            .Select(frame => frame.Node.Find("Title"))
            .OfType<Node>()
            .Where(title => title.ActiveInHierarchy)
            .Concat(
                Stage
                    .FindAll<Headline>()
                    .Where(heading => heading.Shows && heading.Node.GetInAncestors<ScrollView>() is null)
                    .Select(heading => heading.Node)
            );
}
