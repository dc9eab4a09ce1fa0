/*
 * Turns typed text and keys into edits of the field, and ignores both unless it is focused and
 * usable. Typing, pasting and the line break of Enter go through OnText, which converts, filters
 * and trims to the limit before Replace swaps the selection for the result. Erasing widens an
 * empty selection first and then replaces it with nothing. Keys that only move the caret go
 * through MoveCaret, where Shift keeps the anchor and so extends the selection.
 */
using System.Globalization;

namespace Cardvale.Engine;

public partial class InputField : IKeyboardHandler
{
    public void OnText(string text)
    {
        if (!IsFocused || !IsUsable)
            return;
        var taken = string.Concat(
            text.Select(c => Convert?.Invoke(c) ?? c)
                .Where(c => (c == '\n' ? MultiLine : !char.IsControl(c)) && (Filter?.Invoke(c) ?? true))
        );
        // Selected characters are about to go, so they count as room: a full field with a limit of
        // 10 and 3 selected takes 3 more.
        var room = CharacterLimit > 0 ? CharacterLimit - value.Length + Math.Abs(caret - anchor) : int.MaxValue;
        if (taken.Length > 0 && room > 0)
            Replace(taken[..Math.Min(taken.Length, room)]);
    }

    public bool OnKey(Key key, Modifiers modifiers)
    {
        if (!IsFocused || !IsUsable)
            return false;
        var (shift, control) = (modifiers.HasFlag(Modifiers.Shift), modifiers.HasFlag(Modifiers.Control));
        switch (key)
        {
            case Key.Escape:
                Input.Select(null);
                return false;
            case Key.Enter when MultiLine:
                OnText("\n");
                break;
            case Key.Enter:
                Input.Select(null);
                Submitted.Invoke(value);
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            // Backspace takes one mark off a Thai letter; Delete takes the whole letter.
            case Key.Backspace:
                // A character outside the basic plane takes two chars, and removing only the
                // second would leave half a surrogate pair. At caret 0 this gives -1, which Erase
                // raises to 0.
                Erase(caret - (caret > 1 && char.IsLowSurrogate(value[caret - 1]) ? 2 : 1));
                break;
            case Key.Delete:
                Erase(NextStop());
                break;
            case Key.Left:
                // Without Shift, a selection collapses to its near edge instead of the caret
                // taking a step.
                MoveCaret(shift || caret == anchor ? PreviousStop() : Selection.Start.Value, shift);
                break;
            case Key.Right:
                MoveCaret(shift || caret == anchor ? NextStop() : Selection.End.Value, shift);
                break;
            case Key.Up or Key.Down when MultiLine:
                var here = Display.CaretAt(caret);
                // Aims one caret height above or below the caret's middle and takes the index
                // found there.
                MoveCaret(
                    Display.IndexAt(here.Center + new Vector2(0, key == Key.Up ? -here.Height : here.Height)),
                    shift
                );
                break;
            case Key.Up or Key.Down:
                return false;
            case Key.Home:
                MoveCaret(0, shift);
                break;
            case Key.End:
                MoveCaret(value.Length, shift);
                break;
            case Key.A when control:
                anchor = 0;
                MoveCaret(value.Length, extend: true);
                break;
            case Key.C or Key.X when control && !Masked && caret != anchor:
                Stage.Host.Clipboard = value[Selection];
                if (key == Key.X)
                    Replace("");
                break;
            case Key.V when control:
                OnText(Stage.Host.Clipboard);
                break;
        }
        // Keys that match no case end here too, so a focused field also reports plain letters as
        // handled.
        return true;
    }

    void Replace(string text) =>
        Set(
            value[..Selection.Start] + text + value[Selection.End..],
            Selection.Start.Value + text.Length,
            notify: true
        );

    /// <summary>
    /// An existing selection is erased as it is and the argument ignored. Otherwise the anchor
    /// moves there: in "abcd" with the caret at 2, Backspace passes 1, which selects and removes
    /// "b".
    /// </summary>
    void Erase(int upTo)
    {
        if (caret == anchor)
            anchor = Math.Max(upTo, 0);
        Replace("");
    }

    int NextStop() => caret + StringInfo.GetNextTextElementLength(value, caret);

    /// <summary>
    /// With no stop before the caret, the default of 0 is the start of the text.
    /// </summary>
    int PreviousStop() => StringInfo.ParseCombiningCharacters(value).LastOrDefault(stop => stop < caret);

    void FocusNeighbour(int step)
    {
        var fields = (Node.GetInAncestors<Canvas>()?.Node ?? Node)
            .GetAllInChildren<InputField>()
            .FindAll(other => other.IsUsable);
        // Adding the count keeps the remainder from going negative: of three fields, a step back
        // from index 0 gives 2, the last.
        fields[(fields.IndexOf(this) + step + fields.Count) % fields.Count].Focus();
    }
}
