namespace Cardvale.Client;

/// <summary>
/// The opening of each chest type: the shut chest shakes, bursts open in a glow and settles. The friend's-help chest
/// (type 0) is a small box whose opening the window starts late, so that it is quick. Also the loading overlay that
/// waits for the server's answer to an open.
/// </summary>
static class ChestOpenings
{
    public const string BoxState = "box";
    const float Seconds = 1.6f;

    static readonly string[] Types = ["0", "1", "2", "3", "4", "5", "6", "89"];

    [Family]
    static void Register()
    {
        foreach (var type in Types)
            Templates.Add(
                $"Prefabs/ChestOpenObject/{type}",
                () => Opening(type == "0" ? BoxState : "open", $"Chest/{type}")
            );
        Templates.Add("Prefabs/ChestOpenObject/undefined", () => Opening("open", "Chest/unknown"));
    }

    static Node Opening(string state, string picture)
    {
        var notifier = new WarningObject();
        var glow = Picture("Effect/glow", 420).Named("Glow").Centered(Anchor.Center).Faded(0);
        var shut = Picture(picture, 260).Named("Shut").Centered(Anchor.Center);
        var open = Picture(picture.EndsWith("unknown", StringComparison.Ordinal) ? picture : $"{picture}_open", 260)
            .Named("Open")
            .Centered(Anchor.Center)
            .Faded(0);
        var animator = new Animator(
            new AnimationState(state, Seconds)
                .Rotation(shut, (0, 0), (0.1f, -8), (0.2f, 8), (0.3f, -10), (0.4f, 10), (0.5f, 0))
                .Scale(shut, (0, 1), (0.5f, 1.1f), (0.55f, 0.9f))
                .Alpha(shut, (0, 1), (0.55f, 1), (0.6f, 0))
                .Alpha(open, (0, 0), (0.55f, 0), (0.6f, 1))
                .Scale(open, (0.55f, 0.8f), (0.7f, 1.15f), (0.85f, 1))
                .Alpha(glow, (0, 0), (0.55f, 0), (0.7f, 1), (1, 0.6f))
                .Scale(glow, (0.55f, 0.4f), (1, 1.1f))
                .At(0.56f, () => SoundManager.PlayAudio(SoundManager.SFX.GachaOpen))
                .AtEnd(notifier.DoEnd)
        );
        return Box("ChestOpen", glow, shut, open).Sized(420).Centered(Anchor.Center).With(notifier).With(animator);
    }

    /// <summary>A spinner that stays until the overlay that shows it is closed.</summary>
    [Template("Prefabs/AnimOverlay/loading")]
    static Node Loading() =>
        Box("loading", Slab(new(Theme.Ink.WithAlpha(0.45f))).Stretch(), Spinner().Centered(Anchor.Center))
            .Stretch()
            .With(new WarningObject());
}
