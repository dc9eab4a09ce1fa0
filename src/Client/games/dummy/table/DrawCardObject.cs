/*
 * Plays the deal as one timed routine. SetupMoveData and SetOnComplete supply the places, the card
 * count and the follow-up, which Deal reads from the fields once OnStart has started it. Deal ends
 * by running the follow-up and destroying its node; StopDraw drops the follow-up and destroys the
 * node early.
 */
namespace Cardvale.Client;

/// <summary>The deal: card backs fly one by one from the middle to every seat, round after round.</summary>
public sealed class DrawCardObject : Component
{
    const float FlyTime = 0.15f;
    const float Linger = 2;

    Vector2 source;
    Vector2[] target = [];
    int cardLength;
    Action? onComplete;

    public void SetupMoveData(Vector2 source, Vector2[] target, int cardLength) =>
        (this.source, this.target, this.cardLength) = (source, target, cardLength);

    public void SetOnComplete(Action? action) => onComplete = action;

    /// <summary>Ends the deal at once, without its completion.</summary>
    public void StopDraw()
    {
        onComplete = null;
        Node.DestroyImmediate();
    }

    protected override void OnStart() => StartRoutine(Deal());

    IEnumerator<Wait> Deal()
    {
        // Each flight waits for the one before: 4 places and 7 rounds make 28 flights of 0.15 s,
        // so 4.2 s, and Linger brings it to 6.2 s.
        for (var round = 0; round < cardLength; round++)
            foreach (var place in target)
            {
                var back = GameObjectFactory.NewCardBack(Const.GameType.DUMMY).SetParent(Node).Scaled(1);
                back.WorldPosition = source;
                SoundManager.PlayAudio(SoundManager.SFX.CardDrawOrDiscard);
                back.GetOrAdd<MovingObject>()
                    .Move(source, place, back.Size, false, Ease.Linear, FlyTime, () => back.Destroy());
                yield return Wait.Seconds(FlyTime);
            }
        yield return Wait.Seconds(Linger);
        var complete = onComplete;
        onComplete = null;
        complete?.Invoke();
        Node.Destroy();
    }

    [Template("Prefabs/AnimateDrawObject")]
    Node Layout() => Box("AnimateDrawObject").With(new Canvas()).Stretch();
}
