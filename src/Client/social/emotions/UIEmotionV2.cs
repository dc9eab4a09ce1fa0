/*
 * Shows a window of sticker places above a row of pack buttons, and sends the clicked sticker to
 * the room. Layout makes the places once; OnPacks rebuilds the pack row whenever the valid packs
 * change, and AllPacksArrived then opens the current pack. After that OpenPack and
 * OnRecentPackSelect only refill the same places. The shown pack is a static field shared by
 * successive windows, so both ways of closing put it back to -1. The current pack and the recent
 * stickers are kept in the preferences.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The sticker window: the packs the player may use, the stickers of one, and the recently used ones.</summary>
public sealed class UIEmotionV2 : Component, IUI
{
    public const string RECENTLY_PREFS_KEY = "RecentlyEmotion";
    public const int RECENTLY_DICT_KEY = 255;
    public const string CURRENT_PACK_KEY = "CurrentlyUseEmotionPack";
    /// <summary>
    /// Stored while no pack has been chosen; unless the valid packs hold 256, OnPacks replaces it
    /// with the lowest of them.
    /// </summary>
    const int NoPack = 256;
    const int Places = 11;
    const int RecentMost = 10;

    /// <summary>The pack shown, or -1; a new window always shows its pack afresh.</summary>
    static int _SelectedPack = -1;

    Node _EmotionArea = null!;
    Node _PackArea = null!;
    readonly List<EmotionButton> _Buttons = [];

    public static UIEmotionV2 Create(int forceTransitionInType = -1, int forceTransitionOutType = -1) =>
        UIManager
            .NewUI(
                "EmotionV2",
                forceTransitionInType: forceTransitionInType,
                forceTransitionOutType: forceTransitionOutType
            )!
            .GetInChildren<UIEmotionV2>()!;

    public int SelectedPack => _SelectedPack;

    public IReadOnlyList<EmotionButton> Buttons => _Buttons;

    public void OpenPack(int packId)
    {
        // A repeated choice returns early, which is why code that needs a redraw of the same pack
        // sets _SelectedPack to -1 first.
        if (packId == _SelectedPack)
            return;
        _SelectedPack = packId;
        Highlight(packId);
        Preferences.SetInt(CURRENT_PACK_KEY, packId);
        // The place doubles as the icon id, so the first place of pack 2 gets (2, 0) and the last
        // (2, 10).
        for (var i = 0; i < _Buttons.Count; i++)
            _Buttons[i].SetData(packId, i);
    }

    public void OnPackSelect(int packId) => OpenPack(packId);

    public void OnRecentPackSelect()
    {
        if (_SelectedPack == RECENTLY_DICT_KEY)
            return;
        _SelectedPack = RECENTLY_DICT_KEY;
        Highlight(RECENTLY_DICT_KEY);
        // Entries that Parse rejects are dropped, and the rest are turned round, so the last one
        // stored comes first: "0-3" then "2-5" puts (2, 5) in the first place and (0, 3) in the
        // second. The places left over get -1, -1, which clears what the former pack put there.
        var recent = Helper.LoadRecentlyUsed(RECENTLY_PREFS_KEY).Select(Parse).OfType<(int, int)>().Reverse().ToList();
        for (var i = 0; i < _Buttons.Count; i++)
            if (i < recent.Count)
                _Buttons[i].SetData(recent[i].Item1, recent[i].Item2);
            else
                _Buttons[i].SetData(-1, -1);
        Preferences.SetInt(CURRENT_PACK_KEY, RECENTLY_DICT_KEY);
    }

    public void OnEmotionClick(int packId, int iconId)
    {
        // Saved before the scene check, so a sticker clicked outside a game still joins the recent
        // ones though nothing is sent. Pack 3 and icon 7 are stored as "3-7", the form that Parse
        // reads.
        Helper.SaveRecentlyUsed(RECENTLY_PREFS_KEY, RecentMost, $"{packId}-{iconId}");
        if (!Game.GetInstance().IsSceneGame())
            return;
        Helper.LogFirebase("use_sticker");
        // Sets are counted from 1 in the log, so pack 0 is logged as set1.
        Helper.LogFirebase($"dummy_used_emotion_set{(packId + 1).ToString(CultureInfo.InvariantCulture)}");
        NetworkHelper.SendRoomEmotion((uint)packId, (uint)iconId);
        Close();
    }

    public void Close()
    {
        // Forgotten here already, so that a window opened after this call does not depend on when
        // this one is destroyed.
        _SelectedPack = -1;
        UIManager.CloseUI(Node);
    }

    /// <summary>
    /// Reads "2-5" as (2, 5). Exactly two parts are required, so "5", "1-2-3" and "-1-2", which
    /// splits into three, all give null, as does text that is no number.
    /// </summary>
    static (int, int)? Parse(string entry) =>
        entry.Split('-') is [var pack, var id]
        && int.TryParse(pack, CultureInfo.InvariantCulture, out var p)
        && int.TryParse(id, CultureInfo.InvariantCulture, out var i)
        && p >= 0
        && i >= 0
            ? (p, i)
            : null;

    void Highlight(int packId)
    {
        // The pack on show is faded, and a press on it would show nothing new.
        foreach (var button in _PackArea.Children)
        {
            // Buttons are matched by node name, so each pack button must be named with its id in
            // invariant digits; the recent one gets its name in AllPacksArrived.
            var shown = button.Name == packId.ToString(CultureInfo.InvariantCulture);
            if (button.Find("PackImage") is { } image)
                image.Faded(shown ? 0.5f : 1);
            if (button.Get<Button>() is { } press)
                press.Interactable = !shown;
        }
    }

    protected override void OnCreate()
    {
        TableTalk.CloseOthers(this);
        if (Preferences.GetString(CURRENT_PACK_KEY) == "")
            Preferences.SetInt(CURRENT_PACK_KEY, NoPack);
        // The places are refilled and never remade, so one subscription for each lasts as long as
        // the window. Layout must have filled _Buttons by now.
        foreach (var button in _Buttons)
            button.onButtonClick += OnEmotionClick;
        Game.GetInstance().InventoryEmotionPackValid.Subscribe(this, OnPacks);
    }

    // A window closed any other way must not leave its pack behind, or the next one would skip showing it.
    protected override void OnDestroy()
    {
        _SelectedPack = -1;
    }

    void OnPacks(HashSet<uint> packs)
    {
        // The old row goes before the check for an empty set, so losing the last pack leaves no
        // button behind.
        _PackArea.DestroyChildren();
        var ordered = packs.Order().ToList();
        if (ordered.Count == 0)
            return;
        var current = Preferences.GetInt(CURRENT_PACK_KEY, NoPack);
        // A stored pack that is not among the valid ones gives way to the lowest id, and the
        // preference is corrected along with it.
        if (!ordered.Contains((uint)current))
            Preferences.SetInt(CURRENT_PACK_KEY, current = (int)ordered[0]);
        // The pack is opened from the last callback and not here, because Highlight walks the
        // children of _PackArea and needs the buttons to be there.
        GameObjectFactory.NewEmotionPackButtons(ordered, _PackArea, OpenPack, () => AllPacksArrived(current));
    }

    void AllPacksArrived(int current)
    {
        if (Preferences.GetString(RECENTLY_PREFS_KEY) != "")
            GameObjectFactory.NewEmotionPackButton(
                RECENTLY_DICT_KEY,
                true,
                button =>
                {
                    // The button is handed over in a callback, by which time the window and its
                    // row may be gone.
                    if (!_PackArea.IsAlive)
                        return;
                    button
                        .Named(RECENTLY_DICT_KEY.ToString(CultureInfo.InvariantCulture))
                        .SetParent(_PackArea)
                        .Scaled(1);
                    button.MoveToFirst();
                    button.Require<Button>().Pressable(OnRecentPackSelect);
                }
            );
        // When the packs change while the window is open, the current pack may be the one already
        // shown; without this OpenPack would return early and the new row would have no faded
        // button.
        _SelectedPack = -1;
        OpenPack(current);
    }

    [Template("Prefabs/UI/EmotionV2")]
    Node Layout()
    {
        // The sequence is lazy: a place is made and added to _Buttons only as Grid walks it, which
        // keeps the list in the order of the walk. Walking it a second time would make and add
        // another set.
        var places = Enumerable
            .Range(0, Places)
            .Select(_ =>
                Templates.Instantiate("Prefabs/UI/EmotionButton")!.Do(b => _Buttons.Add(b.Require<EmotionButton>()))
            );
        return Column(
                Row(Caption("sticker_title").FillWidth().Align(Anchor.Left), RoundButton("close", Close, 44))
                    .FillWidth(),
                Grid(6, 96, 96, places).Named("EmotionArea").As(out _EmotionArea),
                Box("Packs", Scroller(Row().Gap(8).As(out _PackArea), horizontal: true).WholeTiles()).Sized(660, 64)
            )
            .Named("Emotion")
            .Pad(26, 20)
            .Gap(14)
            .Backed(Theme.Window)
            .Blocking()
            .Centered(Anchor.Bottom, y: 250);
    }
}
