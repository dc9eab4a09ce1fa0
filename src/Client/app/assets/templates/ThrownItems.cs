/*
 * Registers an icon and a flying object for each listed sprite, with a separate pair for the
 * undefined item. Flying builds a node that spins in the looping Fly state until its stage becomes
 * 1, then plays Land once and calls DoEnd.
 */
namespace Cardvale.Client;

/// <summary>The items that players throw. Their pictures lie in art/Thrown, as pack/id.</summary>
static class ThrownItems
{
    const string Icons = "Prefabs/ActionIconObject";
    const float IconSide = 96;

    [Family]
    static void Register()
    {
        PictureTemplates.Add($"{Icons}/undefined", "Thrown/undefined", IconSide, IconSide);
        Templates.Add("Prefabs/ActionObject/undefined", () => Flying("Thrown/undefined"));
        foreach (var sprite in Sprites.List("Thrown"))
        {
            // Only three-part names are items; Thrown/burst, for example, has two and is passed
            // over.
            if (sprite.Split('/') is not [_, var pack, var id])
                continue;
            // The address omits the pack, so ids share one namespace across packs.
            Templates.Add($"Prefabs/ActionObject/{id}", () => Flying(sprite));
            PictureTemplates.Add($"{Icons}/{pack}/{id}", sprite, IconSide, IconSide);
            // The first sprite listed for a pack becomes its promo icon, unless that address
            // already has a template.
            if (Templates.Find($"{Icons}/Promo/{pack}") is null)
                PictureTemplates.Add($"{Icons}/Promo/{pack}", sprite, IconSide, IconSide);
        }
    }

    // The picture is a child, because the move that carries the item resizes its root.
    static Node Flying(string sprite)
    {
        var burst = Picture("Thrown/burst", 150).Named("Burst").Faded(0);
        var item = Picture(sprite, 84);
        var root = Box("Item", burst, item);
        var end = root.Add<WarningObject>();
        var fly = new AnimationState("Fly", 0.5f).Spin(item).Loop();
        // The item settles by 0.6 seconds and fades from 1.1 to 1.4, when the state ends; the
        // burst is gone by 0.7.
        var land = new AnimationState("Land", 1.4f)
            .Rotation(item, (0, 0), (0.2f, -14), (0.4f, 10), (0.6f, 0))
            .Scale(item, (0, 1), (0.12f, 1.45f), (0.35f, 1.15f))
            .Alpha(item, (1.1f, 1), (1.4f, 0))
            .Scale(burst, (0, 0.4f), (0.5f, 1.2f))
            .Alpha(burst, (0, 1), (0.3f, 1), (0.7f, 0))
            .AtEnd(end.DoEnd);
        return root.With(new Animator(fly, land).When("stage", 1, "Land", from: "Fly"));
    }
}
