/*
 * Opens the level-up popup and fills it for one level. Create opens the window, which builds
 * Layout and its fields, then calls Setup and plays the sound; Setup writes the level and rebuilds
 * the row of icons from the database's list of new features.
 */
namespace Cardvale.Client;

/// <summary>Congratulates the player on a new level, and shows what the level opens.</summary>
public sealed class UILvUpAnnounce : Component, IUI
{
    Text _TxtLv = null!;
    Node _FeatureSlot = null!;

    public static UILvUpAnnounce Create(uint lv)
    {
        var popup = UIManager.Open<UILvUpAnnounce>();
        popup.Setup(lv);
        SoundManager.PlayAudio(SoundManager.SFX.LevelUp);
        return popup;
    }

    public void Setup(uint lv)
    {
        _TxtLv.Value = lv.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _FeatureSlot.DestroyChildren();
        var icons = new List<Node> { GameObjectFactory.NewLevelUpIconDefault(_FeatureSlot) };
        // A level without a list counts as opening nothing, and the row then holds the default
        // icon alone.
        var features = Game.GetInstance().Database.getNewFeaturesForLevel(lv) ?? [];
        foreach (var name in features)
        {
            icons.Add(GameObjectFactory.NewLevelUpIconPlus(_FeatureSlot));
            icons.Add(GameObjectFactory.NewLevelUpIconFeature(name, _FeatureSlot));
        }
        // The new icons must be laid out before their widths are summed.
        LayoutPass.Flush();
        var total = icons.Sum(icon => icon.Width);
        var room = Node.Root.Width;
        // Each feature adds two icons and so two gaps, hence the half: with 4 features, a total of
        // 926 and room for 800, the gap is 126 / 4 * -0.5 = -15.75, and 8 such gaps take back the
        // 126. The check on the length keeps the division from zero.
        if (features.Length > 0 && total > room)
            _FeatureSlot.Gap((total - room) / features.Length * -0.5f);
    }

    public void Close() => UIManager.CloseUI(Node);

    [Template("Prefabs/UI/LevelUpAnnounce")]
    Node Layout() =>
        Dialog(
                "lv_up_title",
                Close,
                Box(
                        "Level",
                        Picture("LevelUp/badge", 150),
                        Words("", 54).Named("TxtLv").Tint(Theme.OnGold).Centered(Anchor.Center, y: -4).As(out _TxtLv)
                    )
                    .Sized(150),
                Paragraph("lv_up_message").Align(Anchor.Center),
                Row().Named("FeatureSlot").Gap(4).Align(Anchor.Top).As(out _FeatureSlot),
                Actions(PrimaryButton("lv_up_ok", Close).AtLeast(220))
            )
            .Wide(820)
            .Centered(Anchor.Center);
}
