namespace Cardvale.Client;

/// <summary>Disables the control on its node and covers it with a padlock, a click on which says why.</summary>
public abstract class BaseLocked : Component
{
    Node? _LockObj;

    public abstract bool IsLocked();

    public void SetupLocked(bool isLocked)
    {
        _LockObj ??= Box(
                "Lock",
                Box("Padlock", Glyph("lock", 22).Tint(Theme.OnGold))
                    .Sized(32)
                    .Backed(Theme.Pill(Theme.Gold))
                    .AsCornerMark()
                    // On the corner, as a badge, clear of a caption that fills the button's width.
                    .Centered(Anchor.TopRight, -4, -2)
            )
            .Stretch()
            .Pressable(Explain)
            .Set<Button>(button => button.StandsApart = true)
            .SetParent(Node);
        _LockObj.Active = isLocked;
        Node.Require<Control>().Interactable = !isLocked;
    }

    protected abstract void Explain();

    protected override void OnStart() => SetupLocked(IsLocked());
}

/// <summary>Locks a button for as long as the account is not bound.</summary>
public sealed class BindAccountBtnLock : BaseLocked
{
    /// <summary>The key of the reason that the bind prompt gives.</summary>
    public string _Message { get; init; } = "";

    public override bool IsLocked() => !Game.GetInstance().IsBound();

    public void CheckHasBound(bool hasBound) => SetupLocked(!hasBound);

    protected override void Explain() => BindAccount.Create(_Message, null, freezeCloseAllow: true, tail_message: true);

    protected override void OnStart() => Game.GetInstance().HasBound.Subscribe(this, CheckHasBound);
}

/// <summary>A lock on a tab. It is judged once, when the window opens.</summary>
public abstract class ContentTabLock : BaseLocked
{
    public required string _Title { get; init; }
    public required string _Message { get; init; }

    protected override void Explain() => UIMSGBox.Create().SetupOKCode(_Title, _Message);
}

/// <summary>Locks a tab below a feature level.</summary>
public sealed class ContentTabLockFeature : ContentTabLock
{
    public required int _FeatureLevel { get; init; }

    public override bool IsLocked() => (ILobby.Current?.FeatureLevel ?? 0) < _FeatureLevel;
}

/// <summary>Locks a tab below a VIP level.</summary>
public sealed class ContentTabVipLvLock : ContentTabLock
{
    public required uint _VipLevelUnlock { get; init; }

    public override bool IsLocked() => Game.GetInstance().Vip.VipSettings.GetValue().vip_level < _VipLevelUnlock;
}
