using System.Globalization;

namespace Cardvale.Client;

/// <summary>One prize of the egg gacha's table of chances: what it is, how much, what replaces it, and its chance.</summary>
public sealed class GachaRewardDetail : Component
{
    public const float IconWidth = 130;
    public const float RateWidth = 130;
    public const float Gap = 16;

    /// <summary>The height of a prize's row: room for its picture, so that the window shows four prizes at once.</summary>
    public const float RowHeight = 110;

    const float TileScale = 0.66f;

    Image _RewardIcon = null!;
    Text _RateText = null!;
    Text _AmountText = null!;
    Text _ReplaceText = null!;
    Node _NoReplace = null!;

    /// <summary>The row of the reward table that this shows.</summary>
    public uint _LevelOverride { get; private set; }

    protected override void OnCreate()
    {
        if (Game.GetInstance().Database.GetEggGachaReward(_LevelOverride) is { } entry)
            SetRewards(entry);
        else
            Node.Active = false;
    }

    public void SetRewards(Database.GachaRewards entry)
    {
        _AmountText.Value = "x" + (entry.chip == 0 ? "1" : Thousands(entry.chip));
        _ReplaceText.Node.Parent!.Active = entry.replaceChip != 0;
        _NoReplace.Active = entry.replaceChip == 0;
        _ReplaceText.Value = "x" + Thousands(entry.replaceChip);
        _RateText.Value = entry.dropRate.ToString("0.00", CultureInfo.InvariantCulture) + "%";
        if (entry.equipment is not { } equipment)
            return;
        var type = Helper.GetEquipmentTypeFromString(equipment.equipType);
        var tile = GameObjectFactory.NewRewardDisplay(_RewardIcon.Node, new DataStruct.Equipment(type, equipment.id));
        _RewardIcon.Color = _RewardIcon.Color.WithAlpha(0);
        // Without its name the tile's prize would stand above the row's middle: the tile goes down by as much.
        tile.Node.Centered(Anchor.Center, y: -RewardDisplay.PrizeLift * TileScale).Scaled(TileScale);
        tile.SetShowName(false);
        tile.SetShowBG(false);
    }

    static string Thousands(ulong amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    public static Node Layout(uint index) =>
        Template.Build<GachaRewardDetail>(row =>
        {
            row._LevelOverride = index;
            return Row(
                    Picture("CurrencyIcon/chip", 72).As(out row._RewardIcon).Named("RewardIcon").Wide(IconWidth),
                    Words("", 26).OneLine().Named("Amount").Fill().As(out row._AmountText),
                    // The cell keeps its column when a prize has no replacement to show.
                    Row(
                            Row(Picture("CurrencyIcon/chip", 30), Words("", 24).OneLine().As(out row._ReplaceText))
                                .Named("Replace")
                                .Gap(8),
                            // A prize that cannot be owned twice, such as chips, shows a dash: nothing replaces it.
                            Words("-", 26)
                                .OneLine()
                                .Tint(Theme.Quiet)
                                .Named("NoReplace")
                                .As(out row._NoReplace)
                                .Hidden()
                        )
                        .Named("ReplaceCell")
                        .Fill(),
                    Words("", 26).OneLine().Tint(Theme.Amber).Named("Rate").Wide(RateWidth).As(out row._RateText)
                )
                .Named($"Reward{index}")
                .Gap(Gap)
                .Pad(20, 0)
                .High(RowHeight)
                .FillWidth()
                .Backed(Theme.Inset);
        });
}
