namespace Cardvale.Client;

/// <summary>Picks one player of a list of ids and hands the id to whoever asked; Accept waits for a choice.</summary>
public sealed class UserSelection : UIBase
{
    Button _Accept = null!;
    ToggleGroup _MemberSelect = null!;
    Node _Layout = null!;
    Node _Empty = null!;
    DetectTextLang _Title = null!;
    DetectTextLang _Message = null!;
    uint _Selected;
    Action<uint>? _OnAccept;

    public uint Selected => _Selected;

    public static UserSelection Create(IEnumerable<uint> ids, Action<uint>? onAccept)
    {
        var window = UIManager.Open<UserSelection>();
        window._Accept.Interactable = false;
        window._OnAccept = onAccept;
        window.Fill(ids);
        return window;
    }

    public void SetOnAccept(Action<uint>? onAccept) => _OnAccept = onAccept;

    public void SetText(string title, string message)
    {
        _Title.SetKey(title);
        _Message.SetKey(message);
    }

    public void SetTextComplex(string title, string message, params object?[]? args)
    {
        _Title.SetKey(title);
        SetMessageComplex(message, args);
    }

    public void SetMessageComplex(string message, params object?[]? args)
    {
        if (args is null)
            _Message.SetKey(message);
        else
            _Message.SetKeyFormat(message, args);
    }

    void Fill(IEnumerable<uint> ids)
    {
        foreach (var old in _Layout.Children.ToArray())
            if (old.Get<ClubOwnerSelectEntry>() is { } entry)
            {
                entry.Toggle.Group = null;
                old.Destroy();
            }
        _Selected = 0;
        foreach (var id in ids)
        {
            var entry = GameObjectFactory.NewClubOwnerSelectEntry(id, _Layout);
            entry.Toggle.Group = _MemberSelect;
            entry.Toggle.Changed.Add(on =>
            {
                _Accept.Interactable = on;
                _Selected = on ? entry._UserID : 0;
            });
        }
        _Empty.Active = _MemberSelect.Toggles.Count == 0;
    }

    void OnAccept()
    {
        var chosen = _Selected;
        Close();
        if (chosen != 0)
            _OnAccept?.Invoke(chosen);
    }

    protected override void OnAwake() => _Accept.Clicked.Add(OnAccept);

    [Template("Prefabs/UI/UserSelection")]
    Node Layout()
    {
        _MemberSelect = new() { AllowSwitchOff = true };
        return Dialog(
                "user_select_title",
                Close,
                out _Close,
                Paragraph("user_select_message").As(out _Message),
                Box(
                        "Choices",
                        ScrollList(out _Layout).Named("Users"),
                        EmptyState("user_select_empty", "people").Hidden().As(out _Empty)
                    )
                    .Sized(600, 330),
                Actions(PrimaryButton("user_select_accept").Named("accept").As(out _Accept))
            )
            .Wide(680)
            .Do(dialog => _Title = dialog["Title"].GetInChildren<DetectTextLang>()!);
    }
}
