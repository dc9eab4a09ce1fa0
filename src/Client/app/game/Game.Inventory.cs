/*
 * Tracks which actions, action packs and emotions the player owns. BindInventory connects the
 * server's messages to the handlers below: the list messages load what is owned, and the add
 * messages extend it by one pack or one emotion. Action packs live in one set that is changed in
 * place, while emotion sets are rebuilt and published anew. ResetUser calls ResetInventory before
 * another account's lists arrive.
 */
namespace Cardvale.Client;

public sealed partial class Game
{
    const uint FreeActionPacks = 7;
    const uint FreeEmotionPacks = 11;
    const uint EmotionsPerPack = 11;

    /// <summary>
    /// Ids 0 to 57 without 16, so 57 actions.
    /// </summary>
    readonly List<int> _InventoryAction = [.. Enumerable.Range(0, 58).Where(id => id != 16)];
    readonly HashSet<uint> _ActionPacks = FirstIds(FreeActionPacks);

    /// <summary>The last action pack that was gained during play.</summary>
    public PubSubValue<uint> _InventoryActionPackAdd { get; } = new(0);

    /// <summary>The owned emotions by pack.</summary>
    public PubSubDictionary<uint, HashSet<uint>> InventoryEmotion { get; } = new();

    /// <summary>The emotion packs that are owned, whole or in part.</summary>
    public PubSubValue<HashSet<uint>> InventoryEmotionPackValid { get; } = new([]);

    public IReadOnlyList<int> GetInventoryAction() => _InventoryAction;

    public IReadOnlySet<uint> GetActionPacks() => _ActionPacks;

    /// <summary>
    /// Ids count from zero: FirstIds(7) gives 0 to 6.
    /// </summary>
    static HashSet<uint> FirstIds(uint count) => [.. Enumerable.Range(0, (int)count).Select(id => (uint)id)];

    void BindInventory(DelegateReceiver receiver)
    {
        receiver.OnInvAction += OnRecvInvAction;
        receiver.OnInvActionAdd += OnRecvInvActionAdd;
        receiver.OnInvEmotion += OnRecvInvEmotion;
        receiver.OnInvEmotionAdd += OnRecvInvEmotionAdd;
        receiver.OnInvEmotionAddPack += OnRecvInvEmotionAddPack;
    }

    void ResetInventory()
    {
        // The free packs 0 to 6 stay, and the set object itself survives, so a holder of
        // GetActionPacks sees the change.
        _ActionPacks.RemoveWhere(pack => pack >= FreeActionPacks);
        _InventoryActionPackAdd.SetValue(0);
        InventoryEmotion.ClearValues();
        InventoryEmotionPackValid.SetValue([]);
    }

    /// <summary>
    /// Merges without announcing: packs loaded from the list do not reach _InventoryActionPackAdd.
    /// </summary>
    void OnRecvInvAction(uint[] packs) => _ActionPacks.UnionWith(packs);

    void OnRecvInvActionAdd(uint pack)
    {
        // Add returns false for a pack already owned, so a repeated message announces nothing.
        if (_ActionPacks.Add(pack))
            _InventoryActionPackAdd.SetValue(pack);
    }

    /// <summary>
    /// Contents are stored before the valid packs are published, so a subscriber to the latter can
    /// already look them up. With full [12] and partial pack 13 holding 2 and 5, the valid packs
    /// become 0 to 10, 12 and 13.
    /// </summary>
    void OnRecvInvEmotion(uint[] full, EmotionPartialEntry[] partial)
    {
        foreach (var pack in full)
            InventoryEmotion.SetValue(pack, FirstIds(EmotionsPerPack));
        foreach (var entry in partial)
            InventoryEmotion.SetValue(entry.emotion_pack_id, [.. entry.emotion_id]);
        InventoryEmotionPackValid.SetValue([
            .. FirstIds(FreeEmotionPacks),
            .. full,
            .. partial.Select(entry => entry.emotion_pack_id),
        ]);
    }

    void OnRecvInvEmotionAddPack(uint pack)
    {
        InventoryEmotionPackValid.SetValue([.. InventoryEmotionPackValid.GetValue(), pack]);
        InventoryEmotion.SetValue(pack, FirstIds(EmotionsPerPack));
    }

    void OnRecvInvEmotionAdd(uint pack, uint emotion)
    {
        if (!InventoryEmotionPackValid.GetValue().Contains(pack))
            InventoryEmotionPackValid.SetValue([.. InventoryEmotionPackValid.GetValue(), pack]);
        // A pack without an entry starts with just this emotion; {0, 3} plus 5 becomes {0, 3, 5},
        // and a duplicate changes nothing in the set.
        InventoryEmotion.SetValue(
            pack,
            InventoryEmotion.TryGetValue(pack, out var owned) ? [.. owned, emotion] : [emotion]
        );
    }
}
