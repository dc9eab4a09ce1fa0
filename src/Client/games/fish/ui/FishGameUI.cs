/*
 * Builds the fish guide and drives the clock label. FishGameUI opens FishInfo from its button;
 * FishInfo lays out a scrolling list and fills it with rows built by FishInfoTemplate.Layout. Each
 * row is built first, which sets its text and image fields, and only then given its fish id
 * through Setup, which turns the id into text keys and a picture path.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The fish scene's own controls: the fish guide, and the room's clock on a test server.</summary>
public sealed class FishGameUI : Component
{
    public Text _ShowTime = null!;
    public Button _FishInfoButton = null!;
    bool _IsShowTime;
    public FishGameController? _Controller;
    IFishUIListener? _UIListener;

    public void SetupUIListener(IFishUIListener? listener) => _UIListener = listener;

    protected override void OnStart()
    {
        _FishInfoButton.Pressable(ShowFishInfo);
        _IsShowTime = Game.GetInstance().IsServerTest;
        // Switches the label's parent, so whatever else stands under that parent shows or hides
        // with the clock.
        _ShowTime.Node.Parent?.Active = _IsShowTime;
    }

    protected override void OnUpdate()
    {
        // The controller may be unset; the label then keeps its last text.
        if (_IsShowTime && _Controller is not null)
            _ShowTime.Value = ((double)_Controller.GetCurrentTime()).ToString("F2", CultureInfo.InvariantCulture);
    }

    public void LeaveGame()
    {
        Helper.LogFirebase("fishgame_leave_room");
        // Without a listener the press is still logged, but nobody is told to leave.
        _UIListener?.Leaving();
    }

    public void ShowFishInfo()
    {
        Helper.LogFirebase("fishgame_info_button");
        UIManager.Open<FishInfo>();
    }
}

/// <summary>The guide to the five fish, the dearest first.</summary>
public sealed class FishInfo : UIBase
{
    public Node _ContentGO = null!;
    public Node _FishInfoTeamplateGO = null!;

    protected override void OnAwake()
    {
        // The order of the ids is the order of the rows from the top; each id must match the
        // number in its text keys and picture name.
        foreach (var id in new[] { 4, 3, 2, 1, 0 })
        {
            var row = FishInfoTemplate.Layout().SetParent(_ContentGO);
            row.Get<FishInfoTemplate>()!.Setup(id.ToString(CultureInfo.InvariantCulture));
        }
        // The template is itself a row of the list, so left active it would show as an extra entry
        // with no fish set.
        _FishInfoTeamplateGO.Active = false;
    }

    [Template("Prefabs/UI/FishInfo")]
    Node Layout() =>
        Dialog(
                "fish_info_title",
                Close,
                ScrollList(out _ContentGO, FishInfoTemplate.Layout().As(out _FishInfoTeamplateGO))
                    .HighAsRows(ListHeight)
            )
            .Wide(640)
            .OverAMovingWorld();

    /// <summary>At most four whole fish, each a picture beside a name over two lines, and the gaps between them.</summary>
    const float ListHeight = 490;
}

/// <summary>One fish of the guide: its picture, its name and what it is worth to know.</summary>
public sealed class FishInfoTemplate : Component
{
    public DetectTextLang _NameText = null!;
    public DetectTextLang _DescText = null!;
    public Image _Image = null!;
    public string _UnknownFishNameKey = "unknown_fish_name";
    public string _UnknownFishInfoKey = "unknown_fish_info";
    public string _FishInfoKey = "fish_info_{0}";
    public string _FishNameKey = "fish_name_{0}";

    /// <summary>
    /// For id "4" the keys are fish_name_4 and fish_info_4, and the picture is
    /// FishGame/FishPreview/fish4.
    /// </summary>
    public void Setup(string id)
    {
        var name = string.Format(CultureInfo.InvariantCulture, _FishNameKey, id);
        var info = string.Format(CultureInfo.InvariantCulture, _FishInfoKey, id);
        var sprite = ResourcesLoadManager.LoadSpriteFromResources(
            string.Format(CultureInfo.InvariantCulture, "FishGame/FishPreview/fish{0}", id)
        );
        // The picture decides whether a fish counts as known: without one, both texts fall back to
        // the unknown keys, even if the fish has its own, and the image keeps the fish0 picture
        // from Layout.
        if (sprite is not null)
            _Image.Sprite = sprite;
        else
            (name, info) = (_UnknownFishNameKey, _UnknownFishInfoKey);
        _NameText.SetKey(name);
        _DescText.SetKey(info);
    }

    /// <summary>
    /// Used for the list's template and for each real row, so a change here alters both.
    /// </summary>
    public static Node Layout() =>
        Template.Build<FishInfoTemplate>(row =>
        {
            var picture = Picture("FishGame/FishPreview/fish0", 132, 99).Named("Image");
            row._Image = picture.Require<Image>();
            var name = Heading().Named("Name");
            var desc = Paragraph("", 20).Named("Desc");
            (row._NameText, row._DescText) = (name.Require<DetectTextLang>(), desc.Require<DetectTextLang>());
            return Row(picture, Column(name, desc).Gap(4).FillWidth())
                .Named("FishRow")
                .Gap(16)
                .Pad(14, 8)
                .FillWidth()
                .Backed(Theme.Inset);
        });
}
