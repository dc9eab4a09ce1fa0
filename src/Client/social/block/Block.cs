namespace Cardvale.Client;

/// <summary>
/// The player's block list as the server keeps it. Whatever shows what other people do asks <see cref="IsBlock"/>
/// first. Only the server's messages change the list; blocking and unblocking ask it to.
/// </summary>
public sealed class Block : ListeningModel
{
    /// <summary>Whether each user is blocked. An unblocked user keeps the key, with false.</summary>
    public PubSubDictionary<uint, bool> UserBlock { get; } = new();

    public override void Cleanup()
    {
        base.Cleanup();
        UserBlock.Clear();
    }

    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnBlockList, OnRecvBlockList);
        Callback.Hook(on, ref receiver.OnBlockAdd, OnRecvBlockAdd);
        Callback.Hook(on, ref receiver.OnBlockRemove, OnRecvBlockRemove);
    }

    /// <summary>The next account starts with nobody blocked; those who follow a flag hear it go.</summary>
    public override void ResetUser()
    {
        foreach (var user in GetBlockList())
            UserBlock.SetValue(user, false);
        UserBlock.ClearValues();
    }

    public bool IsBlock(uint user_id) => UserBlock.TryGetValue(user_id, out var blocked) && blocked;

    public List<uint> GetBlockList() => [.. UserBlock.Get().Where(entry => entry.Value).Select(entry => entry.Key)];

    public void DoBlock(uint user_id) => NetworkHelper.SendBlockAdd(user_id);

    public void DoUnblock(uint user_id) => NetworkHelper.SendBlockRemove(user_id);

    void OnRecvBlockList(uint[] list)
    {
        foreach (var user in list)
            UserBlock.SetValue(user, true);
        if (list.Length > 0)
            Log.Info($"User Block List => {string.Join(",", list)}");
    }

    void OnRecvBlockAdd(uint user_id) => UserBlock.SetValue(user_id, true);

    void OnRecvBlockRemove(uint user_id) => UserBlock.SetValue(user_id, false);
}
