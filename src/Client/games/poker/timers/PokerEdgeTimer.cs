namespace Cardvale.Client;

/// <summary>The coloured edge that runs down round the seat of the player to act: green when full, red when empty.</summary>
public sealed class PokerEdgeTimer : Component
{
    float _CurTime;
    float _StartTime;
    Action? _OnTimeOut;
    public Image? _EdgeTimer;

    public void Set(float time) => _CurTime = _StartTime = time;

    public void Set(float time, Action? onTimeout)
    {
        Set(time);
        _OnTimeOut = onTimeout;
    }

    protected override void OnUpdate()
    {
        if (_CurTime <= 0 || _StartTime <= 0 || _EdgeTimer is null)
            return;
        _CurTime -= Time.Delta;
        if (_CurTime <= 0)
        {
            _EdgeTimer.Node.Active = false;
            var callback = _OnTimeOut;
            _OnTimeOut = null;
            callback?.Invoke();
            return;
        }
        _EdgeTimer.Node.Active = true;
        var fill = _CurTime / _StartTime;
        _EdgeTimer.FillAmount = fill;
        _EdgeTimer.Color = FromHue(fill * 0.33f);
    }

    /// <summary>A fully saturated, full-value colour of the hue, in turns of the colour wheel.</summary>
    public static Color FromHue(float hue)
    {
        var sector = hue * 6;
        var x = 1 - Math.Abs(sector % 2 - 1);
        return (int)sector switch
        {
            0 => new(1, x, 0),
            1 => new(x, 1, 0),
            2 => new(0, 1, x),
            3 => new(0, x, 1),
            4 => new(x, 0, 1),
            _ => new(1, 0, x),
        };
    }

    /// <summary>A ring of this side that empties clockwise.</summary>
    public static Node Layout(float side) =>
        Template.Build<PokerEdgeTimer>(timer =>
            Box(
                    "Time",
                    Picture("Poker/turn_ring", side)
                        .Named("Edge")
                        .Set<Image>(image => image.FillMethod = FillMethod.Clockwise)
                        .Do(edge => timer._EdgeTimer = edge.Require<Image>())
                        .Hidden()
                )
                .Sized(side)
        );
}
