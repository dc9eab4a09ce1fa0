/*
 * Builds a text input as a node tree: a clipped viewport holds the placeholder and the typed text,
 * and an InputField on the outer node refers to both. The kind of keys decides height, alignment,
 * masking and character filter. The frame starts unfocused and is swapped on each focus change.
 */
namespace Cardvale.Client;

/// <summary>What a field takes.</summary>
public enum Keys
{
    Any,
    Digits,
    Email,
    Secret,

    /// <summary>Several lines.</summary>
    Lines,
}

public static partial class Kit
{
    /// <summary>An <see cref="InputField"/> as wide as its column, named after its placeholder's key.</summary>
    public static Node Field(string placeholderKey, Keys keys = Keys.Any, int limit = 0)
    {
        // Shared by placeholder and typed text, so that both start at the same spot.
        var place = keys == Keys.Lines ? Anchor.TopLeft : Anchor.Left;
        var placeholder = Caption(placeholderKey).Font(21, bold: false).Named("Placeholder").Align(place).Stretch();
        var display = new Node("Text").Add(new Text { Color = Theme.Cream, Alignment = place });
        var node = Box(
                placeholderKey == "" ? "Field" : placeholderKey,
                Box("Viewport", placeholder, display.Node).Stretch(new(16, 6)).Clipped()
            )
            .High(keys == Keys.Lines ? 130 : 52)
            .FillWidth()
            .Backed(FieldFrame(focused: false));
        var field = node.Add(
            new InputField
            {
                Display = display,
                Placeholder = placeholder,
                CaretColor = Theme.Amber,
                CharacterLimit = limit,
                Masked = keys == Keys.Secret,
                MultiLine = keys == Keys.Lines,
                Filter = keys switch
                {
                    Keys.Digits => char.IsAsciiDigit,
                    Keys.Email => c => c is > ' ' and <= '~',
                    _ => null,
                },
            }
        );
        field.FocusChanged.Add(focused => node.Backed(FieldFrame(focused)));
        return node;
    }

    /// <summary>
    /// Choice backs its dropdown with the unfocused frame too, so a change here shows there.
    /// </summary>
    static ShapeStyle FieldFrame(bool focused) =>
        Theme.Well.Outlined(focused ? Theme.Amber : Theme.Quiet.WithAlpha(0.3f), 2);
}
