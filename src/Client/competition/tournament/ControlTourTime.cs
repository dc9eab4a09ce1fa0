/*
 * Shows a tournament phase's title next to its time, with TourTime supplying the title key and
 * Helper the digits. Both setup methods set the title and then pass seconds to OnTimeChange, which
 * can also be called alone to move the time on.
 */
namespace Cardvale.Client;

/// <summary>The title of a tournament's phase, and its time when told.</summary>
public sealed class ControlTourTime : Component
{
    public DetectTextLang _Title = null!;
    public Text _Time = null!;

    public static Node Layout() =>
        Template.Build<ControlTourTime>(widget =>
            Row(
                    Glyph("clock", 26),
                    Label("", 22).Named("Title").OneLine().Tint(Theme.Amber).As(out widget._Title),
                    Words("", 22).Named("Time").OneLine().As(out widget._Time)
                )
                .Named("ControlTourTime")
                .Gap(8)
        );

    public void Setup(uint state, float time)
    {
        SetTitle(state);
        // Negative time is raised to zero before the cast, and fractions are cut off: -3 shows as
        // 0 and 12.9 as 12.
        OnTimeChange((uint)Math.Max(0, time));
    }

    public void SetupPubSub(uint state, PubSubValue<uint> timer)
    {
        SetTitle(state);
        OnTimeChange(timer.GetValue());
    }

    void SetTitle(uint state) => _Title.SetKey(TourTime.TitleKey(state));

    public void OnTimeChange(uint seconds) => _Time.Value = Helper.GetDigitime(seconds);
}
