namespace Cardvale.Client;

/// <summary>What each notification key opens, and how many red bubbles it has.</summary>
public static class NotificationHelper
{
    static readonly Dictionary<string, Func<uint>> counters = [];

    /// <summary>Gives a key a bubble count, which its feature works out afresh at each count.</summary>
    public static void SetBubbleCounter(string key, Func<uint> counter) => counters[key] = counter;

    /// <summary>0 for a key without a counter.</summary>
    public static uint CountBubbleOfNotif(string key) => counters.TryGetValue(key, out var count) ? count() : 0;

    /// <summary>Opens the window of a key; of the keys only the share chest has one yet.</summary>
    public static void CreateNotifData(string key)
    {
        if (key == "share-chest")
            UIShareChest.Create();
        else
            Unbuilt.Feature("notifications");
    }
}
