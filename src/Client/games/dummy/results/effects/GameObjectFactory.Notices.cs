/*
 * Creates the table's notices, brooches, bursts and badge lines from templates found by path. The
 * paths must match those registered by NoticeLayouts, Brooch and BadgeLayouts. The order of
 * BroochTemplates matters too, as a brooch's number is its index there.
 */
namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    /// <summary>By <see cref="Const.BroochType"/>.</summary>
    internal static readonly string[] BroochTemplates =
    [
        "Prefabs/Notify/head",
        "Prefabs/Notify/2_spayto",
        "Prefabs/Notify/q_spayto",
        "Prefabs/Notify/show_spayto",
    ];

    /// <summary>
    /// The short name serves as both the end of the template path and the node's name. A value
    /// without a case throws.
    /// </summary>
    public static Node NewGameNotify(SceneGame.NOTIFY notify)
    {
        var name = notify switch
        {
            SceneGame.NOTIFY.RoomBegin => "start_time",
            SceneGame.NOTIFY.RoundBegin => "start_font",
            SceneGame.NOTIFY.RoundEnd => "end_game",
            SceneGame.NOTIFY.KnockNormal => "discard_knock_normal",
            SceneGame.NOTIFY.KnockSpecial => "discard_knock",
            _ => throw new ArgumentException("Invalid notify. : notify type not found"),
        };
        return New($"Prefabs/Notify/{name}").Named(name);
    }

    /// <summary>
    /// The id is unsigned, so checking the upper bound is enough.
    /// </summary>
    public static Node NewBrooch(uint id) =>
        id < BroochTemplates.Length ? New(BroochTemplates[id]) : throw new ArgumentException("No brooch id match.");

    /// <summary>The template itself; null for an event that has none.</summary>
    public static Template? NewWarningEvent(Const.GameEventType id) =>
        ResourcesLoadManager.LoadGameObjectFromResources($"Prefabs/Warning/{id.ToString().ToLowerInvariant()}");

    public static Node NewEffectCardBigPoint() => New("Prefabs/ParticleEffect/explosion_close");

    /// <summary>Without points a badge shows its multiplier, if it has one. Null for an unknown badge.</summary>
    public static Node? NewCardBadge(Const.BadgeType badge, int quantity, int point)
    {
        if (InstantiateGameObject($"Prefabs/CardBadge/{badge.ToString().ToLowerInvariant()}") is not { } line)
            return null;
        var numbers = New("Prefabs/BadgeText", line);
        // The count is written even when hidden: a quantity of 1 sets x1, but the node shows only
        // from 2 up.
        numbers["Quantity/Text"].Require<Text>().Value = $"x{quantity:N0}";
        numbers["Quantity"].Active = quantity > 1;
        // Points win over the multiplier. With 0 points and no entry in BADGE_TYPE_X the text is
        // empty, and the node is hidden so that it takes no part in the line.
        var points =
            point != 0 ? Helper.GetScoreText(point)
            : Const.BADGE_TYPE_X.TryGetValue(badge, out var multiplier) ? Helper.GetScoreTextX(multiplier)
            : "";
        numbers["Point"].Require<Text>().Value = points;
        numbers["Point"].Active = points != "";
        return line;
    }
}
