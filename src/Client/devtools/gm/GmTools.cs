using System.Globalization;

namespace Cardvale.Client;

/// <summary>What the GM panel's tools share: their frame, the reading of ids, the confirmations and "Success".</summary>
public static class GmTools
{
    /// <summary>
    /// A tool panel: hidden until its menu button shows it, and named by its class. Its sides keep the avatar and the
    /// fields off the frame's gold border, and leave the widest rows, three choices or four buttons, room inside it
    /// beside the menu of a 4:3 canvas.
    /// </summary>
    public static Node Frame(string name, string titleKey, params IEnumerable<Node?> body) =>
        Column(Heading(titleKey).OneLine())
            .With(body)
            .Named(name)
            .Gap(10)
            .Pad(new Insets(SidePad, 16))
            .Fill()
            .Backed(Theme.Window)
            .Hidden();

    /// <summary>A caption over a field, the two as one piece of the form.</summary>
    public static Node Labelled(string key, Node field) => Column(Caption(key).OneLine(), field).Gap(4).FillWidth();

    /// <summary>
    /// The account a tool acts on: its id typed beside the avatar, which shows the account once a whole id is typed.
    /// </summary>
    public static Node UserRow(out ControlAvatar avatar, out InputField userId)
    {
        var row = Row(
                ControlAvatar.Layout(64).As(out avatar),
                Labelled("user_id", Field("gm_user_id_placeholder", Keys.Digits).As(out userId))
            )
            .Gap(16)
            .FillWidth();
        var shown = avatar;
        userId.EndEdit.Add(text =>
        {
            if (TryUserId(text, out var id))
                shown.Setup(id, false, false);
        });
        return row;
    }

    public static Node Hide(Component panel) => PlainButton("gm_close", () => panel.Node.Active = false);

    /// <summary>Trims an announcement, and puts its lines on one line.</summary>
    public static string Normalise(string text) => text.Trim().Replace('\n', ' ');

    /// <summary>Line feeds, then spaces, become commas; nothing else changes, so empty entries stay.</summary>
    public static string Commas(string text) => text.Replace('\n', ',').Replace(' ', ',');

    public static bool TryUserId(string text, out int id) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out id);

    /// <summary>Sends, and says "Success" only when the request went out rather than being dropped offline.</summary>
    public static void SendAndTell(params Action[] sends)
    {
        if (!NetworkHelper.IsConnected)
        {
            Game.GetInstance().AnnounceCode("gm_not_sent");
            return;
        }
        foreach (var send in sends)
            send();
        Game.GetInstance().Announce("Success");
    }

    public static void ErrorBox(string titleKey, string textKey) => UIMSGBox.Create().SetupOKCode(titleKey, textKey);

    public static void WrongInput() => UIMSGBox.Create().SetupOK(Localization.Get("error_title"), "Wrong input.");

    /// <summary>Who will be touched, with OK and Cancel; only OK acts.</summary>
    public static void ConfirmUsers(IEnumerable<uint> ids, string titleKey, string textKey, Action onOk) =>
        UIUsersMSGBox
            .Create()
            .Setup(
                ids,
                new DataStruct.MSGBoxInput
                {
                    title = titleKey,
                    message = textKey,
                    isCode = true,
                    hasCancel = true,
                    onOk = onOk,
                }
            );

    /// <summary>The on toggle among a container's children, by the toggle's node name; a new choice calls back.</summary>
    public static void ChooseBy(Node selection, string current, Action<string> chosen)
    {
        foreach (
            var toggle in selection
                .Descendants(includeInactive: true)
                .Select(node => node.Get<Toggle>())
                .OfType<Toggle>()
        )
        {
            toggle.IsOn = toggle.Node.Name == current;
            var name = toggle.Node.Name;
            toggle.Changed.Add(on =>
            {
                if (on)
                    chosen(name);
            });
        }
    }

    /// <summary>The room each side of a tool, inside the frame's border.</summary>
    public const float SidePad = 24;

    const float OptionsWidth = 440;

    /// <summary>
    /// A row of round choices, one a name, of which one is on. Spaces and all, it is narrower than the panel at 4:3
    /// by the room of a margin each side, so that the first choice and the last keep off the panel's frame.
    /// </summary>
    public static Node Options(out Node selection, params (string Name, string Key)[] options)
    {
        var group = new ToggleGroup();
        var columns = options.Length <= 2 ? 2 : 3;
        selection = Grid(
                columns,
                (OptionsWidth - (columns - 1) * GridSpacing) / columns,
                48,
                options.Select(option => CheckBox(option.Key, group: group, oneLine: true).Named(option.Name))
            )
            .Named("Selection");
        return selection;
    }
}
