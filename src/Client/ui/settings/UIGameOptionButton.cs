namespace Cardvale.Client;

/// <summary>Sound, language and support in a corner of a new player's first screen, pointed out by the mascot.</summary>
public sealed class UIGameOptionButton : Component
{
    static readonly Vector2 hintAway = new(300, -262);

    // Flush with the buttons' right end, in the band between the game's name and the first screen's panel: at 4:3 the
    // name reaches too near the corner to leave room beside it.
    static readonly Vector2 hintShown = new(-112, -262);

    Toggle _AllSoundToggle = null!;
    Button _LangPanelBtn = null!;
    Button _SupportBtn = null!;

    public static UIGameOptionButton Create() => UIManager.Open<UIGameOptionButton>();

    public void OnLangPanel() => LangPanel.Create();

    public void OnSupport() => Zendesk.Create(Zendesk.DeskUrl, Helper.GetDeviceInfo());

    protected override void OnCreate() => SoundManager.SFXEnabled = SoundManager.BGMEnabled = _AllSoundToggle.IsOn;

    protected override void OnStart() => After(1, ShowHint);

    static void OnAllSound(bool on)
    {
        SoundManager.SFXEnabled = SoundManager.BGMEnabled = on;
        Game.GetInstance().OverrideAllSoundSetting();
    }

    void ShowHint()
    {
        var hint = GameObjectFactory
            .NewMascotWarningObjectToParent(Node)
            .Tagged(Node.Untagged)
            .Centered(Anchor.Center)
            .Scaled(0.7f)
            .High(146);
        hint["Content/Text"].Font(40).Require<DetectTextLang>().SetKey("suggest_options");
        var mover = hint.Add<MovingObject>();
        Slide(hintAway, hintShown, () => After(5, () => Slide(hintShown, hintAway, () => hint.Destroy())));

        void Slide(Vector2 from, Vector2 to, Action then) =>
            mover.Move(from, to, hint.Size, isLocal: true, Ease.ExpoOut, 0.5f, then);
    }

    [Template("Prefabs/UI/GameOptionButton")]
    Node Layout()
    {
        var sound = Box("AllSound", Glyph("sound").As(out Image icon))
            .Sized(52)
            .Backed(Theme.Floating with { Radius = Theme.Round, Shadow = 3 });

        // Bound before the toggle's click sound, which could not be heard otherwise.
        sound
            .Toggled(on: true, look: on => icon.Sprite = Sprites.Get(on ? "Glyph/sound" : "Glyph/sound_off"))
            .As(out _AllSoundToggle);
        _AllSoundToggle.Changed.Add(OnAllSound);
        return Row(
                sound,
                RoundButton("globe", OnLangPanel).As(out _LangPanelBtn),
                RoundButton("support", OnSupport).As(out _SupportBtn)
            )
            .Centered(Anchor.TopRight, -112, -44);
    }
}
