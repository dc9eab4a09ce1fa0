namespace Cardvale.Client;

/// <summary>A row of the settings: an icon that follows a switch, and perhaps a slider that is remembered by the row's name.</summary>
public sealed class ControlSetting : Component
{
    public required Image _Icon { get; init; }

    /// <summary>For off, then for on.</summary>
    public required Sprite[] _IconSprite { get; init; }
    public required Toggle _Switch { get; init; }
    public Slider? _Slider { get; init; }

    string PreferenceKey => $"SettingSlider{Node.Name}";

    /// <summary>The window that holds the row gives its switch and slider their handlers.</summary>
    public static Node Layout(string name, string key, (string Off, string On) glyphs, bool on, bool withSlider = false)
    {
        var slider = withSlider ? SliderBar(240) : null;
        var row = LabeledRow(key, Glyph(glyphs.On).As(out Image icon), slider, Switch(on).As(out Toggle toggle))
            .Named(name);
        icon.Node.MoveToFirst();
        return row.With(
            new ControlSetting
            {
                _Icon = icon,
                _IconSprite = [Sprites.Get($"Glyph/{glyphs.Off}"), Sprites.Get($"Glyph/{glyphs.On}")],
                _Switch = toggle,
                _Slider = slider?.Require<Slider>(),
            }
        );
    }

    public float GetSliderValue() => Preferences.GetFloat(PreferenceKey, SoundManager.DefaultSlider);

    public void UpdateSwitchImage(bool on)
    {
        _Icon.Sprite = _IconSprite[on ? 1 : 0];
        _Icon.Color = on ? Theme.Amber : Theme.Quiet;
        _Slider?.Fill?.Backed(Theme.Pill(on ? Theme.Gold : Theme.Off));
    }

    protected override void OnCreate()
    {
        _Slider?.SetSilently(GetSliderValue());
        _Slider?.Changed.Add(value => Preferences.SetFloat(PreferenceKey, value));
        _Switch.Changed.Add(UpdateSwitchImage);
        UpdateSwitchImage(_Switch.IsOn);
    }
}
