/*
 * Mirrors in memory what the server's messages say the player owns, and keeps the count of unseen
 * decorations in the device's preferences. Setup hooks the handlers to a receiver and CleanUp
 * unhooks them from that same one. A message with a whole list goes through Replace, and one with
 * a single new decoration through Gain. Both store first and then publish an id, which tells a
 * window to read the list again. Only Gain raises the unseen count and runs the registered
 * callbacks.
 */
namespace Cardvale.Client;

/// <summary>The decorations and collection cards that the player owns. Only the server's messages change them.</summary>
public sealed partial class InventoryProfile : IModel
{
    /// <summary>
    /// The key of the saved count; under another key, a count already saved on a device would not
    /// be found.
    /// </summary>
    public const string UNCHECK_KEY = "unchecked_item";

    /// <summary>
    /// Set from Setup until CleanUp, and null otherwise.
    /// </summary>
    DelegateReceiver? Receiver;
    readonly List<Action> _OnRecvItem = [];

    /// <summary>
    /// A list message swaps in a new List while Gain adds to the current one, so read the property
    /// afresh rather than keep its value.
    /// </summary>
    public List<uint> HatList { get; private set; } = [];
    public List<uint> FrameList { get; private set; } = [];
    public List<uint> TrinketList { get; private set; } = [];
    public List<uint> BannerList { get; private set; } = [];
    public List<uint> PicList { get; private set; } = [];

    // The last id that joined each list.
    public PubSubValue<uint> HatAdd { get; } = new();
    public PubSubValue<uint> FrameAdd { get; } = new();
    public PubSubValue<uint> TrinketAdd { get; } = new();
    public PubSubValue<uint> BannerAdd { get; } = new();
    public PubSubValue<uint> PicAdd { get; } = new();

    public PubSubValue<uint> BannerEquiped { get; } = new();

    /// <summary>How many new decorations the player has not looked at; kept for the device.</summary>
    public PubSubValue<uint> UncheckItems { get; } = new();

    /// <summary>
    /// Call CleanUp before a second Setup: only the latest receiver is remembered, so the handlers
    /// would stay hooked to the earlier one.
    /// </summary>
    public void Setup(DelegateReceiver receiver)
    {
        Receiver = receiver;
        Listen(true, receiver);
        // Clamped before the cast, since a stored -1 would otherwise turn into 4294967295.
        UncheckItems.SetValue((uint)Math.Max(0, Preferences.GetInt(UNCHECK_KEY)));
    }

    public void CleanUp()
    {
        if (Receiver is not { } receiver)
            return;
        Receiver = null;
        Listen(false, receiver);
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        // Delegates are immutable, so each field goes by ref for Hook to replace it. The same
        // pairs serve both directions, which keeps hooking and unhooking matched.
        Callback.Hook(on, ref receiver.OnHatList, OnRecvHatList);
        Callback.Hook(on, ref receiver.OnFrameList, OnRecvFrameList);
        Callback.Hook(on, ref receiver.OnTrinketList, OnRecvTrinketList);
        Callback.Hook(on, ref receiver.OnBannerList, OnRecvBannerList);
        Callback.Hook(on, ref receiver.OnPicList, OnRecvPicList);
        Callback.Hook(on, ref receiver.OnHatAdd, OnRecvHatAdd);
        Callback.Hook(on, ref receiver.OnFrameAdd, OnRecvFrameAdd);
        Callback.Hook(on, ref receiver.OnTrinketAdd, OnRecvTrinketAdd);
        Callback.Hook(on, ref receiver.OnBannerAdd, OnRecvBannerAdd);
        Callback.Hook(on, ref receiver.OnBannerEquip, OnRecvBannerEquip);
        Callback.Hook(on, ref receiver.OnPicAdd, OnRecvPicAdd);
        Callback.Hook(on, ref receiver.OnCardList, OnRecvCardList);
        Callback.Hook(on, ref receiver.OnCardSetList, OnRecvCardSetList);
        Callback.Hook(on, ref receiver.OnCardSetAdd, OnRecvCardSetAdd);
        Callback.Hook(on, ref receiver.OnColCardData, OnRecvColCardData);
        Callback.Hook(on, ref receiver.OnColCardSets, OnRecvColCardSets);
        Callback.Hook(on, ref receiver.OnServiceCost, OnRecvServiceCost);
    }

