using System.Globalization;

namespace Cardvale.Client;

/// <summary>The small windows in which a player types somebody's id: a hint, the field, one button and a close.</summary>
static class IdEntry
{
    public static Node Layout(
        string title,
        string hint,
        Node button,
        out InputField field,
        out Button submit,
        out Button close
    ) =>
        Kit.Dialog(
                title,
                null,
                Kit.Paragraph(hint),
                Kit.Field("friend_add_id", Keys.Any, 12).As(out field),
                Kit.Actions(button.Named("submit").As(out submit))
            )
            .With(Kit.RoundButton("close").OnCorner().As(out close))
            .Wide(600);

    /// <summary>The close button closes, and the button or the field's own submit sends.</summary>
    public static void Wire(Button close, Button submit, InputField field, Action onClose, Action onSubmit)
    {
        close.Pressable(onClose);
        submit.Pressable(onSubmit);
        field.Submitted.Add(_ => onSubmit());
    }

    /// <summary>The id typed, white space and a leading plus sign welcome; else the player is told and it is false.</summary>
    public static bool TryRead(InputField field, out uint id)
    {
        if (uint.TryParse(field.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out id))
            return true;
        UIMSGBox.Create().SetupOKCode("error_title", "add_friend_format");
        return false;
    }
}
