namespace Cardvale.Client;

/// <summary>The glow around the seat whose turn it is, with the turn's clock at its corner.</summary>
public sealed class ControlTurn : Component
{
    Node _Time = null!;

    public Node GetTime() => _Time;

    public ControlTime? GetClock() => _Time.Get<ControlTime>();

    public void Set(int seat, float time, Action? on_timeout)
    {
        if (_Time.Get<ControlTime>() is not { } clock)
            return;
        clock.Set(time, on_timeout);
        SetPosition((uint)seat);
    }

    /// <summary>The clock sits at the corner that faces the table's middle.</summary>
    public void SetPosition(uint seat) =>
        _Time.AnchorMin = _Time.AnchorMax = seat is 0 or 1 ? Anchor.TopRight : Anchor.TopLeft;

    public void Set(float time) => _Time.Get<ControlTime>()?.Set(time);

    [Template("Prefabs/Turn")]
    Node Layout()
    {
        var glow = Picture("Seat/turn_glow", 172).Named("Glow");
        var state = new AnimationState("Pulse", 1.6f).Alpha(glow, (0, 1), (0.8f, 0.55f), (1.6f, 1)).Loop();
        return Box(
                "Turn",
                glow.Centered(Anchor.Center).Animated(_ => state),
                Box("Time").With<ControlTime>().Sized(56).Centered(Anchor.TopRight).As(out _Time)
            )
            .Sized(132);
    }
}
