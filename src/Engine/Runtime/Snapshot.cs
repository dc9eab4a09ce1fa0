namespace Cardvale.Engine;

/// <summary>A pooled copy of a list, for loops whose body may change the list.</summary>
readonly ref struct Snapshot<T>
    where T : class
{
    readonly T[] buffer;
    readonly int count;

    public Snapshot(List<T> list)
    {
        count = list.Count;
        buffer = System.Buffers.ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(buffer);
    }

    public ReadOnlySpan<T> Items => buffer.AsSpan(0, count);

    public void Dispose() => System.Buffers.ArrayPool<T>.Shared.Return(buffer, clearArray: true);
}
