namespace Cardvale.Client;

/// <summary>The slots beside a seat where the brooches of a round's prized cards land, one per kind.</summary>
public sealed class ControlBrooch : Component
{
    /// <summary>The slots' names, by brooch kind.</summary>
    public static readonly string[] SlotNames = ["Head", "TwoClub", "QueenSpade", "FullSpayto"];

    public Node[] _Brooch = [];

    protected override void OnCreate() => Clear();

    public void Clear()
    {
        foreach (var slot in _Brooch)
            slot.Active = false;
    }

    public void ActiveBrooch(int n)
    {
        if (n >= 0 && n < _Brooch.Length)
            _Brooch[n].Active = true;
    }

    public Node? GetBrooch(uint n) => n < _Brooch.Length ? _Brooch[n] : null;

    public static Node Layout() =>
        Template.Build<ControlBrooch>(brooches =>
        {
            brooches._Brooch = [.. SlotNames.Select(name => Box(name).Sized(34))];
            return Row(brooches._Brooch).Gap(2).Named("Brooch");
        });
}
