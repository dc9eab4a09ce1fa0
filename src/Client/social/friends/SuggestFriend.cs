namespace Cardvale.Client;

/// <summary>People whom the server suggests as friends, and the draw of a few of them for the player.</summary>
public sealed class SuggestFriend : IModel
{
    public const int SUGGEST_SIZE = 10;

    // The pool stops growing once it has passed this size; it is never emptied.
    const int LargestPool = 100;

    readonly HashSet<uint> _Suggested = [];

    public void Setup(DelegateReceiver receiver) => receiver.OnSuggestedFriends += OnSuggestedFriends;

    // The pool lives as long as the game.
    public void Cleanup() { }

    public void OnSuggestedFriends(uint[] suggested)
    {
        foreach (var user in suggested)
        {
            if (_Suggested.Count > LargestPool)
                return;
            _Suggested.Add(user);
        }
    }

    /// <summary>
    /// A new draw on each call: up to <see cref="SUGGEST_SIZE"/> of the suggested and the cached users, in random
    /// order, leaving out the player, anybody related and anybody blocked.
    /// </summary>
    public List<uint> GetSuggestions()
    {
        var game = Game.GetInstance();
        uint[] candidates = [.. game.UserCache.UserDisplay.Get().Keys.Union(_Suggested)];
        var chosen = new List<uint>();
        for (var i = 0; i < candidates.Length && chosen.Count < SUGGEST_SIZE; i++)
        {
            var j = Random.Shared.Next(i, candidates.Length);
            (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
            var user = candidates[i];
            if (user != game._UserID && game.Friend.GetFriend(user) is null && !game.Block.IsBlock(user))
                chosen.Add(user);
        }
        return chosen;
    }
}
