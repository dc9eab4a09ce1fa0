/*
 * Plays one sticker as a step of a queue, which moves on when the end event is raised. Start looks
 * up the avatar and requests the sticker, and Show attaches it and leaves the ending to its
 * WarningObject.
 */
namespace Cardvale.Client;

/// <summary>A sticker plays at a seat's avatar. A missing avatar or sticker ends the step at once, so its queue goes on.</summary>
public sealed class ActionEmotion(uint player, uint emotion_pack_id, uint emotion_id, Func<int, Node?> avatarOf)
    : VisualActionBased
{
    Node? emotionObj;

    public override void Start()
    {
        if (avatarOf((int)player) is not { } spawn)
        {
            InvokeEndEvent();
            return;
        }
        GameObjectFactory.NewEmotion(emotion_pack_id, emotion_id, Show, InvokeEndEvent);

        void Show(Node emotion)
        {
            // The avatar may have been destroyed while the sticker was loading.
            if (!spawn.IsAlive)
            {
                emotion.Destroy();
                InvokeEndEvent();
                return;
            }
            emotionObj = emotion
                .SetParent(spawn)
                .Scaled(1)
                .Over(SortingLayer.Level_1, order: 4)
                .Centered(Anchor.Center);
            if (emotion.Get<WarningObject>() is { } end)
                end.SetEndEvent(InvokeEndEvent, destroyAfterEnd: true);
            else
            {
                // Without a WarningObject nothing would raise the end event later, so the step
                // ends here.
                Log.Error("This emotion didn't add WarningObject.");
                emotion.Destroy();
                InvokeEndEvent();
            }
        }
    }
}
