/*
 * Shows a hand's strength on a slider, with a number, sparks and a winning mark that follow the
 * slider's own value. SetSliderValue stores the target and moves the slider only when the meter is
 * started and on screen; otherwise OnStart or OnEnable applies the target later. Whatever moves
 * the slider, its reported value comes back through the subscription made in OnCreate to
 * SetProgressValue, which updates the rest.
 */
namespace Cardvale.Client;

/// <summary>The strength of the player's hand from 0 to 100; sparks behind it from 50, a winning mark from 75.</summary>
public sealed class HandRateSlider : Component
{
    public const int SHOW_PARTICLE_VALUE = 50;
    public const int SHOW_POSSIBLE_WIN_VALUE = 75;

    ControlSlider _Slider = null!;
    Text _ProgressText = null!;
    Particles _ParticleBehindSlider = null!;
    CanvasGroup _PossibleWinLogo = null!;
    CanvasGroup _CanvasGroup = null!;

    // What the meter stands for; it is shown when the meter is next on screen if it is hidden now.
    int _Target;
    /// <summary>
    /// Set once the slider has its range; until then a new value is only stored in _Target.
    /// </summary>
    bool _Started;

    protected override void OnCreate()
    {
        _CanvasGroup = Node.GetOrAdd<CanvasGroup>();
        // The cast drops any fraction, so 74.9 counts as 74 and does not yet bring up the winning
        // mark.
        _Slider.RealValue.Subscribe(this, value => SetProgressValue((int)value));
    }

    protected override void OnStart()
    {
        _Slider.SetupStepSlider(0, 100, 1, 100);
        _Started = true;
        // Applies a value that was set before the start, directly and without the glide of
        // SetSliderValue.
        _Slider.GetSlider().Value = _Target;
    }

    protected override void OnEnable()
    {
        // Catches up with a value stored while the meter was hidden. The first enabling can come
        // before OnStart, which then does this itself.
        if (_Started)
            _Slider.GetSlider().Value = _Target;
    }

    public void ShowSlider(bool isShown)
    {
        // Only the alpha changes, so the node stays active and later values still move the slider.
        _CanvasGroup.Alpha = isShown ? 1 : 0;
        if (!isShown)
            _ParticleBehindSlider.Stop();
    }

    public void SetSliderValue(int value)
    {
        _Target = value;
        if (Node.ActiveInHierarchy && _Started)
            _Slider.SetValueToLerp(value);
    }

    public void ResetSlider()
    {
        _Target = 0;
        // The target is cleared as well, or the next enabling would bring the old strength back.
        _Slider.GetSlider().Value = 0;
    }

    public void SetProgressValue(int value)
    {
        if (value >= SHOW_PARTICLE_VALUE)
        {
            // This runs for each value reported during a glide, so sparks that already play are
            // not started again.
            if (!_ParticleBehindSlider.IsPlaying)
                _ParticleBehindSlider.Play();
        }
        else
            _ParticleBehindSlider.Stop();
        // The right anchor is a share of the track: 40 gives 0.4, and a value above 100 stays at
        // 1.
        var reach = Math.Clamp(value, 0, 100) / 100f;
        if (_ParticleBehindSlider.Node.AnchorMax.X != reach)
            _ParticleBehindSlider.Node.AnchorMax = _ParticleBehindSlider.Node.AnchorMax with { X = reach };
        _PossibleWinLogo.Alpha = value >= SHOW_POSSIBLE_WIN_VALUE ? 1 : 0;
        _ProgressText.Value = $"{value}";
    }

    public bool ParticlesPlaying => _ParticleBehindSlider.IsPlaying;

    public float PossibleWinAlpha => _PossibleWinLogo.Alpha;

    public static Node Layout(float width) =>
        Template.Build<HandRateSlider>(meter =>
        {
            var bar = SliderBar(width, showsOnly: true).As(out Slider slider);
            // The sparks glitter behind the filled part of the track, as far along as the strength reaches, and stay
            // close to it rather than fly over the meter's words.
            var sparks = Box("Particles")
                .Stretch()
                .With(
                    new Particles(Sprites.Get("Effect/sparkle"))
                    {
                        Rate = 12,
                        Lifetime = 0.8f,
                        Size = 14,
                        Speed = 18,
                        PlaysOnEnable = false,
                    }
                )
                .As(out meter._ParticleBehindSlider);
            sparks.SetParent(bar["Track"]);
            // As the track's first child, the sparks are drawn before its other children and so
            // lie behind them.
            sparks.MoveToFirst();
            meter._Slider = bar.Add(new ControlSlider { _Slider = slider });
            return Column(
                    Row(
                            Label("poker_hand_strength", 18).Tint(Theme.Cream),
                            Spacer(),
                            Words("0", 20).OneLine().As(out meter._ProgressText),
                            Picture("Glyph/star", 26)
                                .Tint(Theme.Amber)
                                .Named("PossibleWin")
                                .Faded(0)
                                .As(out meter._PossibleWinLogo)
                        )
                        .Gap(6)
                        .FillWidth(),
                    Box("Meter", bar).Sized(width, 44)
                )
                .Named("HandRate")
                .Wide(width)
                .Gap(2);
        });
}
