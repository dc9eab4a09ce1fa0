/*
 * Start requests the sticker with two callbacks: Arrived, which places it over the seat and waits
 * for its WarningObject, and Finish, which also closes the action when no sticker comes.
 */
namespace Cardvale.Client;

/// <summary>A sticker played over a seat's avatar. A sticker that cannot be shown counts as played.</summary>
public sealed class PokerEmotion(Node spawnPoint, uint emotionPackId, uint emotionId) : VisualActionBased
{
    readonly uint emotionPackId = emotionPackId;
    readonly uint emotionId = emotionId;
    readonly Node spawnPoint = spawnPoint;
    Node? emotionObj;
    bool ended;

    public override void Start() => GameObjectFactory.NewEmotion(emotionPackId, emotionId, Arrived, Finish);

    void Arrived(Node emotion)
    {
        // The seat can go while the sticker is being fetched. The sticker is destroyed here
        // because emotionObj is not set yet, so Finish would not remove it.
        if (!spawnPoint.IsAlive)
        {
            emotion.Destroy();
            Finish();
            return;
        }
        emotionObj = emotion;
        emotion.GetOrAdd<CanvasGroup>().IgnoreParentGroups = true;
        emotion.SetParent(spawnPoint).Scaled(1);
        var canvas = emotion.GetOrAdd<Canvas>();
        (canvas.OverrideSorting, canvas.Layer, canvas.Order) = (true, SortingLayer.Level_1, 4);
        if (emotion.Get<WarningObject>() is not { } warning)
        {
            Log.Error("This emotion didn't add WarningObject.");
            Finish();
            return;
        }
        warning.SetEndEvent(Finish);
    }

    void Finish()
    {
        // The flag lets the end event out once, however many callbacks reach this point.
        if (ended)
            return;
        ended = true;
        if (emotionObj is { IsAlive: true })
            emotionObj.Destroy();
        InvokeEndEvent();
    }
}
