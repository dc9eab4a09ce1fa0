/*
 * Builds one off-stage icon for each entry of a reward mapping. The text overload of
 * MakeResourceObject parses and hands over to the Yaml overload, which passes each key and value
 * to Icon. Icon chooses the factory method by the key, and the key also decides whether the value
 * is read as plain text or as a nested mapping.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>Turns the reward mapping of a rich message into icons, in the order of its text.</summary>
public static class ConvertToResourceObject
{
    /// <summary>
    /// Kinds whose value is a bare amount, handed on as text and not parsed here.
    /// </summary>
    static readonly HashSet<string> amountKinds =
    [
        .. "chip ticket diamond gold exp vip_exp zobo_credit credit bp_point lotto_ticket".Split(' '),
        .. "bonus_chip bonus_chip_vip bonus_diamond_vip bonus_exp_vip bonus_ticket_vip".Split(' '),
    ];

    public static Node[] MakeResourceObject(string table) => MakeResourceObject(Yaml.Parse(table));

    /// <exception cref="FormatException">An id does not parse.</exception>
    public static Node[] MakeResourceObject(Yaml table) =>
        [.. table.Entries.Select(entry => Icon(entry.Key, entry.Value).LeaveStage())];

    /// <summary>
    /// A kind with no arm of its own counts as equipment: hat: { equip_id: 7 } gives item 7 of kind
    /// hat. An id below zero or too large for uint throws OverflowException, which
    /// ComplexMessage.Get catches too.
    /// </summary>
    static Node Icon(string kind, Yaml value) =>
        kind switch
        {
            _ when amountKinds.Contains(kind) => GameObjectFactory.NewTextItemObject(kind, value.Text),
            "vip_lv" => GameObjectFactory.NewTextVipObject(value.Text),
            "event" => GameObjectFactory.NewTextEventObject(value["name"].Text, value["amount"].Text),
            "card" => GameObjectFactory.NewTextCardObject(
                uint.Parse(value["equip_id"].Text, CultureInfo.InvariantCulture)
            ),
            "chest" => GameObjectFactory.NewTextChestObject(uint.Parse(value.Text, CultureInfo.InvariantCulture)),
            _ => GameObjectFactory.NewTextEquipmentObject(
                kind,
                uint.Parse(value["equip_id"].Text, CultureInfo.InvariantCulture)
            ),
        };
}
