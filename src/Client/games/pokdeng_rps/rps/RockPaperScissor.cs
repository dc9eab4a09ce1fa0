namespace Cardvale.Client;

/// <summary>The hands of the duel, and its outcomes for the local player.</summary>
public static class RockPaperScissor
{
    public enum FaceRPS
    {
        ROCK = 0,
        PAPER = 1,
        SCISSOR = 2,
    }

    public enum Result
    {
        WIN = 0,
        DRAW = 1,
        LOSE = 2,
    }

    /// <summary>Paper beats rock, scissors beat paper, rock beats scissors.</summary>
    public static bool Beats(FaceRPS a, FaceRPS b) => ((int)a + 3 - (int)b) % 3 == 1;
}
