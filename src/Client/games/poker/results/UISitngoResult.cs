namespace Cardvale.Client;

/// <summary>The final places of a sit-and-go, one row a player, the winner's row in its own colour.</summary>
public sealed class UISitngoResult : UIBase
{
    DetectTextLang headerLang = null!;
    Node _RankEntryTemplate = null!;
    Node _RankEntryParent = null!;

    public static UISitngoResult Create(uint roomId, PokerPrizeResult[] results)
    {
        var window = UIManager.Open<UISitngoResult>();
        window.Setup(roomId, results);
        return window;
    }

    public void Setup(uint roomId, PokerPrizeResult[] results)
    {
        headerLang.SetKeyFormat("sitngo_result_header", roomId);
        foreach (var result in results)
        {
            var row = SitNGoResultEntry.Layout().SetParent(_RankEntryParent);
            row.Get<SitNGoResultEntry>()?.Setup(new() { Rank = result.rank + 1, UserId = (int)result.user_id });
        }
        _RankEntryTemplate.Active = false;
    }

    [Template("Prefabs/UI/SitNGoResult")]
    Node Layout() =>
        Dialog(
                "sitngo_result_header",
                Close,
                ScrollList(out _RankEntryParent, SitNGoResultEntry.Layout().As(out _RankEntryTemplate)).HighAsRows(420)
            )
            // Wide enough that the ribbon, at its widest for a long table's name, ends short of the close button.
            .Wide(660)
            .TitleAs(out headerLang);
}

/// <summary>One row of the final places: the place, the player's picture and name.</summary>
public sealed class SitNGoResultEntry : Component
{
    public struct Param
    {
        /// <summary>The place, counted from 1.</summary>
        public uint Rank;
        public int UserId;
    }

    ControlAvatar _Avatar = null!;
    ControlRankNumber _RankNumber = null!;
    Shape? _Background;

    // The winner's row is the palette's chosen plum, framed in gold, where the others are a paler wash.
    static readonly ShapeStyle FirstRow = new ShapeStyle(Theme.Plum, 14).Outlined(Theme.Gold, 3);

    public bool IsLitFirst => _Background?.Style == FirstRow;

    public void Setup(Param param)
    {
        _Avatar.Setup(param.UserId, resizeName: false, isInGame: false);
        _RankNumber.Setup(param.Rank, "Normal");
        if (param.Rank == 1 && _Background is not null)
            (_Background.Style, _Background.Color) = (FirstRow, Color.White);
    }

    public static Node Layout() =>
        Template.Build<SitNGoResultEntry>(entry =>
        {
            var name = PlayerName("", 22).Named("Name").Align(Anchor.Left).FillWidth();
            var row = Row(
                    ControlRankNumber.Layout(56).As(out entry._RankNumber),
                    ControlAvatar.Layout(64, name).As(out entry._Avatar),
                    name
                )
                .Named("RankEntry")
                .Gap(14)
                .Pad(14, 6)
                .FillWidth()
                .Backed(new(new Gradient("#ffffff5c", "#ffffff38"), 14));
            entry._Background = row.Require<Shape>();
            entry._Background.Color = new(0.5f, 0.45f, 0.8f);
            return row;
        });
}
