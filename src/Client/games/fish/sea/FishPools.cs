/*
 * Describes the pools that ObjectPooler.Build fills: Objects and Fish yield a key, a template and
 * a count, and the template runs once for each node made. Other code finds pools by these keys and
 * some children by name, so a rename here must be matched there.
 */
namespace Cardvale.Client;

/// <summary>What the sea's pools are made of, and how many of each.</summary>
static class FishPools
{
    /// <summary>Each kind's picture size in the sea's units, and its box for bullets as a share of it.</summary>
    static readonly (float Width, float Height)[] kinds = [(84, 59), (160, 112), (148, 104), (172, 120), (200, 140)];

    public static IEnumerable<ObjectPooler.ObjectPool> Objects()
    {
        // Holders come first, so that bullets and effects are drawn over the fish.
        yield return new(nameof(FishGame.FishFormation.SINGLE), () => Holder("SINGLE", [Vector2.Zero]), 24);
        // FishMovement turns a holder 180 degrees from its heading, so local +x trails: slot 0
        // leads, the others follow 95 and 190 units behind.
        yield return new(
            nameof(FishGame.FishFormation.STRAIGHT_LINE),
            () => Holder("STRAIGHT_LINE", [.. Enumerable.Range(0, 3).Select(i => new Vector2(i * 95, 0))]),
            12
        );
        yield return new(nameof(FishGame.FishFormation.T_SHAPE), () => Holder("T_SHAPE", TShape()), 4);
        yield return new("Bullet", () => Bullet(mine: true), 40);
        yield return new("OtherBullet", () => Bullet(mine: false), 80);
        yield return new("BulletDouble", () => Double(mine: true), 20);
        yield return new("OtherBulletDouble", () => Double(mine: false), 20);
        yield return new("Hit", () => Effect("Hit", "FishGame/Effect/hit", 70, 0.3f, 1.4f), 24);
        yield return new("Destroy", () => Effect("Destroy", "FishGame/Effect/destroy", 200, 0.7f, 1.3f), 12);
        yield return new(
            "Float_Chip",
            () => Picture("FishGame/Effect/chip", 40).Named("Float_Chip").With<PositionTween>(),
            16
        );
        yield return new("LockonCrosshair", Crosshair, 2);
        yield return new("FloatingText", Floating, 12);
    }

    public static IEnumerable<ObjectPooler.FishPool> Fish()
    {
        // Runs parallel to kinds: a row added there without a size here makes the index below
        // throw.
        int[] sizes = [90, 12, 12, 10, 8];
        for (var kind = 0; kind < kinds.Length; kind++)
        {
            // A local of each pass: a template that captured the loop variable would see whatever
            // value it had reached when the template ran.
            var type = (FishGame.TypeOfFish)kind;
            yield return new(type, () => Body(type), sizes[kind]);
        }
    }

    /// <summary>
    /// Seven slots abreast from y -186 to 186, then five trailing at x 80 to 400; fishes fill them
    /// in that order.
    /// </summary>
    static Vector2[] TShape() =>
        [
            .. Enumerable.Range(0, 7).Select(i => new Vector2(0, (i - 3) * 62)),
            .. Enumerable.Range(1, 5).Select(i => new Vector2(i * 80, 0)),
        ];

    static Node Holder(string name, Vector2[] slots)
    {
        var holder = Box(name, slots.Select((at, i) => new Node($"Slot{i}") { LocalPosition = at }));
        // FishMovement requires the WarningObject in its OnCreate, and Fish requires the
        // FishMovement, so each is added after what it needs.
        holder.Add<FishGame.WarningObject>();
        holder.Add<FishMovement>();
        holder.Add<Fish>()._FishBodyPositions = [.. holder.Children];
        return holder;
    }

    static Node Body(FishGame.TypeOfFish type)
    {
        var (width, height) = kinds[(int)type];
        var body = Picture($"FishGame/Fish/fish{(int)type}", width, height)
            .Named($"Fish{(int)type}")
            .Tagged(FishBody.TAG);
        body.Add<Collider2D>().Size = new(width * 0.8f, height * 0.62f);
        body.Add<FishBody>()._Type = type;
        return body;
    }

    /// <summary>
    /// The flag picks only the picture and the name; whose bullet it is comes from SetupBet.
    /// </summary>
    static Node Bullet(bool mine)
    {
        var bullet = Picture($"FishGame/Bullet/{(mine ? 0 : 2)}", 22, 42).Named(mine ? "Bullet" : "OtherBullet");
        bullet.Add<Rigidbody2D>();
        bullet.Add<Collider2D>().Size = new(16, 34);
        bullet.Add<BulletScript>();
        return bullet;
    }

    /// <summary>
    /// The pooler spreads the pair at each spawn, to 0.35 world units on either side of the centre.
    /// </summary>
    static Node Double(bool mine) => Box(mine ? "BulletDouble" : "OtherBulletDouble", Bullet(mine), Bullet(mine));

    static Node Effect(string name, string picture, float side, float duration, float grow)
    {
        var effect = Picture(picture, side).Named(name);
        effect.Add(new ParticlePoolObj { _Duration = duration }.Growing(grow));
        return effect;
    }

    static Node Crosshair()
    {
        var sight = Picture("FishGame/Effect/crosshair", 130).Named("LockonCrosshair").Tagged("CrossHair");
        sight.Add<FishGame.WarningObject>();
        sight.Add<Crosshair>();
        return sight;
    }

    static Node Floating()
    {
        // DestroyFishAction finds the text by this name and fills it for each catch; it also uses
        // the box's size to keep rewards apart.
        var floating = Box("FloatingText", Words("", 34).Named("FloatingIncome").Tint(Theme.Amber)).Sized(200, 50);
        floating.Add<FishGame.WarningObject>();
        floating.Add<FloatingText>();
        return floating;
    }
}
