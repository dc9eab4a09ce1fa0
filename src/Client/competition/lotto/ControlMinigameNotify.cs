namespace Cardvale.Client;

/// <summary>The mark of a lotto result that waits to be seen.</summary>
public sealed class ControlMinigameNotify : Component
{
    public static Node Layout() => Template.Build<ControlMinigameNotify>(_ => RedDot().Named("LottoNotify"));

    public void ShowNotify(bool val) => Node.Active = val;

    protected override void OnStart() => Game.GetInstance().LottoInfo.HasNotify.Subscribe(this, ShowNotify);
}