    /// <summary>The callback runs after each decoration that is really new; one added twice runs twice.</summary>
    public void AddOnRecvItem(Action callback) => _OnRecvItem.Add(callback);

    /// <summary>Removes the first entry of the callback, and nothing when there is none.</summary>
    public void RemoveOnRecvItem(Action callback) => _OnRecvItem.Remove(callback);

    public void ClearUncheckItems() => SetUncheckItems(0);

    void IModel.Cleanup() => CleanUp();

    void IModel.ResetUser() => Reset();

    void OnRecvHatList(EquipmentProperties[] list) => Replace(list, ids => HatList = ids, HatAdd);

    void OnRecvFrameList(EquipmentProperties[] list) => Replace(list, ids => FrameList = ids, FrameAdd);

    void OnRecvTrinketList(EquipmentProperties[] list) => Replace(list, ids => TrinketList = ids, TrinketAdd);

    void OnRecvBannerList(EquipmentProperties[] list) => Replace(list, ids => BannerList = ids, BannerAdd);

    void OnRecvPicList(EquipmentProperties[] list) => Replace(list, ids => PicList = ids, PicAdd);

    void OnRecvHatAdd(EquipmentProperties hat) => Gain(hat.equip_id, HatList, HatAdd);

    void OnRecvFrameAdd(EquipmentProperties frame) => Gain(frame.equip_id, FrameList, FrameAdd);

    void OnRecvTrinketAdd(EquipmentProperties trinket) => Gain(trinket.equip_id, TrinketList, TrinketAdd);

    void OnRecvBannerAdd(EquipmentProperties banner) => Gain(banner.equip_id, BannerList, BannerAdd);

    void OnRecvPicAdd(EquipmentProperties pic) => Gain(pic.equip_id, PicList, PicAdd);

    void OnRecvBannerEquip(uint id)
    {
        // Id 0 means no banner and passes without being owned. Any other id must already be in
        // BannerList: with 3 and 5 owned, 5 is published and 7 is ignored, so the list has to
        // arrive before the equip message.
        if (id == 0 || BannerList.Contains(id))
            BannerEquiped.SetValue(id);
    }

    /// <summary>
    /// Stores the ids through a setter, because a property cannot be passed by ref, and then
    /// publishes the last one. An empty message stores an empty list and leaves lastAdded as it
    /// was.
    /// </summary>
    static void Replace(EquipmentProperties[] list, Action<List<uint>> keep, PubSubValue<uint> lastAdded)
    {
        keep([.. list.Select(item => item.equip_id)]);
        if (list is [.., var last])
            lastAdded.SetValue(last.equip_id);
    }

    /// <summary>
    /// An id already owned ends here, so a repeated message neither raises the count nor runs a
    /// callback.
    /// </summary>
    void Gain(uint id, List<uint> owned, PubSubValue<uint> lastAdded)
    {
        if (owned.Contains(id))
            return;
        // Added before publishing, because subscribers rebuild their tiles from the list and would
        // miss the new id.
        owned.Add(id);
        lastAdded.SetValue(id);
        SetUncheckItems(UncheckItems.GetValue() + 1);
        // Loops over a copy, so a callback may add or remove entries; changing the list itself
        // during the loop would throw.
        foreach (var callback in _OnRecvItem.ToArray())
            callback();
    }

    void SetUncheckItems(uint count)
    {
        UncheckItems.SetValue(count);
        Preferences.SetInt(UNCHECK_KEY, (int)count);
    }
}
