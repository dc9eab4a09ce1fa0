namespace Cardvale.Client;

/// <summary>
/// One reward revealed by a result scene: the reward as announced, with a badge for what was credited in its place.
/// Its reveal calls the end action and, unless it is the last of its scene, removes the card.
/// </summary>
public sealed class EggReward : Component
{
    public const string RevealState = "gachapon_reward";
    const float RevealSeconds = 0.9f;
    const float PictureSide = 150;

    /// <summary>The card's height at its full size.</summary>
    public const float CardHeight = 360;

    // The banner of a new reward is laid across the card's top edge.
    const float BannerHeight = 44;
    const float BannerDrop = 10;

    /// <summary>How far the banner across the card's top reaches above it.</summary>
    public const float ReachAbove = BannerHeight / 2 - BannerDrop;

    /// <summary>How far above the plate's middle the reward stands with no replacement beneath it.</summary>
    const float AloneAt = 16;

    Node _ShowReward = null!;
    Node _Glow = null!;
    Node _ActualReward = null!;
    DetectTextLang _RewardText = null!;
    Node _NormalEgg = null!;
    Node _RareEgg = null!;
    Node _BannerBG = null!;
    Node _BannerText = null!;
    Animator? _Reveal;
    readonly float _NormalizeTimeToStartAnim = 0;
    bool _IsDestroy = true;
    Action? _Action;

    public void SetEndAction(Action? action) => _Action = action;

    public void SetupDestroy(bool destroy) => _IsDestroy = destroy;

    public void Setup(Yaml showObj, Yaml actualObj, bool showBanner)
    {
        _BannerBG?.Faded(showBanner ? 1 : 0);
        _BannerText?.Faded(showBanner ? 1 : 0);
        if (!showObj.IsMapping || showObj.Entries.Count == 0)
        {
            Log.Error("Egg reward: show object is missing.");
            showObj = Yaml.Parse("{chip: 0}");
        }
        if (!actualObj.IsMapping || actualObj.Entries.Count == 0)
            actualObj = Yaml.Parse("{chip: 0}");
        _Reveal ??= Node.Add(
            new Animator(
                new AnimationState(RevealState, RevealSeconds)
                    .Scale(Node, (0, 0.3f), (0.35f, 1.08f), (0.5f, 1))
                    .Alpha(Node, (0, 0), (0.2f, 1))
                    .AtEnd(OnEnd)
            )
        );
        _Reveal.Play(RevealState, _NormalizeTimeToStartAnim);
        ShowPicture(showObj, actualObj);
        ShowReplacement(RewardList.FirstKey(showObj), actualObj);
        // Without the badge of a replacement between them, the reward stands in the middle of the room above its name.
        if (!_ActualReward.Active && _RewardText.Node.Active)
            _ShowReward.AnchoredPosition = _Glow.AnchoredPosition = new(0, AloneAt);
    }

    void ShowPicture(Yaml shown, Yaml actual)
    {
        var type = RewardList.FirstKey(shown);
        var id = (uint)(RewardList.Value(shown, type) ?? 0);
        if (RewardList.IsDecoration(type))
        {
            Rare(true);
            _ShowReward.Require<Image>().Enabled = false;
            _RewardText.SetKey($"{type}_{id}");
            // A decoration's art is drawn for a portrait, smaller than the reward's picture: it is grown to fill it.
            Action<Node> place = item => item.At(Anchor.Center).Scaled(FillScale(item)).SetParent(_ShowReward);
            switch (type)
            {
                case "hat":
                    GameObjectFactory.NewPortraitHat(id, place, _ShowReward);
                    break;
                case "frame":
                    GameObjectFactory.NewPortraitFrame(id, place, _ShowReward);
                    break;
                case "trinket":
                    GameObjectFactory.NewPortraitTrinket(id, place, _ShowReward);
                    break;
                case "banner":
                    GameObjectFactory.NewBanner(id, place, _ShowReward);
                    break;
                default:
                    GameObjectFactory.NewPic(id, place, _ShowReward);
                    break;
            }
            return;
        }
        if (type == "card")
        {
            Rare(true);
            _ShowReward.Require<Image>().Enabled = false;
            _RewardText.Node.Active = false;
            // Without a name beneath it the card stands in the middle of the plate, its glow behind it.
            _ShowReward.AnchoredPosition = _Glow.AnchoredPosition = Vector2.Zero;
            GameObjectFactory.NewCardCollect(
                id,
                card => card.At(Anchor.Center).Scaled(0.5f).SetParent(_ShowReward),
                _ShowReward
            );
            return;
        }
        // An amount: what was credited decides the picture; a type without an icon shows the gift box.
        var credited = RewardList.FirstKey(actual);
        DisplayCurrency(actual, credited, "", false);
    }

