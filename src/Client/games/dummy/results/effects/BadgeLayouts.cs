/*
 * Registers one line template per badge, with medal and translated name;
 * GameObjectFactory.NewCardBadge instantiates it and adds the Numbers template as its child.
 */
namespace Cardvale.Client;

/// <summary>A badge as a line on a light ground: its medal and name, to which the factory adds the numbers.</summary>
static class BadgeLayouts
{
    public static readonly Vector2 Size = new(240, 34);

    /// <summary>
    /// Also names the banner of a seat's warning, so both show the same text.
    /// </summary>
    public static string NameKey(Const.BadgeType badge) => $"badge_{badge.ToString().ToLowerInvariant()}";

    [Family]
    static void Register()
    {
        foreach (var badge in Enum.GetValues<Const.BadgeType>())
            Templates.Add($"Prefabs/CardBadge/{badge.ToString().ToLowerInvariant()}", () => Line(badge));
    }

    static Node Line(Const.BadgeType badge) =>
        Row(
                Picture(BadgeArt.Address(badge), Size.Y),
                Label(NameKey(badge)).Font(18, bold: false).Tint(Theme.Ink).OneLine().Align(Anchor.Left).FillWidth()
            )
            .Gap(4)
            .Pad(new Insets(0, 0, 8, 0))
            .Sized(Size.X, Size.Y)
            .Backed(Theme.Pill(Theme.Ink.WithAlpha(0.08f)));

    /// <summary>
    /// NewCardBadge finds these nodes by the names Quantity and Point, so renaming them breaks that
    /// lookup.
    /// </summary>
    [Template("Prefabs/BadgeText")]
    static Node Numbers() =>
        Row(Row(Words(size: 18).Tint(Theme.Ink).OneLine()).Named("Quantity"), Words(size: 18).OneLine().Named("Point"))
            .Gap(4);
}
