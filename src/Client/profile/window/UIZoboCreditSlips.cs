using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The profile's credit tab: the player's credit slips, each with what it gave, what is left and the time it has,
/// and the total that can still be spent. A slip that runs out leaves the list and the total.
/// </summary>
public sealed class UIZoboCreditSlips : Component
{
    Text _ZoboCredit = null!;
    Node _SlipsArea = null!;
    Node _Empty = null!;
    Node _Heads = null!;
    readonly List<SlipContent> _Slips = [];
    Func<ulong>? _OnReqZoboCredit;

    public IReadOnlyList<SlipContent> Rows => _Slips;

    static UserZoboCredit Credit => Game.GetInstance().UserZoboCredit;

    protected override void OnStart() =>
        Credit.Slips.Subscribe(
            this,
            slips => CreateSlip(Credit.GetTotalZoboCredit(), slips, Credit.GetTotalZoboCredit)
        );

    public void CreateSlip(
        ulong totalZoboCredit,
        IReadOnlyList<ZoboCreditSlip> slips,
        Func<ulong>? onReqTotalZoboCredit
    )
    {
        _OnReqZoboCredit = onReqTotalZoboCredit;
        foreach (var row in _SlipsArea.Children)
            row.Active = false;
        for (var i = 0; i < slips.Count; i++)
        {
            if (i < _Slips.Count)
            {
                _Slips[i].Node.Active = true;
                _Slips[i].SetupSlip(slips[i], RequestUpdateZoboCredit);
            }
            else
            {
                var row = SlipContent.Layout().SetParent(_SlipsArea).Require<SlipContent>();
                row.SetupSlip(slips[i], RequestUpdateZoboCredit);
                _Slips.Add(row);
            }
        }
        _Empty.Active = slips.Count == 0;
        // Column heads over no rows would read as a table that failed to load.
        _Heads.Active = slips.Count > 0;
        _ZoboCredit.Value = totalZoboCredit.ToString("N0", CultureInfo.InvariantCulture);
    }

    public void RequestUpdateZoboCredit() =>
        _ZoboCredit.Value = (_OnReqZoboCredit?.Invoke() ?? 0).ToString("N0", CultureInfo.InvariantCulture);

    public static Node Layout() => Template.Build<UIZoboCreditSlips>(panel => panel.Build());

    // Five slips whole, in a tray that takes the room the profile's page leaves beneath the total and the heads
    // whatever the player holds, so that one slip or none stands in the tray rather than above an empty band.
    const float ListHigh = 5 * 44 + 4 * 6;
    const float TrayPad = 6;

    Node Build() =>
        Column(
                Row(
                        Picture("CurrencyIcon/zobo_credit", 40),
                        Label("credit_slips_total").Align(Anchor.Left).FillWidth(),
                        Words("0", 26).OneLine().Tint(Theme.Amber).As(out _ZoboCredit)
                    )
                    .Gap(10)
                    .Pad(16, 0)
                    .High(52)
                    .FillWidth()
                    .Backed(Theme.Inset),
                Row(
                        Caption("credit_slips_date").Wide(150),
                        Caption("credit_slips_given").Wide(150),
                        Caption("credit_slips_left").Wide(150),
                        Caption("credit_slips_time").Wide(150)
                    )
                    .Pad(16, 0)
                    .As(out _Heads),
                Column(
                        Scroller(Column().Gap(6).Named("Slips").As(out _SlipsArea)).HighAsRows(ListHigh),
                        EmptyState("credit_slips_empty").Fill().As(out _Empty).Hidden()
                    )
                    .Named("List")
                    .Align(Anchor.Top)
                    .Gap(0)
                    .Pad(TrayPad, TrayPad)
                    .Fill()
                    .Backed(Theme.Inset)
            )
            .Named("CreditSlips")
            .Align(Anchor.Top)
            .Gap(8)
            .Stretch();
}

/// <summary>One credit slip, counting down to its end; at the end it hides and has the total worked out again.</summary>
public sealed class SlipContent : Component
{
    Text _SlipDateText = null!;
    Text _ExpireTimeText = null!;
    Text _StartCreditText = null!;
    Text _RemainCreditText = null!;
    ulong _ExpireTime;
    long shown = -1;
    Action? _OnExpired;

    public string ExpireTimeText => _ExpireTimeText.Value;

    public void SetupSlip(ZoboCreditSlip slip, Action? onExpired)
    {
        _SlipDateText.Value = DateTimeOffset
            .FromUnixTimeSeconds(slip.slip_date)
            .ToLocalTime()
            .ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
        (_ExpireTime, _OnExpired, shown) = (slip.expire_time, onExpired, -1);
        _StartCreditText.Value = slip.start_credit.ToString("N0", CultureInfo.InvariantCulture);
        _RemainCreditText.Value = slip.remain.ToString("N0", CultureInfo.InvariantCulture);
    }

    protected override void OnUpdate()
    {
        if (_ExpireTime == 0)
            return;
        var left = (long)_ExpireTime - Time.UtcNow.ToUnixTimeSeconds();
        if (left != shown)
            _ExpireTimeText.Value = Helper.GetDigitime(shown = left);
        if (left > 0)
            return;
        _ExpireTime = 0;
        _OnExpired?.Invoke();
        Node.Active = false;
    }

    public static Node Layout() => Template.Build<SlipContent>(row => row.Build());

    Node Build() =>
        Row(Cell(out _SlipDateText), Cell(out _StartCreditText), Cell(out _RemainCreditText), Cell(out _ExpireTimeText))
            .Named("Slip")
            .Pad(16, 0)
            .High(44)
            .FillWidth()
            .Backed(Theme.Inset);

    static Node Cell(out Text text) => Words("", 21).OneLine().Wide(150).As(out text);
}
