/*
 * Holds the latest donation data and limits how often it is asked for. RequestData sends the
 * question; the answer comes back through the receiver's event, which is heard from OnSetup to
 * OnCleanup.
 */
namespace Cardvale.Client;

/// <summary>The donations: their total, the top donors and the player's own, as the server last told.</summary>
public sealed class DonateCache : DataCache<DonateCache.DonateData>
{
    const double _AskCooldown = 30;

    public sealed record DonateData(ulong donateAmount, DonateLBEntry[] leaderboard, DonateHistory[] history);

    /// <summary>
    /// Starts at minus infinity so that the first ask passes at any clock time.
    /// </summary>
    double _AskT = double.NegativeInfinity;

    protected override float DATA_EXP_T => 900;

    public void RequestData(bool force)
    {
        // After an ask at 100, an unforced one at 120 is dropped and one at 130 goes out.
        if (!force && GetNowT() < _AskT + _AskCooldown)
            return;
        // A forced ask restarts the wait too.
        _AskT = GetNowT();
        NetworkHelper.SendDonateData();
    }

    protected override void OnSetup() => _Receiver.OnDonateData += OnDonateData;

    protected override void OnRequestData() => RequestData(false);

    protected override void OnCleanup()
    {
        _Receiver.OnDonateData -= OnDonateData;
        ClearData();
    }

    public void OnDonateData(ulong donateAmount, DonateLBEntry[] lb, DonateHistory[] history) =>
        OnDataArrived(new DonateData(donateAmount, lb, history));
}
