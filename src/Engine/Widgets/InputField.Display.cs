/*
 * Draws the state of the field: text or dots, placeholder, selection and blinking caret. Show
 * recomputes all of it from the value, caret and anchor, and has to run after each change to them;
 * OnLateUpdate calls it again only when the viewport has changed size, and otherwise just blinks
 * the caret. Marks holds the areas that Show measured and paints them.
 */
using SkiaSharp;

namespace Cardvale.Engine;

public partial class InputField
{
    const double BlinkSeconds = 0.53;

    readonly Marks marks = new();
    Vector2 viewSize;
    Vector2 scroll;
    double lastMove;

    public Color CaretColor
    {
        get => marks.Color;
        set => marks.Color = value;
    }

    protected override void OnLateUpdate()
    {
        if (Display.Node.Parent!.Size != viewSize)
            Show();
        // Each phase lasts 0.53 seconds, counted from the last Show, so the caret is solid right
        // after a move: 0.3 seconds gives 0.57, visible; 0.8 gives 1.51, hidden.
        marks.CaretVisible = IsFocused && (Time.RealNow - lastMove) / BlinkSeconds % 2 < 1;
    }

    void Show()
    {
        if (Node is null)
            return;
        (Display.Rich, Display.Wrap, Display.MinFontSize) = (false, MultiLine, Display.FontSize);
        Display.Value = Masked ? new('•', value.Length) : value;
        Placeholder?.Active = value.Length == 0;

        var text = Display.Node;
        viewSize = text.Parent!.Size;
        text.AnchorMin = text.AnchorMax = text.Pivot = Anchor.TopLeft;
        var axis = MultiLine ? 1 : 0;
        var size = viewSize;
        size[axis] = Math.Max(size[axis], Display.MeasureAt(viewSize.X)[axis] + Marks.CaretWidth);
        text.Size = size;

        // Without focus the caret counts as 0, so the view returns to the start of the text even
        // if Set left the caret at its end.
        marks.Caret = Display.CaretAt(IsFocused ? caret : 0);
        marks.Selection = caret == anchor ? [] : [.. Display.AreasBetween(Selection.Start.Value, Selection.End.Value)];
        // Scrolls only as far as the caret needs: in a view 100 wide, a caret at 150 moves a
        // scroll of 0 to 150 + 2 - 100 = 52.
        scroll[axis] = Math.Max(
            Math.Min(scroll[axis], marks.Caret.Min[axis]),
            marks.Caret.Max[axis] + Marks.CaretWidth - viewSize[axis]
        );
        // The size is never below the view's, so the upper bound can't be negative, and it is 0 on
        // the axis that doesn't scroll.
        scroll = Vector2.Clamp(scroll, Vector2.Zero, size - viewSize);
        text.AnchoredPosition = new(-scroll.X, scroll.Y);
        lastMove = Time.RealNow;
        Screen.Invalidate(Node);
    }

    sealed class Marks : Graphic
    {
        public const float CaretWidth = 2;

        public Rect Caret { get; set; }
        public Rect[] Selection { get; set; } = [];
        public bool CaretVisible
        {
            get;
            set => Redraw(ref field, value);
        }

        internal override void Draw(Painter painter)
        {
            foreach (var area in Selection)
                painter.Canvas.DrawRect(
                    SKRect.Create(area.Min.X, area.Min.Y, area.Width, area.Height),
                    painter.Solid(Color.WithAlpha(0.3f))
                );
            if (CaretVisible)
                painter.Canvas.DrawRect(
                    SKRect.Create(Caret.Min.X, Caret.Min.Y + 2, CaretWidth, Caret.Height - 4),
                    painter.Solid(Color)
                );
        }
    }
}
