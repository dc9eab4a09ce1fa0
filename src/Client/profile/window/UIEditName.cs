/*
 * Opens a dialog with one input field and the cost of a change, filled in by OnAwake. OnSubmit
 * trims the entry and runs it through IsAllowed. A refused name brings up a notice, an accepted
 * one a confirmation, and only the OK there sends the change to the server. Either way the dialog
 * closes at once, so a new attempt means opening it again.
 */
namespace Cardvale.Client;

/// <summary>Changes the player's display name, after a check of its letters and a confirmation.</summary>
public sealed partial class UIEditName : UIBase
{
    InputField _InputField = null!;
    DetectTextLang _Cost = null!;
    string _Name = "";

    public static UIEditName Create() => UIManager.Open<UIEditName>();

    protected override void OnAwake()
    {
        if (Game.GetInstance().NameChanged.name_changed.GetValue() != 0)
            _Cost.SetText(NameChanged.Price.ToString(System.Globalization.CultureInfo.InvariantCulture));
        else
            _Cost.SetKey("edit_name_free");
    }

    /// <summary>Latin letters, digits, Thai letters and digits, and white space.</summary>
    public static bool IsAllowed(string name) => Helper.CheckString(name);

    public void OnSubmit()
    {
        _Name = _InputField.Value.Trim();
        if (!IsAllowed(_Name))
        {
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "edit_name_failed_character");
            Close();
            return;
        }
        var game = Game.GetInstance();
        // Falls back to an empty old name when the cache has no record of the player, so the
        // confirmation can still be shown.
        var current = game.UserCache.UserDisplay.TryGetValue(game._UserID, out var own) ? own.display_name : "";
        // Names are what players wrote: shown as written, never as markup.
        var text = Localization.Fill(
            Localization.Get("edit_name_confirm"),
            [Markup.Escape(current), Markup.Escape(_Name)]
        );
        // The OK callback runs after this window has closed, so it captures a local that nothing
        // can reassign, not the field.
        var name = _Name;
        UIMSGBox
            .Create()
            .SetupOKCancel(
                Localization.Get("shop_confirm_title"),
                text,
                () => NetworkHelper.SendDisplayNameChange(name),
                null
            );
        Close();
    }

    [Template("Prefabs/UI/EditName")]
    Node Layout() =>
        Dialog(
                "edit_name_title",
                Close,
                Field("edit_name_placeholder", Keys.Any, 20).Named("Input").As(out _InputField),
                Row(Caption("edit_name_cost"), Picture("CurrencyIcon/gold", 32), Label("", 22).OneLine().As(out _Cost))
                    .Gap(8),
                Actions(PrimaryButton("edit_name_submit", OnSubmit).Named("submit"))
            )
            .Wide(620);
}
