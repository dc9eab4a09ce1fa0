/*
 * Edits a club's name, motto and emblem, starting from what the cache holds. Create subscribes
 * Fill to the club's info, and Fill sets the placeholders, the cover and the emblem ids. The
 * choice buttons change those ids and redraw the preview; OnEdit compares them with the starting
 * ones, fills in empty texts, checks them and sends after a confirmation. OnUIDestroy ends the
 * subscription.
 */
namespace Cardvale.Client;

/// <summary>
/// The head changes the club's name, motto and emblem. A field left empty keeps what the club has, and the fields
/// show it; an emblem beyond the usual choices sits under a cover until the head asks to change it.
/// </summary>
public sealed class UIEditClub : UIBase
{
    public const int NAME_MAX = 20;
    public const int STATUS_MAX = 50;

    /// <summary>Symbols and grounds from 1 to this are the choices of every club; beyond it they are earned.</summary>
    public const uint MAX_DEFAULT_ICON = 6;

    InputField _NameField = null!;
    InputField _StatusField = null!;
    DetectTextLang _NamePlaceholder = null!;
    DetectTextLang _StatusPlaceholder = null!;
    PureClubAvatar _PreviewIcon = null!;
    Node _SymbolGroup = null!;
    Node _BGGroup = null!;
    List<Button> _SymbolButtons = [];
    List<Button> _BGButtons = [];
    Button _EditBtn = null!;
    Node _SymbolBlock = null!;
    Button _SymbolUnlock = null!;
    uint _IconSymbol;
    uint _IconBG;
    /// <summary>
    /// Only shown in the preview: the head cannot choose it here, and the edit message does not
    /// carry it.
    /// </summary>
    uint _IconFrame;
    /// <summary>
    /// The emblem as Fill last received it, against which OnEdit tells whether the head chose
    /// another.
    /// </summary>
    uint _StartingSymbol;
    uint _StartingBG;
    uint _ClubId;
    /// <summary>
    /// Null until the first Fill, so OnEdit must allow for a club whose info has not come.
    /// </summary>
    ClubInfo? _Info;
    Subscriber<ClubInfo>? _Following;

    public (uint Symbol, uint Ground) Chosen => (_IconSymbol, _IconBG);

    public static UIEditClub Create(uint id)
    {
        var window = UIManager.Open<UIEditClub>();
        window._ClubId = id;
        // Kept in a field so that OnUIDestroy can unsubscribe the same delegate that was
        // subscribed.
        window._Following = window.Fill;
        Game.GetInstance().UserCache.ClubInfo.Subscribe(id, window._Following);
        return window;
    }

    /// <summary>
    /// Runs for each club info delivered. It sets the emblem choice back to the club's own, while
    /// typed text stays, as only the placeholders are written.
    /// </summary>
    void Fill(ClubInfo info)
    {
        _Info = info;
        _NamePlaceholder.SetText(info.club_name);
        _StatusPlaceholder.SetText(info.status == "" ? Localization.Get("club_status_hint") : info.status);
        // Either part beyond the usual choices is enough: symbol 7 on ground 2 is covered, 6 on 6
        // is not.
        _SymbolBlock.Active = info.pic > MAX_DEFAULT_ICON || info.bg > MAX_DEFAULT_ICON;
        (_IconSymbol, _IconBG, _IconFrame) = (_StartingSymbol, _StartingBG, _) = (info.pic, info.bg, info.frame);
        ShowPreview();
    }

    void ChooseSymbol(uint symbol)
    {
        _IconSymbol = symbol;
        ShowPreview();
    }

    void ChooseBG(uint background)
    {
        _IconBG = background;
        ShowPreview();
    }

    /// <summary>
    /// Marks go by button name, so an id with no button, such as an earned symbol 9, shows in the
    /// preview and leaves its row unmarked.
    /// </summary>
    void ShowPreview()
    {
        _PreviewIcon.Setup(new(_IconSymbol, _IconBG, _IconFrame));
        UICreateClub.MarkChoice(_SymbolButtons, _IconSymbol);
        UICreateClub.MarkChoice(_BGButtons, _IconBG);
    }

