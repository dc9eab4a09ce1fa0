namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>
    /// A mark pinned on a box's corner or edge, a picture that its box's layout does not place, that hangs out of the
    /// box onto the letters of a piece beside it, drawn beneath them: a download mark hung half below a tile's picture,
    /// under the words of the line below. Words inside the mark's own box, a button's caption under its lock say, are
    /// its box's to arrange; words on a plate of their own, a count on its badge, hide what hangs behind the plate. A
    /// mark drawn over the words is a picture over text.
    /// </summary>
    IEnumerable<string> MarksOverTextsBeside()
    {
        var drawn = Stage.FindAll<Graphic>().ToList();
        Dictionary<Graphic, int> order = [];
        foreach (var graphic in drawn)
            order[graphic] = order.Count;
        var texts = VisibleTexts()
            .Where(text => !IsMoving(text.Node))
            .Select(text => (Text: text, Letters: Letters(text, 0.2f)))
            .Where(text => text.Letters is { Width: > 1, Height: > 1 })
            .ToList();
        foreach (var mark in Stage.FindAll<Image>())
        {
            if (
                mark.Sprite is null
                || !IsVisible(mark)
                || !IsPinned(mark.Node)
                || mark.Node.Parent is not { } box
                || box.Get<Canvas>() is not null
                || IsMoving(mark.Node)
            )
                continue;
            var area = OnScreen(mark.Node, mark.Node.Rect);
            var held = OnScreen(box, box.Rect);
            if (Encloses(held, area, new(2)))
                continue;
            foreach (var (text, letters) in texts)
                if (
                    order[text] > order[mark]
                    && !text.Node.IsWithin(box)
                    && LayerOf(text.Node) == LayerOf(mark.Node)
                    && PopoverOf(text.Node) == PopoverOf(mark.Node)
                    && area.Intersect(letters) is var both
                    // Even the tops of the letters: a mark that touches them reads as a stain on the words.
                    && both.Height > letters.Height * 0.15f
                    && both.Width > 4
                    && !Encloses(held, both, default)
                    && !HiddenBetween(drawn, order[mark], order[text], both)
                )
                {
                    yield return $"Mark hung over the words beside its box at {mark.Node.Path}, over \"{text.PlainText}\" at {text.Node.Path}";
                    break;
                }
        }
    }

    // Whether a piece drawn after the mark and before the words, their badge say, lies over the whole of the place.
    static bool HiddenBetween(List<Graphic> drawn, int mark, int text, Rect place)
    {
        for (var i = mark + 1; i < text; i++)
            if (
                drawn[i] is not Text
                && IsVisible(drawn[i])
                && IsDrawn(drawn[i])
                && Encloses(OnScreen(drawn[i].Node, drawn[i].Node.Rect), place, default)
            )
                return true;
        return false;
    }
}
