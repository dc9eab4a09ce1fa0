/*
 * Gives one account a list of decorations, all of the one kind chosen in the options, through a
 * single add_items command. Layout names the options by the numbers of the equipment types, and
 * OnCreate turns the chosen name back into _SelectType. OnSend gathers the account, the kind and
 * the item ids, shows the items in a box, and sends the command only from that box's onOk.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>Gives one account decorations of a kind by their ids, after showing them.</summary>
public sealed class UIGMSendEquip : Component
{
    public InputField _UserId = null!;
    public InputField _ItemIds = null!;
    public ControlAvatar _TargetUser = null!;
    public Button _Send = null!;
    public Node _Selection = null!;
    /// <summary>
    /// This is both the option chosen at first and the kind used until another is picked, so it
    /// must be one of the kinds listed in Layout.
    /// </summary>
    public Const.EquipmentType _SelectType = Const.EquipmentType.HAT;

    public static Node Layout() =>
        Template.Build<UIGMSendEquip>(panel =>
            GmTools.Frame(
                nameof(UIGMSendEquip),
                "gm_equip_title",
                GmTools.UserRow(out panel._TargetUser, out panel._UserId),
                GmTools.Options(
                    out panel._Selection,
                    [
                        .. new[]
                        {
                            Const.EquipmentType.HAT,
                            Const.EquipmentType.FRAME,
                            Const.EquipmentType.TRINKET,
                            Const.EquipmentType.BANNER,
                            Const.EquipmentType.PIC,
                        }.Select(type =>
                            (((int)type).ToString(CultureInfo.InvariantCulture), $"gm_equip_{TypeWord(type)}")
                        ),
                    ]
                ),
                GmTools.Labelled(
                    "gm_item_ids",
                    Field("gm_item_ids_placeholder", Keys.Lines).High(70).As(out panel._ItemIds)
                ),
                Actions(GmTools.Hide(panel), PrimaryButton("gm_send").Named("Send").As(out panel._Send))
            )
        );

    protected override void OnCreate()
    {
        _Send.Pressable(OnSend);
        GmTools.ChooseBy(
            _Selection,
            ((int)_SelectType).ToString(CultureInfo.InvariantCulture),
            name =>
            {
                // The option's name is the type's number as text, so parsing and casting it undoes
                // what Layout did; a name that does not parse leaves the earlier kind in place.
                if (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var type))
                    _SelectType = (Const.EquipmentType)type;
            }
        );
    }

    /// <summary>
    /// The word serves twice: in the label key of an option and as the kind in the add_items
    /// command. A new kind needs a case here as well as an entry in Layout, since OnSend does
    /// nothing when the word is null.
    /// </summary>
    public static string? TypeWord(Const.EquipmentType type) =>
        type switch
        {
            Const.EquipmentType.FRAME => "frame",
            Const.EquipmentType.HAT => "hat",
            Const.EquipmentType.PIC => "pic",
            Const.EquipmentType.TRINKET => "trinket",
            Const.EquipmentType.BANNER => "banner",
            _ => null,
        };

    public void OnSend()
    {
        if (!GmTools.TryUserId(_UserId.Value, out var user) || TypeWord(_SelectType) is not { } word)
            return;
        // Copied to a local because the Select below runs lazily: reading the field there could
        // show another kind if the choice changed before the box went through the items.
        var type = _SelectType;
        List<uint> ids = [];
        // Only tokens that are not plain unsigned numbers are dropped; repeats and zeros stay in
        // the list, in typed order.
        foreach (var token in GmTools.Commas(_ItemIds.Value).Split(','))
            if (uint.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        // Account 42 with HAT and items 5 and 9 gives "add_items 42 hat [5,9]".
        var command = $"add_items {user.ToString(CultureInfo.InvariantCulture)} {word} [{string.Join(",", ids)}]";
        UIItemMSGBox
            .Create()
            .Setup(
                ids.Select(id => new DataStruct.Equipment(type, id)),
                new DataStruct.MSGBoxInput
                {
                    title = "gm_title",
                    message = "gift_items",
                    isCode = true,
                    hasCancel = true,
                    onOk = () => GmTools.SendAndTell(() => NetworkHelper.SendDevCmd(command)),
                }
            );
    }
}
