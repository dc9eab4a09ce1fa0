/*
 * Keeps two lists of chests, ordinary and custom, for subscribers to follow. A message from the
 * receiver replaces a whole list, while the Remove methods edit one entry by rewriting the status
 * inside its detail text. Change finds and swaps the entry, and Restate does the text work. Setup
 * must come before Cleanup, which needs the stored receiver to unsubscribe.
 */
using System.Text;
using Cardvale.Engine;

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

    /// <summary>
    /// Custom chests write their status as 0 or 1, where ordinary ones use N or Y.
    /// </summary>
    public void RemoveUserValidCustomChest(uint id) =>
        Change(
            ValidCustomChest,
            chest => chest.id == id,
            chest => chest with { detail = Restate(chest.detail, "0", "1") }
        );

    /// <summary>
    /// Works on a copy, so a list handed out earlier keeps its contents. Only the first match is
    /// changed; with no match an equal copy is still published.
    /// </summary>
    static void Change<T>(PubSubValue<List<T>> chests, Predicate<T> isMeant, Func<T, T> change)
    {
        List<T> changed = [.. chests.GetValue()];
        if (changed.FindIndex(isMeant) is >= 0 and var index)
            changed[index] = change(changed[index]);
        chests.SetValue(changed);
    }

    /// <summary>The detail with each value of its status key, in YAML or in JSON, changed from one to the other.</summary>
    static string Restate(string detail, string unopened, string opened)
    {
        var restated = new StringBuilder();
        var read = 0;
        for (var key = detail.IndexOf("status", StringComparison.Ordinal); key >= 0; )
        {
            var at = key + "status".Length;
            // The word is only the tail of a longer one, as in "mystatus", so the search moves on.
            if (key > 0 && Markup.IsWordCharacter(detail[key - 1]))
            {
                key = detail.IndexOf("status", key + 1, StringComparison.Ordinal);
                continue;
            }
            // Steps over the closing quote of a quoted key; a bare YAML key has none.
            if (at < detail.Length && detail[at] is '"' or '\'')
                at++;
            at = SkipSpace(at);
            if (at < detail.Length && detail[at] == ':')
            {
                at = SkipSpace(at + 1);
                if (at < detail.Length && detail[at] is '"' or '\'')
                    at++;
                var start = at;
                while (at < detail.Length && Markup.IsWordCharacter(detail[at]))
                    at++;
                // The whole value must match, so "10" is not taken for "0". In "status: 0" the
                // value starts at 8 and ends at 9: the text before 8 is copied, "1" is appended
                // and copying resumes at 9.
                if (at > start && detail.AsSpan(start, at - start).SequenceEqual(unopened))
                {
                    restated.Append(detail, read, start - read).Append(opened);
                    read = at;
                }
            }
            // Searching on from the end of the value keeps a value that reads "status" from being
            // taken for a key.
            key = detail.IndexOf("status", Math.Max(at, key + 1), StringComparison.Ordinal);
        }
        return restated.Append(detail, read, detail.Length - read).ToString();

        int SkipSpace(int at)
        {
            while (at < detail.Length && char.IsWhiteSpace(detail[at]))
                at++;
            return at;
        }
    }

    void OnUserValidChestDetail(ChestDetail[] chests) => ValidChest.SetValue([.. chests]);

    void OnUserValidCustomChestDetail(CustomChestDetail[] chests) => ValidCustomChest.SetValue([.. chests]);
}
