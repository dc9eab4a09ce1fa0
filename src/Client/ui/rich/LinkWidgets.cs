namespace Cardvale.Client;

/// <summary>
/// The button of a chest link: the chest's picture and the time left to open it, shown while the chest is among the
/// player's chests that can still be opened.
/// </summary>
public sealed class TextChestObject : Component
{
    Text _ExpireTime = null!;
    Node _OpenChest = null!;
    Node _ChestTypeParent = null!;
    ulong _ChestId;
    long? _EndT;
    bool subscribed;

    public void SetChestState(ulong id, int type, int expire, long create)
    {
        _ChestTypeParent.DestroyChildren();
        GameObjectFactory.NewChestObject((uint)Math.Max(type, 0)).Scaled(0.3f).SetParent(_ChestTypeParent);
        _ChestId = id;
        if (!subscribed)
        {
            subscribed = true;
            Game.GetInstance().UserChest.ValidChest.Subscribe(this, OnUserValidChests);
        }
        SetExpireTime(expire, create);
    }

    /// <summary>Counts down to the chest's end while the button is on screen.</summary>
    public void SetExpireTime(int expire, long create)
    {
        _EndT = create + expire;
        if (Node.ActiveInHierarchy)
            Restart();
    }

    protected override void OnEnable() => Restart();

    void Restart()
    {
        StopAllRoutines();
        if (_EndT is not null)
            StartRoutine(CountDown(_EndT.Value));
    }

    public void OnUserValidChests(List<ChestDetail> chests)
    {
        var held = chests.Exists(chest => chest.id == _ChestId && UIUserChest.IsOpenable(chest));
        _OpenChest.Active = held;
        _OpenChest.Require<Button>().Interactable = held;
        _ExpireTime.Node.Active = held;
    }

    IEnumerator<Wait> CountDown(long end)
    {
        for (long left; (left = end - Time.UtcNow.ToUnixTimeSeconds()) > 0; )
        {
            _ExpireTime.Value = Helper.GetDigitime(left);
            yield return Wait.Seconds(1);
        }
        _ExpireTime.Node.Active = false;
        _OpenChest.Active = false;
    }

    /// <summary>The link's button itself, with the chest before its words and the time beneath them.</summary>
    public static Node Layout()
    {
        var widget = new TextChestObject();
        var button = LinkWidgets
            .TimedButton(
                "link_open_chest",
                Words("", 18).Tint(Theme.Cream).Named("ExpireTime").As(out widget._ExpireTime)
            )
            .As(out widget._OpenChest)
            .With(Box("ChestType").Sized(44).As(out widget._ChestTypeParent));
        widget._ChestTypeParent.MoveToFirst();
        return button.Add(widget).Node;
    }
}

/// <summary>The button of an event link, with the time that the event has left.</summary>
public sealed class EventRewardObject : Component
{
    Text _ExpireText = null!;
    string _Name = "";

    public void Setup(string eventName)
    {
        _Name = eventName;
        Game.GetInstance().LobbyNotificationData.EventDetail.EventTime.Subscribe(this, _Name, SetTimerText);
    }

    public void SetTimerText(ulong milliseconds)
    {
        _ExpireText.Node.Active = true;
        _ExpireText.Node.Require<DetectTextLang>().SetKey("event_time_left", Helper.GetDigitime(milliseconds / 1000.0));
    }

    public static Node Layout()
    {
        var widget = new EventRewardObject();
        var button = LinkWidgets.TimedButton(
            "link_event",
            Label("event_time_left", 18).Tint(Theme.Cream).Named("ExpireText").As(out widget._ExpireText)
        );
        // Hidden until the event's time is known.
        widget._ExpireText.Node.Active = false;
        return button.Add(widget).Node;
    }
}

static class LinkWidgets
{
    /// <summary>A link's button with a line of time beneath its words.</summary>
    public static Node TimedButton(string key, Node time)
    {
        var label = Label(key).OneLine();
        var button = ColorButton(label, key, Theme.Jade).High(64);
        Column(label, time.OneLine()).Named("Words").Gap(0).SetParent(button);
        return button;
    }
}
