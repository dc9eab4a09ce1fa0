/*
 * Shows one quest task as a row that follows a shared counter. Layout stores the counter, target
 * and reward and builds the row; OnCreate writes the texts that stay fixed. From OnEnable to
 * OnDisable a listener passes each new count to OnCurrentChange, which redraws through
 * UpdateCount.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>One task of the club quest: what to do, how far the club is, and the quest points it brings.</summary>
public sealed class ClubQuestEntry : Component
{
    static int _NextId;

    readonly int _RefId = ++_NextId;
    VarUInt _CurrentValue = null!;
    uint _TargetValue;
    uint _RewardValue;
    string _DescCode = "";
    Node _CompleteOverlay = null!;
    Text _CountText = null!;
    Text _RewardText = null!;
    DetectTextLang _DescText = null!;
    Gauge _Fill = null!;
    uint _Current;

    public uint Current => _Current;
    /// <summary>
    /// Read from the tick's own state, so it reflects the last UpdateCount and is false before the
    /// first.
    /// </summary>
    public bool Complete => _CompleteOverlay.Active;
    public string Count => _CountText.Value;

    /// <summary>A task row that follows a counter towards a target.</summary>
    public static Node Layout(VarUInt counter, uint target, uint reward, string descCode, string picture) =>
        Template.Build<ClubQuestEntry>(entry =>
        {
            (entry._CurrentValue, entry._TargetValue, entry._RewardValue, entry._DescCode) = (
                counter,
                target,
                reward,
                descCode
            );
            var text = Paragraph(descCode, 21).Align(Anchor.Left).As(out entry._DescText);
            var gauge = GaugeBar(240, 16).As(out entry._Fill);
            return Row(
                    Picture(picture, 56),
                    Column(text, Row(gauge, Words("", 20).OneLine().As(out entry._CountText)).Gap(10))
                        .Gap(4)
                        .Align(Anchor.Left)
                        .FillWidth(),
                    Row(
                            Picture("CurrencyIcon/exp", 36),
                            Words("", 20).Tint(Theme.Amber).OneLine().As(out entry._RewardText)
                        )
                        .Named("Reward")
                        .Gap(4)
                        .Wide(100),
                    Glyph("check", 40).Tint(Theme.Good).Named("Complete").Hidden().As(out entry._CompleteOverlay)
                )
                .Named(descCode)
                .Gap(14)
                .Pad(14, 6)
                // Low enough that beneath a game's header the quest page shows two whole tasks.
                .High(74)
                .FillWidth()
                .Backed(Theme.Plate);
        });

    /// <summary>
    /// Writes count, bar and tick from _Current. With a target of 200, a count of 50 gives 50/200
    /// and a bar at 0.25; a count of 250 is capped to 200/200, full and ticked.
    /// </summary>
    public void UpdateCount()
    {
        var shown = Math.Min(_Current, _TargetValue);
        _CountText.Value =
            $"{shown.ToString("N0", CultureInfo.InvariantCulture)}/{_TargetValue.ToString("N0", CultureInfo.InvariantCulture)}";
        // A target of 0 counts as done; dividing would give 0/0, which is NaN for floats.
        _Fill.Value = _TargetValue == 0 ? 1 : (float)shown / _TargetValue;
        _CompleteOverlay.Active = _Current >= _TargetValue;
    }

    public void OnCurrentChange(uint current)
    {
        _Current = current;
        UpdateCount();
    }

    protected override void OnCreate()
    {
        _Current = _CurrentValue.GetValue();
        // The row was laid out with the bare text code; only here is the target put into it.
        _DescText.SetKeyFormat(_DescCode, _TargetValue.ToString("N0", CultureInfo.InvariantCulture));
        _RewardText.Value = $"+{_RewardValue.ToString(CultureInfo.InvariantCulture)}";
    }

    /// <summary>
    /// Folding a game on the quest page deactivates its rows, which then stop listening until they
    /// are shown again. OnDisable must pass the same id to take the listener off.
    /// </summary>
    protected override void OnEnable() => _CurrentValue.AddListener(_RefId, OnCurrentChange);

    protected override void OnDisable() => _CurrentValue.DelListener(_RefId);
}
