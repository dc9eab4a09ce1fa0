namespace Cardvale.Client;

/// <summary>Whether the club shop is open, and the groups of its last list; the server decides every price.</summary>
public sealed class ClubShopData : ListeningModel
{
    bool _IsShopActive;

    public event Action onUpdate = () => { };

    /// <summary>The groups by their place in the last list, from 0.</summary>
    public Dictionary<uint, ClubShopItemGroup> Data { get; } = [];

    public override void ResetUser() => Clear();

    /// <summary>Closes the shop and forgets its list, telling nobody.</summary>
    public void Clear()
    {
        _IsShopActive = false;
        Data.Clear();
    }

    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnClubShopAvailable, OnClubShopAvailable);
        Callback.Hook(on, ref receiver.OnClubShopProducts, OnClubShopProducts);
    }

    public bool IsShopActive() => _IsShopActive && Data.Count > 0;

    /// <summary>Asks whether the shop is open, and for the list while none is held.</summary>
    public void RequestData() => NetworkHelper.SendShopClubQuery(Data.Count == 0 ? 1u : 0);

    void OnClubShopAvailable(uint is_opened)
    {
        _IsShopActive = is_opened != 0;
        onUpdate();
    }

    void OnClubShopProducts(ClubShopItemGroup[] item_groups)
    {
        Data.Clear();
        foreach (var (index, group) in item_groups.Index())
            Data[(uint)index] = group;
        onUpdate();
    }
}