    /// <summary>Checks the texts and asks; a name is needed, typed or known, before anything goes.</summary>
    public void OnEdit()
    {
        // Trimmed first, so a field of spaces alone counts as empty.
        var (name, status) = (_NameField.Value.Trim(), _StatusField.Value.Trim());
        if (name == "" && status == "" && _IconSymbol == _StartingSymbol && _IconBG == _StartingBG)
        {
            UIMSGBox.Create().SetupOKCode("error_title", "club_edit_same_data");
            return;
        }
        // The message carries every field, so an empty one is filled with what the club has.
        // Changing only the emblem still sends the known name and motto.
        if (name == "")
        {
            if (_Info is null)
            {
                UIMSGBox.Create().SetupOKCode("error_title", "club_create_no_name");
                return;
            }
            name = _Info.club_name;
        }
        if (status == "")
            status = _Info?.status ?? "";
        // Filled-in texts pass the same checks as typed ones. A name of 20 characters passes and
        // 21 is refused; an empty motto is allowed, an empty name is not.
        if (!Helper.CheckString(name) || name.Length > NAME_MAX)
            UIMSGBox.Create().SetupOKCode("error_title", "create_club_warn_name_len");
        else if ((status != "" && !Helper.CheckString(status)) || status.Length > STATUS_MAX)
            UIMSGBox.Create().SetupOKCode("error_title", "create_club_warn_status_len");
        else
            UIMSGBox
                .Create()
                .SetupOKCancelCode(
                    "club_title",
                    "club_edit_confirm",
                    () =>
                    {
                        // The texts are those checked above, held by the lambda; the emblem ids
                        // are read when the head confirms.
                        NetworkHelper.SendClubEdit(_ClubId, name, status, _IconSymbol, _IconBG);
                        Close();
                    }
                );
    }

    protected override void OnAwake()
    {
        _EditBtn.Pressable(OnEdit);
        // Lifts the cover only until the next Fill, which decides it anew from the club's emblem.
        _SymbolUnlock.Pressable(() => _SymbolBlock.Active = false);
        _SymbolButtons = UICreateClub.BindChoices(_SymbolGroup, symbol: true, ChooseSymbol);
        _BGButtons = UICreateClub.BindChoices(_BGGroup, symbol: false, ChooseBG);
        // While the ids are still 0 no choice is marked, since the buttons are named from 1 up.
        ShowPreview();
    }

    protected override void OnUIDestroy()
    {
        // Create may not have set a subscription, and the game may be gone before the window, so
        // both are tested before the cache is reached.
        if (_Following is not null && Game.Exists)
            Game.GetInstance().UserCache.ClubInfo.Unsubscribe(_ClubId, _Following);
    }

    [Template("Prefabs/UI/EditClub")]
    Node Layout()
    {
        var name = Field("club_name_hint", limit: NAME_MAX).As(out _NameField);
        var status = Field("club_status_hint", limit: STATUS_MAX).As(out _StatusField);
        _NamePlaceholder = Literal(name);
        _StatusPlaceholder = Literal(status);
        var cover = Box(
                "SymbolBlock",
                Row(Glyph("lock", 32), PlainButton("club_edit_unlock").Named("Unlock").As(out _SymbolUnlock)).Gap(10)
            )
            .Stretch()
            .Backed(Theme.Window with { Shadow = 0 })
            .Blocking()
            .Hidden()
            .As(out _SymbolBlock);
        return Dialog(
                "club_edit",
                Close,
                out _Close,
                Row(
                        PureClubAvatar.Layout(140).As(out _PreviewIcon),
                        Box("Emblem", UICreateClub.Choices(out _SymbolGroup, out _BGGroup), cover).Sized(450, 120)
                    )
                    .Gap(28),
                name,
                status,
                Actions(PrimaryButton("club_edit_save").Named("save").As(out _EditBtn))
            )
            .Wide(680);

        // A player's text shows as it is typed, never as markup.
        static DetectTextLang Literal(Node field)
        {
            var placeholder = field.Require<InputField>().Placeholder!;
            placeholder.Require<Text>().Rich = false;
            return placeholder.Require<DetectTextLang>();
        }
    }
}
