/*
 * Shows eleven sticker slots for one pack or for the recently used stickers. OnCreate subscribes
 * to the valid packs; their arrival rebuilds the pack buttons, and FirstSelection picks the one to
 * start with. OnPackSelect and OnRecentPackSelect refill the same slots, and _Pack tells the later
 * steps which of the two is showing. A tap on a slot remembers the sticker, sends it if a game is
 * on, and closes the window.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The first sticker window, kept for the developer console: fixed places named by sticker id, of which only the owned
/// ones can be tapped, and the ticket balance.
/// </summary>
public sealed class UIEmotion : Component, IUI
{
    const int Places = 11;
    /// <summary>
    /// Used when no pack has been stored; if no button carries this name, FirstSelection takes the
    /// first button.
    /// </summary>
    const int NoPack = 256;
    const int RecentMost = 10;
    const string IconName = "IconObject";

    Button _Close = null!;
    Text _Ticket = null!;
    readonly List<Button> _EmotionSlot = [];
    Node _EmotionPack = null!;
    /// <summary>
    /// Negative until a pack is chosen, so Unfollow has nothing to undo.
    /// </summary>
    int _Pack = -1;

    public static UIEmotion Create() => UIManager.Open<UIEmotion>();

    public int CurrentPack => _Pack;

    public IReadOnlyList<Button> Slots => _EmotionSlot;

    public void OnPackSelect(int pack)
    {
        // Must come before _Pack changes, because Unfollow uses the old value to find its
        // subscription.
        Unfollow();
        _Pack = pack;
        Highlight(pack.ToString(CultureInfo.InvariantCulture));
        // Counts the icons still to come in this selection. Each arriving icon enables its slot,
        // so ownership is only followed after the eleventh; otherwise a late icon could enable a
        // sticker that OnOwned had just disabled.
        var left = _EmotionSlot.Count;
        foreach (var (id, slot) in _EmotionSlot.Index())
        {
            slot.Node.Active = true;
            slot.Node.Find(IconName)?.Destroy();
            GameObjectFactory.NewEmotionIcon(
                (uint)pack,
                (uint)id,
                slot.Node,
                icon =>
                {
                    // An icon requested for a pack that is no longer shown is dropped and not
                    // counted.
                    if (_Pack != pack)
                    {
                        icon.Destroy();
                        return;
                    }
                    icon.Named(IconName).Scaled(0.5f).Centered(Anchor.Center);
                    slot.Interactable = true;
                    if (--left == 0)
                        Game.GetInstance().InventoryEmotion.Subscribe((uint)pack, OnOwned);
                }
            );
        }
        Preferences.SetInt(UIEmotionV2.CURRENT_PACK_KEY, pack);
    }

    public void OnRecentPackSelect()
    {
        Unfollow();
        _Pack = UIEmotionV2.RECENTLY_DICT_KEY;
        var recent = Recent();
        foreach (var (place, slot) in _EmotionSlot.Index())
        {
            slot.Node.Find(IconName)?.Destroy();
            // Slots beyond the recent entries are hidden; OnPackSelect shows them again.
            slot.Node.Active = place < recent.Count;
            if (place >= recent.Count)
                continue;
            // Read from the end: with three entries, slot 0 shows entry 2 and slot 2 shows entry
            // 0. OnEmotionClick uses the same reversed index, so the two must change together.
            var (pack, id) = recent[recent.Count - 1 - place];
            GameObjectFactory.NewEmotionIcon(
                (uint)pack,
                (uint)id,
                slot.Node,
                icon => icon.Named(IconName).Scaled(0.5f).Centered(Anchor.Center)
            );
        }
        Highlight(UIEmotionV2.RECENTLY_DICT_KEY.ToString(CultureInfo.InvariantCulture));
        Preferences.SetInt(UIEmotionV2.CURRENT_PACK_KEY, UIEmotionV2.RECENTLY_DICT_KEY);
    }

    public void OnEmotionClick(Button slot)
    {
        var place = _EmotionSlot.IndexOf(slot);
        var recent = Recent();
        var (pack, id) =
            _Pack == UIEmotionV2.RECENTLY_DICT_KEY
                ? recent[recent.Count - 1 - place]
                : (_Pack, int.Parse(slot.Node.Name, CultureInfo.InvariantCulture));
        // Saved before the scene check, so a sticker picked outside a game also counts as recent.
        Helper.SaveRecentlyUsed(UIEmotionV2.RECENTLY_PREFS_KEY, RecentMost, $"{pack}-{id}");
        if (Game.GetInstance().IsSceneGame())
        {
            Helper.LogFirebase("use_sticker");
            // The logged set number starts at 1: pack 0 is logged as set1.
            Helper.LogFirebase($"dummy_used_emotion_set{(pack + 1).ToString(CultureInfo.InvariantCulture)}");
            NetworkHelper.SendRoomEmotion((uint)pack, (uint)id);
        }
        Close();
    }

    public void Close() => UIManager.CloseUI(Node);

    /// <summary>
    /// Reads entries written as "pack-id", such as "2-7". Those without exactly two parts are left
    /// out, and both parts must be integers for int.Parse.
    /// </summary>
    static List<(int Pack, int Id)> Recent() =>
        [
            .. Helper
                .LoadRecentlyUsed(UIEmotionV2.RECENTLY_PREFS_KEY)
                .Select(entry => entry.Split('-'))
                .Where(parts => parts.Length == 2)
                .Select(parts =>
                    (
                        int.Parse(parts[0], CultureInfo.InvariantCulture),
                        int.Parse(parts[1], CultureInfo.InvariantCulture)
                    )
                ),
        ];

    // The pack shown lights up and cannot be chosen again; the others wait, dimmed.
    void Highlight(string name)
    {
        // Matching goes by node name, so each pack button must be named after its pack id.
        foreach (var button in _EmotionPack.Children)
        {
            var current = button.Name == name;
            button.Find("PackImage")?.Faded(current ? 1 : 0.5f);
            button.Require<Button>().Interactable = !current;
        }
    }

    void OnOwned(HashSet<uint> owned)
    {
        // Slot names are sticker ids, so the slot named "4" can be tapped only if 4 is in the set.
        foreach (var slot in _EmotionSlot)
            slot.Interactable = owned.Contains(uint.Parse(slot.Node.Name, CultureInfo.InvariantCulture));
    }

    void Unfollow()
    {
        // The recent view has no ownership subscription of its own, so it is skipped along with
        // the unset value.
        if (_Pack is >= 0 and not UIEmotionV2.RECENTLY_DICT_KEY)
            Game.GetInstance().InventoryEmotion.Unsubscribe((uint)_Pack, OnOwned);
    }

    void OnPacks(HashSet<uint> packs)
    {
        _EmotionPack.DestroyChildren();
        var ordered = packs.Order().ToList();
        // FirstSelection is passed as a callback because it searches the buttons placed under
        // _EmotionPack.
        GameObjectFactory.NewEmotionPackButtons(ordered, _EmotionPack, OnPackSelect, FirstSelection);
    }

    void FirstSelection()
    {
        if (Preferences.GetString(UIEmotionV2.RECENTLY_PREFS_KEY) != "")
            GameObjectFactory.NewEmotionPackButton(
                (uint)UIEmotionV2.RECENTLY_DICT_KEY,
                true,
                button =>
                {
                    // The button arrives through a callback, by which time the window may be gone.
                    if (!_EmotionPack.IsAlive)
                        return;
                    button
                        .Named(UIEmotionV2.RECENTLY_DICT_KEY.ToString(CultureInfo.InvariantCulture))
                        .SetParent(_EmotionPack);
                    button.MoveToFirst();
                    button.Require<Button>().Pressable(OnRecentPackSelect);
                }
            );
        var stored = Preferences.GetInt(UIEmotionV2.CURRENT_PACK_KEY, NoPack).ToString(CultureInfo.InvariantCulture);
        // The stored pack may no longer have a button; then the first one is taken, and with no
        // buttons nothing is selected.
        var first =
            _EmotionPack.Children.FirstOrDefault(button => button.Name == stored)
            ?? (_EmotionPack.Children.Count > 0 ? _EmotionPack.Children[0] : null);
        if (first is not null)
            OnPackSelect(int.Parse(first.Name, CultureInfo.InvariantCulture));
    }

    void ShowTicket(long ticket) => _Ticket.Value = Helper.ChipText(ticket, 4);

    protected override void OnCreate()
    {
        TableTalk.CloseOthers(this);
        Game.GetInstance().Ticket.Subscribe(this, ShowTicket);
        Game.GetInstance().InventoryEmotionPackValid.Subscribe(this, OnPacks);
    }

    /// <summary>
    /// The pack subscription is made without an owner, unlike those in OnCreate, so it is ended by
    /// hand.
    /// </summary>
    protected override void OnDestroy() => Unfollow();

    [Template("Prefabs/UI/Emotion")]
    Node Layout()
    {
        // Ids run from 0 to 10 in list order, so a slot's index equals its name; OnPackSelect
        // relies on the index and OnEmotionClick on the name. The query is lazy and fills
        // _EmotionSlot while the grid enumerates it.
        var slots = Enumerable
            .Range(0, Places)
            .Select(id =>
            {
                var slot = Box(id.ToString(CultureInfo.InvariantCulture)).Sized(96).Backed(Theme.Inset);
                slot.Pressable(() => OnEmotionClick(slot.Require<Button>())).As(out Button button);
                // A slot can't be tapped before its icon has arrived.
                button.Interactable = false;
                _EmotionSlot.Add(button);
                return slot;
            });
        return Column(
                Row(
                        Caption("sticker_title").FillWidth().Align(Anchor.Left),
                        Row(Picture("CurrencyIcon/ticket", 30), Words("0", 22).OneLine().As(out _Ticket)).Gap(6),
                        RoundButton("close", Close, 44).As(out _Close)
                    )
                    .FillWidth(),
                Grid(6, 96, 96, slots).Named("Slots"),
                Box("Packs", Scroller(Row().Gap(8).As(out _EmotionPack), horizontal: true).WholeTiles()).Sized(660, 64)
            )
            .Named("Emotion")
            .Pad(26, 20)
            .Gap(14)
            .Backed(Theme.Window)
            .Blocking()
            .Centered(Anchor.Bottom, y: 250);
    }
}
