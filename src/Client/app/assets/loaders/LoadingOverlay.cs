/*
 * Build makes a download mark and a hidden veil that holds this component; the caller then
 * registers a game or a bundle. Status events from AddressablesRequired show or hide both, and
 * OnUpdate refreshes the percentage while a bundle is set. The subscription ends when another
 * bundle is registered or the veil is destroyed.
 */
namespace Cardvale.Client;

/// <summary>Shows on a game's button that its bundles must be downloaded, and how far that download is.</summary>
public sealed class LoadingOverlay : Component
{
    const string _DTLCode = "loading_percent";

    DetectTextLang _PercentDTL = null!;
    Gauge _PercentGauge = null!;
    Node _LoadNeedIndicator = null!;
    float _CurrentPercent;
    /// <summary>
    /// Zero means that nothing is registered yet, and OnUpdate then does nothing.
    /// </summary>
    int _Bundle;

    /// <summary>A layer that covers its parent. The overlay in it is inactive until a download runs.</summary>
    public static Node Build(float radius = 16)
    {
        var overlay = new LoadingOverlay();
        var veil = Slab(new(Theme.Ink.WithAlpha(0.8f), radius))
            .Named("Overlay")
            .Stretch()
            .With(
                Column(Label(size: 18).As(out overlay._PercentDTL), GaugeBar(130).As(out overlay._PercentGauge)).Gap(6)
            )
            .With(overlay)
            .Hidden();
        var mark = Box("LoadNeeded", Glyph("download", 26))
            .Sized(38)
            .Backed(Theme.Pill(Theme.Sky))
            .At(Anchor.TopLeft, 8, -8);
        veil.Destroyed += overlay.Unsubscribe;
        // The mark is a sibling of the veil, not its child, so it can show while the veil is
        // hidden.
        return Box("Loading", mark.Hidden().As(out overlay._LoadNeedIndicator), veil).Stretch();
    }

    public void RegisterGame(Const.GameType gameType)
    {
        if (AddressablesRequired.GetBundleIdByGameType(gameType) is var group and > 0)
            RegisterBundle(group);
        else
            Log.Error($"LoadingOverlay Error RegisterGame Unhandled game: {gameType}");
    }

    // The subscription outlasts hiding, so that the download that follows a failed one is shown too.
    public void RegisterBundle(int reqBundle)
    {
        // Must come before the field changes, because Unsubscribe removes the handler of the
        // bundle stored there.
        Unsubscribe();
        _Bundle = reqBundle;
        _LoadNeedIndicator.Active = !AddressablesRequired.CheckRequired(reqBundle);
        if (_LoadNeedIndicator.Active)
            AddressablesRequired.RegisterEvent(reqBundle, OnStatusUpdate);
    }

    public void SetPercent(float percent)
    {
        // The gauge takes a fraction, so 42.5 percent becomes 0.425.
        _CurrentPercent = Math.Clamp(percent, 0, 100);
        _PercentGauge.Value = _CurrentPercent / 100;
        _PercentDTL.SetKeyFormat(_DTLCode, $"{_CurrentPercent:F2}");
    }

    protected override void OnUpdate()
    {
        if (_Bundle == 0)
            return;
        // This tests the percentage set before this update, so a full gauge is set first and the
        // layer hides on a later update.
        if (_CurrentPercent >= 100)
            (_LoadNeedIndicator.Active, Node.Active) = (false, false);
        SetPercent(AddressablesRequired.GetProgress(_Bundle));
    }

    void OnStatusUpdate(bool isLoading)
    {
        // Asked afresh, not taken from isLoading: a download that stops unfinished hides the veil
        // but keeps the mark.
        _LoadNeedIndicator.Active = !AddressablesRequired.CheckRequired(_Bundle);
        Node.Active = isLoading;
        SetPercent(AddressablesRequired.GetProgress(_Bundle));
    }

    void Unsubscribe() => AddressablesRequired.RemoveEvent(_Bundle, OnStatusUpdate);
}
