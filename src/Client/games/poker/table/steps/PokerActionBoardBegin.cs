namespace Cardvale.Client;

/// <summary>The banner that opens a hand; it ends when its animation has played.</summary>
public sealed class PokerActionBoardBegin(PokerTableControl table) : VisualActionBased
{
    readonly PokerTableControl _Table = table;

    public override void Start()
    {
        var notice = GameObjectFactory.NewPokerNotify(ScenePokerGame.Notify.Start);
        notice.SetParent(_Table.Node, keepWorld: true).Scaled(1);
        SoundManager.PlayAudio(SoundManager.SFX.PokerStart);
        if (notice.Get<WarningObject>() is { } warning)
            warning.SetEndEvent(InvokeEndEvent);
        else
        {
            notice.Destroy();
            InvokeEndEvent();
        }
    }
}
