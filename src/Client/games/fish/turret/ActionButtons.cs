namespace Cardvale.Client;

/// <summary>The four skill toggles; lock-on and the fire-rate boost wait for VIP level 1.</summary>
public sealed class ActionButtons : Component
{
    public const int LOCKON_VIP_LEVEL_REQUIRE = 1;
    public const int FIRERATE_BOOST_VIP_LEVEL_REQUIRE = 1;

    public sealed record SkillToggle(TurretSkills skill, Toggle toggle);

    public SkillToggle[] _SkillToggles = [];
    IFishUIListener? _Listener;
    readonly Dictionary<TurretSkills, Toggle> _ToggleMap = [];
    uint vipLevel;

    public void SetupUIListener(IFishUIListener? listener) => _Listener = listener;

    protected override void OnStart()
    {
        vipLevel = Game.GetInstance().Vip.VipSettings.GetValue().vip_level;
        foreach (var (skill, toggle) in _SkillToggles)
        {
            if (!_ToggleMap.TryAdd(skill, toggle))
                continue;
            var usable = IsSkillUsable(skill);
            toggle.Interactable = usable;
            toggle
                .Node.Descendants(includeInactive: true)
                .FirstOrDefault(node => node.Name == "LockedVip")
                ?.Active = !usable;
            if (!usable)
                Lock(toggle);
            toggle.Changed.Add(on => _Listener?.ToggleTurretSkill(skill, on));
        }
    }

    /// <summary>
    /// Shows a skill locked. A control's own disabled shade fades all it holds, and the fish swam through the caption's
    /// plate: here only the picture is dimmed, and the words go quiet on their solid plate.
    /// </summary>
    static void Lock(Toggle toggle)
    {
        toggle.ShadesItself = false;
        foreach (var image in toggle.Node.GetAllInChildren<Image>(includeInactive: true))
            if (image.Node.Name == "Face")
                image.Color = LockedFace;
        foreach (var text in toggle.Node.GetAllInChildren<Text>(includeInactive: true))
            text.Color = Theme.Quiet;
    }

    static readonly Color LockedFace = new(0.55f, 0.53f, 0.65f);

    public bool IsSkillUsable(TurretSkills skill) =>
        skill switch
        {
            TurretSkills.AUTO or TurretSkills.DOUBLE => true,
            TurretSkills.LOCKON => vipLevel >= LOCKON_VIP_LEVEL_REQUIRE,
            _ => vipLevel >= FIRERATE_BOOST_VIP_LEVEL_REQUIRE,
        };

    public void SetupSkillButton(TurretSkills skill, bool isOn)
    {
        if (_ToggleMap.TryGetValue(skill, out var toggle) && toggle.IsOn != isOn)
            toggle.IsOn = isOn;
    }

    public void DoToggleAuto(bool on) => _Listener?.ToggleTurretSkill(TurretSkills.AUTO, on);
}
