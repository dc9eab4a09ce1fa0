namespace Cardvale.Client;

public static partial class Helper
{
    public static string GetIntArrayString(int[] array) => string.Join(',', array);

    public static int[] ToInt32(uint[] v) => Array.ConvertAll(v, number => checked((int)number));

    public static uint[] ToUInt32(int[] v) => Array.ConvertAll(v, number => checked((uint)number));

    /// <summary>Whether both hold the same values, in any order.</summary>
    public static bool Compare(uint[] a1, uint[] a2) => a1.Order().SequenceEqual(a2.Order());

    /// <summary>One value for each number from <paramref name="a"/> up to and including <paramref name="b"/>.</summary>
    public static T[] FromTo<T>(int a, int b, Func<int, T> act) => [.. FromToNum(a, b).Select(act)];

    public static int[] FromToNum(int a, int b) => a > b ? [] : [.. Enumerable.Range(a, b - a + 1)];
}
