using System.Text.RegularExpressions;

namespace Cardvale.Client;

/// <summary>The player's chests. One that has been opened stays in its list, marked in its detail text.</summary>
public sealed partial class UserChest : IModel
{
    DelegateReceiver? Receiver;

    public PubSubValue<List<ChestDetail>> ValidChest { get; } = new([]);
    public PubSubValue<List<CustomChestDetail>> ValidCustomChest { get; } = new([]);

    public void Setup(DelegateReceiver receiver)
    {
        Receiver = receiver;
        Listen(true, receiver);
    }

    public void Cleanup()
    {
        if (Receiver is { } listening)
            Listen(false, listening);
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnUserValidChestDetail, OnUserValidChestDetail);
        Callback.Hook(on, ref receiver.OnUserValidCustomChestDetail, OnUserValidCustomChestDetail);
    }

    public void RemoveUserValidChest(uint id) =>
        Change(ValidChest, chest => chest.id == id, chest => chest with { detail = Restate(chest.detail, "N", "Y") });

    public void RemoveUserValidCustomChest(uint id) =>
        Change(
            ValidCustomChest,
            chest => chest.id == id,
            chest => chest with { detail = Restate(chest.detail, "0", "1") }
        );

    static void Change<T>(PubSubValue<List<T>> chests, Predicate<T> isMeant, Func<T, T> change)
    {
        List<T> changed = [.. chests.GetValue()];
        if (changed.FindIndex(isMeant) is >= 0 and var index)
            changed[index] = change(changed[index]);
        chests.SetValue(changed);
    }

    static string Restate(string detail, string unopened, string opened) =>
        Status().Replace(detail, status => status.Value == unopened ? opened : status.Value);

    // The value of the status key, in YAML or in JSON.
    [GeneratedRegex("""(?<=\bstatus["']?\s*:\s*["']?)\w+""")]
    private static partial Regex Status();

    void OnUserValidChestDetail(ChestDetail[] chests) => ValidChest.SetValue([.. chests]);

    void OnUserValidCustomChestDetail(CustomChestDetail[] chests) => ValidCustomChest.SetValue([.. chests]);
}
