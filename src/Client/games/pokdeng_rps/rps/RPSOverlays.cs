namespace Cardvale.Client;

/// <summary>The three reveals of a duel: both hands side by side under the outcome, for two seconds.</summary>
static class RPSOverlays
{
    [Template("Prefabs/AnimOverlay/RPSWin")]
    static Node Win() => Reveal("RPSWin", "rps_result_win", Theme.Gold, SoundManager.SFX.RPSWin);

    [Template("Prefabs/AnimOverlay/RPSDraw")]
    static Node Draw() => Reveal("RPSDraw", "rps_result_draw", Theme.Plum, SoundManager.SFX.RPSEqual);

    [Template("Prefabs/AnimOverlay/RPSLose")]
    static Node Lose() => Reveal("RPSLose", "rps_result_lose", Theme.Ruby, SoundManager.SFX.RPSLose);

    static Node Reveal(string name, string key, Gradient fill, SoundManager.SFX sound)
    {
        var notifier = new WarningObject();
        var left = Picture(null, 200).Named("CardLeft");
        var right = Picture(null, 200).Named("CardRight");
        var title = Row(Label(key, 40).OneLine().Tint(Theme.Cream)).Named("Title").Pad(40, 6).Backed(Theme.Pill(fill));
        var body = Column(
                title,
                Row(left, Label("rps_versus", 34).OneLine().Tint(Theme.Amber), right).Named("Hands").Gap(40)
            )
            .Named("Body")
            .Gap(30)
            .Pad(50, 30)
            .Backed(Theme.Floating)
            .Centered(Anchor.Center)
            // A reveal over a window, as the anniversary's game plays in its event window, takes the screen for
            // itself: the window's title would otherwise peek out above it.
            .With(new DialogFrame { HidesEvery = true });
        var animator = new Animator(
            new AnimationState("show", 2.4f)
                .Scale(body, (0, 0.4f), (0.25f, 1.08f), (0.4f, 1))
                .Scale(left, (0, 0.6f), (0.5f, 0.6f), (0.7f, 1.15f), (0.85f, 1))
                .Scale(right, (0, 0.6f), (0.5f, 0.6f), (0.7f, 1.15f), (0.85f, 1))
                .At(0.05f, () => SoundManager.PlayAudio(SoundManager.SFX.RPSBattle))
                .At(0.7f, () => SoundManager.PlayAudio(sound))
                .AtEnd(notifier.DoEnd)
        );
        return Box(name, Slab(new(Theme.Ink.WithAlpha(0.55f))).Stretch(), body).Stretch().With(notifier).With(animator);
    }
}
