namespace Cardvale.Client;

/// <summary>Sound, language and support in a corner of a new player's first screen, pointed out by the mascot.</summary>
public sealed class UIGameOptionButton : Component
{
    /// <summary>
    /// The hint's scale: on a canvas narrower than this, the hint beneath the buttons is drawn smaller, so as to reach
    /// less far over the game's name.
    /// </summary>
    const float Scale = 0.7f,
        NarrowScale = 0.55f,
        NarrowBelow = 1360;

    /// <summary>The side of the hint's pointer, in the hint's units, and the room between its point and the buttons.</summary>
    const float PointerSize = 36,
        PointerRoom = 6;

    /// <summary>How long the hint stays, in seconds, unless a dialog comes up over the screen first.</summary>
    const float HintTime = 5;

    /// <summary>
    /// The hint's width and height in its own units, and the least width to which it narrows, its words on three lines,
    /// to stand clear of the game's name beside it.
    /// </summary>
    const float HintWidth = 560,
        HintHeight = 146,
        NarrowestHint = 380,
        NarrowHintHeight = 190;

    /// <summary>The room, in canvas units, that the hint keeps from the game's name.</summary>
    const float NameRoom = 8;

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
        var scale = Screen.Size.X < NarrowBelow ? NarrowScale : Scale;
        var (width, height) = HintSize(scale);
        var hint = GameObjectFactory
            .NewMascotWarningObjectToParent(Node)
            .Tagged(Node.Untagged)
            .Centered(Anchor.Center)
            .Scaled(scale)
            .Sized(width, height);
        // Just beneath the buttons, flush with their right end, its pointer rising under the middle one.
        var x = (Node.Width - hint.Width * scale) / 2;
        var y = -(Node.Height / 2 + PointerRoom + (PointerSize * MathF.Sqrt(2) / 2 + hint.Height / 2) * scale);
        hint["Content"].Pointing(Anchor.Top, -x / scale, size: PointerSize);
        hint["Content/Text"].Font(40).Require<DetectTextLang>().SetKey("suggest_options");
        var mover = hint.Add<MovingObject>();
        var shown = new Vector2(x, y);
        var away = shown with { X = 300 };
        Slide(away, shown, () => StartRoutine(StayUp()));

        void Slide(Vector2 from, Vector2 to, Action then) =>
            mover.Move(from, to, hint.Size, isLocal: true, Ease.ExpoOut, 0.5f, then);

        // A sign-in dialog that comes up over the screen takes the player's eye: the hint goes at once rather than
        // stand behind it.
        IEnumerator<Wait> StayUp()
        {
            for (var shownFor = 0f; shownFor < HintTime && !DialogOver(); shownFor += 0.25f)
                yield return Wait.Seconds(0.25f);
            Slide(shown, away, () => hint.Destroy());
        }
    }

    /// <summary>
    /// The hint's size: its full width, or where that would reach over the game's name beside the buttons, as on a 4:3
    /// screen, as narrow as leaves the name whole, its words on more lines.
    /// </summary>
    (float Width, float Height) HintSize(float scale)
    {
        if (Stage.Find("SceneController/Logo") is not { } name)
            return (HintWidth, HintHeight);
        var nameEnd = Node.Parent!.ToLocal(name.WorldRect.Max).X;
        var buttonsEnd = Node.Parent.ToLocal(Node.WorldRect.Max).X;
        var room = (buttonsEnd - nameEnd - NameRoom) / scale;
        return room >= HintWidth ? (HintWidth, HintHeight) : (Math.Max(room, NarrowestHint), NarrowHintHeight);
    }

    bool DialogOver() => Stage.FindAll<DialogFrame>().Any(frame => frame.Shows && frame.Node.Root != Node.Root);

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
