/*
 * Registers every pairing of animal and mood as a sprite, a picture and an animated object. Draw
 * composes the sprite's SVG, and Playing builds a node that animates that sprite by its address
 * and calls DoEnd when the animation ends.
 */
namespace Cardvale.Client;

/// <summary>The sticker packs: a pack is an animal, and each of its stickers is that animal in one mood.</summary>
static partial class Stickers
{
    /// <summary>
    /// Draw puts the head's middle at (60, 68), below the centre of this square, to leave room for
    /// ears: the tallest ellipse reaches y = -65, which becomes 3.
    /// </summary>
    const float Side = 120;
    const float Seconds = 2.4f;

    enum Motion
    {
        Bounce,
        Sway,
        Shake,
    }

    [Family]
    static void Register()
    {
        foreach (var (pack, animal) in Animals.Index())
        {
            foreach (var (id, mood) in Moods.Index())
            {
                var address = $"EmotionIcon/{pack}/{id}";
                Sprites.Add(address, Side, Side, () => Draw(animal, mood));
                PictureTemplates.Add(address, address, 168, 168);
                Templates.Add($"EmotionObject/{pack}/{id}", () => Playing(address, mood.Motion));
            }
            Sprites.Alias($"Prefabs/EmotionIcon/{pack}/pack_image", $"EmotionIcon/{pack}/0");
        }
        Sprites.Alias("Prefabs/EmotionIcon/emo_dummy", "EmotionIcon/0/3");
    }

    static string Draw(Animal animal, Mood mood) =>
        $"""
            <g transform="translate(60 68)" stroke="{Ink}" stroke-width="2.5" stroke-linejoin="round" stroke-linecap="round">
              <g fill="{animal.Fur}">{Mirrored(animal.Ear)}<ellipse rx="43" ry="38"/></g>
              <g stroke="none">{Mirrored(animal.Marking)}{Mirrored(Cheek)}</g>
              <g fill="none">{mood.Face}</g>{animal.Nose}{mood.Extra}
            </g>
            """;

    /// <summary>
    /// Flips around x = 0, so a shape at x = -17 gains a twin at 17.
    /// </summary>
    static string Mirrored(string left) => $"""{left}<g transform="scale(-1 1)">{left}</g>""";

    static Node Playing(string sprite, Motion motion)
    {
        var picture = Picture(sprite, 130);
        var root = Box("Sticker", picture).Sized(130);
        var play = new AnimationState("Play", Seconds)
            .Scale(picture, (0, 0.2f), (0.2f, 1.15f), (0.35f, 1), (Seconds - 0.2f, 1), (Seconds, 0.2f))
            .AtEnd(root.Add<WarningObject>().DoEnd);
        var moving = motion switch
        {
            Motion.Bounce => play.Y(picture, Swings(0.2f, 0, 14)),
            Motion.Sway => play.Rotation(picture, Swings(0.4f, -9, 9)),
            _ => play.X(picture, Swings(0.08f, -4, 4)),
        };
        return root.With(new Animator(moving));
    }

    /// <summary>
    /// Alternates between the two values on each beat, beginning with the first. A beat of 0.2
    /// gives 2.4 / 0.2 + 1 = 13 keys, from 0 to 2.4 seconds; an even number of beats makes the last
    /// value equal the first.
    /// </summary>
    static (float, float)[] Swings(float beat, float from, float to) =>
        [.. Enumerable.Range(0, (int)(Seconds / beat) + 1).Select(i => (i * beat, i % 2 == 0 ? from : to))];
}
