/*
 * Builds a row of badge pictures that start on icon 0 and keeps their images in slot order, so
 * that UpdateTrophy can give each the icon of the division at the same index.
 */
namespace Cardvale.Client;

/// <summary>A user's divisions of earlier leagues, one badge a slot.</summary>
public sealed class ControlTrophy : Component
{
    public Image[] _Trophy = [];

    public static Node Layout(int slots, float side) =>
        Template.Build<ControlTrophy>(widget =>
        {
            var row = Row(
                    Enumerable
                        .Range(0, slots)
                        .Select(slot => Picture("LeagueIcon/icon_league_0", side).Named($"Trophy{slot}"))
                )
                .Named("Trophy")
                .Gap(4);
            widget._Trophy = [.. row.Children.Select(slot => slot.Require<Image>())];
            return row;
        });

    public void UpdateTrophy(int[] prevTrophy)
    {
        // The shorter array sets the end: of five divisions three slots show the first three, and
        // slots without a division keep their sprite.
        for (var i = 0; i < _Trophy.Length && i < prevTrophy.Length; i++)
            _Trophy[i].Sprite = ResourcesLoadManager.LoadSpriteFromResources($"LeagueIcon/icon_league_{prevTrophy[i]}");
    }
}
