/*
 * Shows one drawn round, either as a window or as a panel within another window. Layout and Panel
 * both build their nodes through Body, which fills the view's fields, and Setup then writes a
 * round into them. Its last argument chooses the mode: with a callback the view offers Back,
 * without one it offers Join. Announce is the path for the window and passes no callback.
 */
namespace Cardvale.Client;

/// <summary>
/// A drawn round: its date and round, the winning number with its two winning parts, how it was drawn, and the holders
/// of the first and sixteenth tickets. As a window it announces a round just drawn and leads to the mini games; inside
/// the lotto window it shows a result row's round and goes back.
/// </summary>
public sealed class UILottoResultDetail : UIBase
{
    DetectTextLang _DateText = null!;
    Text _ResultNumberText = null!;
    Text _LastThree = null!;
    Text _MidTwoText = null!;
    Text _TotalNumberText = null!;
    Text _MinusNumberText = null!;
    Node _BackButton = null!;
    Node _JoinButton = null!;
    ControlAvatar _FirstAvatar = null!;
    ControlAvatar _LastAvatar = null!;
    /// <summary>
    /// Null in the announcing window; in the lotto window it is the way back that the caller
    /// supplied.
    /// </summary>
    Action? _OnClose;

    /// <summary>
    /// This is the string that LottoNumbers.Rich made for a rich text node, so don't read it as a
    /// plain number.
    /// </summary>
    public string ShownNumber => _ResultNumberText.Value;
    public bool Joins => _JoinButton.Active;

    public static UILottoResultDetail Create() => UIManager.Open<UILottoResultDetail>();

    /// <summary>The round as its window opens over the lobby, with the way to the mini games.</summary>
    public static Node Announce(LottoResultData result)
    {
        var window = Create();
        window.Setup(
            result.date,
            result.round,
            result.total_number,
            result.minus_number,
            result.first_user_id,
            result.sixteen_user_id,
            null
        );
        return window.Node;
    }

    /// <summary>
    /// The same view can be filled again and again, since each call writes all its texts, holders
    /// and buttons anew.
    /// </summary>
    public void Setup(
        ulong date,
        uint round,
        uint total_number,
        uint minus_number,
        uint first_uid,
        uint sixt_uid,
        Action? on_close
    )
    {
        // The lotto window's panel is built hidden, so filling it also turns it on.
        Node.Active = true;
        _DateText.SetKey("lotto_date_round", [LottoNumbers.ShortDate(date), round]);
        // The winning number is the difference of the two drawn numbers: 81234 and 1111 give
        // 80123. Both are unsigned, so total_number must not be below minus_number, or the result
        // would wrap to a huge value.
        var drawn = total_number - minus_number;
        var (_, two, three) = LottoNumbers.Parts(drawn);
        _ResultNumberText.Value = LottoNumbers.Rich(drawn);
        (_MidTwoText.Value, _LastThree.Value) = (two, three);
        _TotalNumberText.Value = LottoNumbers.Five(total_number);
        _MinusNumberText.Value = LottoNumbers.Five(minus_number);
        ShowHolder(_FirstAvatar, first_uid);
        ShowHolder(_LastAvatar, sixt_uid);
        _OnClose = on_close;
        // Back and Join exclude each other, so exactly one of them shows.
        _BackButton.Active = on_close is not null;
        _JoinButton.Active = on_close is null;
    }

    // A round that sold fewer than sixteen numbers pays no places: nobody holds them.
    static void ShowHolder(ControlAvatar avatar, uint userId)
    {
        // User id 0 stands for no holder. With first_uid 42 and sixt_uid 0, the first place shows
        // its avatar and name, while the sixteenth hides both and shows the "Nobody" caption.
        avatar.Setup((int)userId, false, false);
        var place = avatar.Node.Parent!;
        avatar.Node.Active = userId != 0;
        avatar._Name?.Node.Active = userId != 0;
        // The caption is looked up by name under the avatar's parent, so Place must keep the two
        // in one column and the name unchanged.
        place.Find("Nobody")!.Active = userId == 0;
    }

    public void OnBack() => _OnClose?.Invoke();

    public void OnJoin()
    {
        // Outside the lobby scene Join does nothing.
        if (Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(() => UIMiniGame.Create().Node);
    }

    [Template("Prefabs/UI/LottoResultDetail")]
    Node Layout() => Dialog("lotto_result_title", Close, Body(this, 640)).Wide(700);

    /// <summary>The view alone, as the lotto window holds it.</summary>
    public static Node Panel(float width) => Template.Build<UILottoResultDetail>(view => Body(view, width));

    /// <summary>
    /// The view is passed in because this is static: the window hands over itself, and Panel the
    /// view that its template is building. Each field that Setup writes must be filled here, or
    /// Setup fails on a null.
    /// </summary>
    static Node Body(UILottoResultDetail view, float width)
    {
        static Node Place(string key, out ControlAvatar avatar)
        {
            // The name node goes to the avatar's layout and also into the column below it, so it
            // is made before both.
            var name = PlayerName(size: 20).OneLine();
            return Column(
                    Caption(key).OneLine(),
                    ControlAvatar.Layout(64, name).As(out avatar),
                    name,
                    Caption("lotto_no_holder").OneLine().Named("Nobody").Hidden()
                )
                .Gap(4)
                .Wide(220);
        }

        static Node Part(string key, string colour, out Text text)
        {
            var digits = Words("", 34).OneLine().Tint(Color.Parse(colour));
            // The caller gets the text component, not the node, because Setup changes only the
            // digits.
            text = digits.Require<Text>();
            return Column(Caption(key).OneLine().Tint(Theme.Ink), digits)
                .Gap(2)
                .Pad(8, 6)
                .Wide(170)
                .Backed(new(Theme.Paper, 14));
        }

        // Part returns its two texts through these locals, which are copied to the view once the
        // tree is built.
        Text midTwo = null!,
            lastThree = null!;
        var column = Column(
                Label("", 22).OneLine().Tint(Theme.Amber).As(out view._DateText),
                Row(
                        Words("", 60)
                            .OneLine()
                            .Named("Number")
                            .Do(node => node.Require<Text>().Rich = true)
                            .Tint(Theme.Ink)
                            .As(out view._ResultNumberText)
                    )
                    .Pad(28, 2)
                    .Backed(new(Theme.Paper, 18)),
                Row(
                        Part("lotto_mid_two", LottoNumbers.MidTwoColour, out midTwo),
                        Part("lotto_last_three", LottoNumbers.LastThreeColour, out lastThree)
                    )
                    .Gap(16),
                Row(
                        Caption("lotto_drawn_as").OneLine(),
                        Words("", 22).OneLine().As(out view._TotalNumberText),
                        Words("-", 22).OneLine(),
                        Words("", 22).OneLine().As(out view._MinusNumberText)
                    )
                    .Gap(8),
                Row(
                        Place("lotto_first_place", out view._FirstAvatar),
                        Place("lotto_sixteenth_place", out view._LastAvatar)
                    )
                    .Gap(24),
                Row(
                        PlainButton("lotto_back", view.OnBack).Named("Back").As(out view._BackButton),
                        PrimaryButton("lotto_join", view.OnJoin).Named("Join").As(out view._JoinButton)
                    )
                    .Gap(16)
            )
            .Named("ResultDetail")
            .Gap(12)
            .Wide(width);
        (view._MidTwoText, view._LastThree) = (midTwo, lastThree);
        return column;
    }
}
