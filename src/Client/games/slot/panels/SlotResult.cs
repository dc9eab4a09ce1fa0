using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>The window in which a reward animation plays; it closes itself when the animation has ended.</summary>
public sealed class SlotResult : UIBase
{
    SlotAnimObject? _AnimObject;
    Node _Stage = null!;

    public SlotAnimObject? Animation => _AnimObject;

    public static SlotResult Create(SlotShowRewardAction.SlotAnimation rewardId, Action? onEnd, ulong chips = 0)
    {
        var window = UIManager.Open<SlotResult>();
        window.CreateSlotResult(rewardId, onEnd, chips);
        return window;
    }

    public void CreateSlotResult(SlotShowRewardAction.SlotAnimation rewardId, Action? onEnd, ulong chips)
    {
        var anim = SlotRewardAnimations.New(rewardId, chips, _Stage);
        _AnimObject = anim.Get<SlotAnimObject>();
        _AnimObject?.SetEndEvent(
            () =>
            {
                onEnd?.Invoke();
                Close();
            },
            destroyAfterEnd: false
        );
    }

    public override void Close()
    {
        _AnimObject?.StopParticles();
        base.Close();
    }

    [Template("Prefabs/UI/SlotResult")]
    Node Layout() => Box("SlotResult", Box("Stage").Stretch().As(out _Stage)).Stretch();
}

/// <summary>A reward animation: it calls its end when it has played, and its sparkles stop with it.</summary>
public sealed class SlotAnimObject : WarningObject
{
    public Particles[] particles = [];

    public void StopParticles()
    {
        foreach (var burst in particles)
            burst.Stop();
    }
}
