namespace Cardvale.Client;

/// <summary>The ranks of a Pokdeng hand, as the server judges them; a higher rank beats a lower.</summary>
public enum PokdengRank
{
    NONE = 0,
    DIGIT = 1,
    GURU = 2,
    STRAIGHT = 3,
    STRAIGHTFLUSH = 4,
    THREEKIND = 5,
    POK_8 = 6,
    POK_9 = 7,
}