    static float FillScale(Node item)
    {
        var side = MathF.Max(item.Width, item.Height);
        return side > 0 ? Math.Clamp(PictureSide / side, 1, 2) : 1;
    }

    /// <summary>The amount of one currency, with its picture unless <paramref name="spritePath"/> is empty.</summary>
    public void DisplayCurrency(Yaml actualObj, string currencyType, string spritePath, bool isRare)
    {
        Rare(isRare);
        _RewardText.SetText(RewardList.Amount(RewardList.Value(actualObj, currencyType) ?? 0));
        var image = _ShowReward.Require<Image>();
        image.Sprite = spritePath != "" ? Sprites.Find(spritePath) : Helper.GetRewardSprite(currencyType);
    }

    void ShowReplacement(string shownType, Yaml actual)
    {
        if (RewardList.FirstKey(actual) == shownType)
            return;
        var mark = _ActualReward["RewardMark"];
        mark.DestroyChildren();
        foreach (var type in (string[])["diamond", "ticket", "chip", "gold", "club_coin"])
        {
            if (!actual.Has(type))
                continue;
            var amount = RewardList.Value(actual, type) ?? 0;
            // The currency beside its amount, on one line at full size: stacked and scaled down into the pill, the
            // amount came out smaller than a text may be.
            Row(
                    Picture(null, 40).Set<Image>(icon => icon.Sprite = Sprites.Find($"TextItemIcon/{type}")),
                    Words(
                            "x"
                                + Helper.AddCommaToNumberString(
                                    amount.ToString(System.Globalization.CultureInfo.InvariantCulture)
                                ),
                            24
                        )
                        .OneLine()
                        .Tint(Color.White)
                )
                .Named("Replacement")
                .Gap(6)
                .At(Anchor.Center)
                .SetParent(mark);
            _ActualReward.Active = amount != 0;
            return;
        }
        _ActualReward.Active = false;
    }

    void Rare(bool rare)
    {
        _RareEgg?.Active = rare;
        _NormalEgg?.Active = !rare;
    }

    /// <summary>The reveal's last moment: the end action, then the card goes unless it is the last.</summary>
    public void OnEnd()
    {
        _Action?.Invoke();
        if (_IsDestroy)
            Node.Destroy();
    }

    [Template("Prefabs/GachaResult/Reward/default")]
    Node Layout()
    {
        var card = Box(
                "Card",
                Slab(new ShapeStyle(Theme.Plum, 22).Outlined(Theme.Gold, 3))
                    .Stretch()
                    .Named("NormalEgg")
                    .As(out _NormalEgg),
                Slab(new ShapeStyle(Theme.Ember, 22).Outlined(Theme.Gold, 4))
                    .Stretch()
                    .Named("RareEgg")
                    .Hidden()
                    .As(out _RareEgg),
                // The reward, the badge of what was credited in its place, and the name stand apart, top to bottom.
                Picture("Effect/glow", 260).Centered(Anchor.Center, y: 56).Faded(0.7f).As(out _Glow),
                Picture("GachaRewards/undefined", PictureSide)
                    .Named("ShowReward")
                    .Centered(Anchor.Center, y: 56)
                    .As(out _ShowReward),
                Label("", 30)
                    .Named("RewardText")
                    .Outlined()
                    .OneLine()
                    .Centered(Anchor.Bottom, y: 30)
                    .As(out _RewardText),
                Box("ActualReward", Slab(Theme.Pill(Theme.Jade)).Stretch(), Box("RewardMark").Stretch())
                    .Sized(190, 56)
                    .Centered(Anchor.Center, y: -62)
                    .Hidden()
                    .As(out _ActualReward),
                Slab(Theme.Pill(Theme.Ruby))
                    .Sized(240, BannerHeight)
                    .Centered(Anchor.Top, y: -BannerDrop)
                    .Named("BannerBG")
                    .As(out _BannerBG),
                Label("reward_result_banner", 24).OneLine().Centered(Anchor.Top, y: -12).As(out _BannerText)
            )
            .Sized(300, CardHeight);
        return card;
    }
}
