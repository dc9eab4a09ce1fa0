/*
 * Turns each result that the receiver announces into something on screen. Setup hooks
 * OnRewardResult onto the receiver's OnGachaResult and CleanUp unhooks it. The handler chooses by
 * the result name alone: the summary at once, a result scene whose end callback opens the summary,
 * a scene with no summary, or the mini game.
 */
namespace Cardvale.Client;

/// <summary>Shows every reward that the server grants: the result scene that its name asks for, then its summary.</summary>
public sealed class GachaResultListener : IModel
{
    public DelegateReceiver? Receiver { get; private set; }

    public void Setup(DelegateReceiver receiver)
    {
        // Kept for CleanUp to unhook from; run CleanUp before setting up another receiver, as only
        // the latest is remembered.
        Receiver = receiver;
        Callback.Hook(true, ref receiver.OnGachaResult, OnRewardResult);
    }

    public void CleanUp()
    {
        if (Receiver is { } receiver)
            Callback.Hook(false, ref receiver.OnGachaResult, OnRewardResult);
        Receiver = null;
    }

    void IModel.Cleanup() => CleanUp();

    void IModel.ResetUser() { }

    public void OnRewardResult(string name, string showReward, string actualReward)
    {
        if (name == EggGacha.RESULT_NAME)
            return;
        if (name == "chests-open" || name.StartsWith("custom-chest", StringComparison.Ordinal))
            Summary();
        else if (name.StartsWith("chest-open", StringComparison.Ordinal))
            UIRewardResult.Create(name, showReward, actualReward, () => Summary(), "chest-open");
        else if (name.StartsWith("event-twoyear-rps", StringComparison.Ordinal))
            RockPaperScissorsResult(name);
        else if (name.StartsWith("card-pack", StringComparison.Ordinal))
            UIRewardResult.Create(name, showReward, actualReward, () => Summary(recordCards: false), "card-pack");
        else if (name == "card-mix")
            UIRewardResult.Create(name, showReward, actualReward, null);
        else if (name == "battle-pass")
            UIRewardResult.Create(name, showReward, actualReward, () => Summary(recordCards: false));
        else
            UIRewardResult.Create(name, showReward, actualReward, () => Summary());
        // RockPaperScissorsResult logs the names that it can't resolve, so logging them here too
        // would repeat the line.
        if (!name.StartsWith("event-twoyear-rps", StringComparison.Ordinal))
            Log.Info($"RecvRewardResult:{name}");

        // The card-pack and battle-pass scenes push their cards onto the drop history themselves,
        // under PACK and BATTLEPASS, so they pass false here.
        void Summary(bool recordCards = true) =>
            UIGachaSummary.Create(-1, -1).Setup(showReward, actualReward, null, recordCards);
    }

    /// <summary>The duel of the anniversary's mini game answers through a result of its own, which shows no rewards.</summary>
    static void RockPaperScissorsResult(string name)
    {
        if (RockPaperScissorGame.ResultOf(name) is { } result)
            Game.GetInstance().RPS.RecvResponse(result);
        else
            Log.Info($"RecvRewardResult:{name}");
    }
}
