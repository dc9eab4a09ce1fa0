using System.Globalization;

namespace Cardvale.Client;

/// <summary>A place in a ranking: a medal for the first three, a number after them, or a range of places for a tier.</summary>
public sealed class ControlRankNumber : Component
{
    public Image _Icon = null!;
    public DetectTextLang _RankText = null!;

    /// <summary>Places after the third also stand on a plain disc.</summary>
    public bool _NormalRankBG;

    /// <summary>A medal or a number of that side, the number over its disc when there is one.</summary>
    public static Node Layout(float side, bool normalRankBG = false) =>
        Template.Build<ControlRankNumber>(rank =>
        {
            rank._NormalRankBG = normalRankBG;
            return Box(
                    "RankNumber",
                    Picture(null, side).Named("Icon").As(out rank._Icon),
                    Label("", side * 0.42f).Named("Text").OneLine().AtMost(width: side * 1.3f).As(out rank._RankText)
                )
                .Sized(side);
        });

    /// <summary>Places count from 1; 0 is none. The medal set is named by <paramref name="topIcon"/>: "League" or "Normal".</summary>
    public void Setup(uint rank, string topIcon)
    {
        if (!IsAlive)
            return;
        if (rank == 0)
        {
            _Icon.Node.Active = false;
            ShowText("league_division_none");
        }
        else if (rank <= 3)
        {
            _RankText.Node.Active = false;
            ShowIcon($"RankingIcon/{topIcon}/Rank_{rank}");
        }
        else
        {
            if (_NormalRankBG)
                ShowIcon("RankingIcon/default");
            else
                _Icon.Node.Active = false;
            ShowText(rank.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The places of a reward tier, from <paramref name="rank"/> to <paramref name="max_rank"/>.</summary>
    public void Setup(uint rank, uint max_rank, string topIcon)
    {
        if (!IsAlive)
            return;
        if (rank >= max_rank)
        {
            Setup(rank, topIcon);
            return;
        }
        _Icon.Node.Active = false;
        _RankText.Node.Active = true;
        _RankText.SetText($"{rank} - {max_rank}");
    }

    void ShowIcon(string address)
    {
        _Icon.Node.Active = true;
        _Icon.Sprite = ResourcesLoadManager.LoadSpriteFromResources(address);
    }

    // A key without a translation, such as a plain number, shows itself.
    void ShowText(string key)
    {
        _RankText.Node.Active = true;
        _RankText.SetKey(key);
    }
}
