using System.Globalization;

namespace Cardvale.Client;

/// <summary>The version label of the start scene and the lobby, which becomes an update button when there is an update.</summary>
public sealed class BuildReference : Component
{
    public const string Tag = "BuildReference";

    Text _VersionText = null!;
    Text _InternalText = null!;
    Node _AlertIcon = null!;
    Node _Update = null!;

    /// <summary>The label, for a layout to place.</summary>
    public static Node Build() => Template.Build<BuildReference>(label => label.Layout());

    // The mark says what it warns of: the label now leads to the newer version.
    public void OnNewVersion() => _AlertIcon.Active = _Update.Active = true;

    protected override void OnStart()
    {
        var server = Game.GetInstance().server_select;
        _InternalText.Node.Active = server < Game.ProductionServerID;
        // The version shows below already: a test server's label adds which server and when the build was made.
        _InternalText.Value = Localization.Format(
            "build_internal",
            server.ToString(CultureInfo.InvariantCulture),
            BuildInfo.BuildReference.Split('\n')[^1]
        );
        _VersionText.Value = BuildInfo.Version;
    }

    void OnClick()
    {
        if (_AlertIcon.Active)
        {
            Helper.LogFirebase("click_ref_new_version");
            Helper.OpenStoreLink();
        }
        else if (Game.GetInstance().IsSceneLobby())
            Game.GetInstance().AnnounceCode("version_latest");
    }

    Node Layout() =>
        Column(
                Words()
                    .Font(18, bold: false)
                    .Tint(Theme.Quiet)
                    .Named("Internal")
                    .Align(Anchor.Right)
                    .Hidden()
                    .As(out _InternalText),
                Row(
                        Glyph("warning", 24).Tint(Theme.Bad).Named("Alert").Hidden().As(out _AlertIcon),
                        Label("setting_update", 18).Tint(Theme.Bad).OneLine().Named("Update").Hidden().As(out _Update),
                        Words("", 18).Tint(Theme.Quiet).As(out _VersionText)
                    )
                    .Gap(6)
            )
            .Named(Tag)
            .Tagged(Tag)
            .Gap(0)
            .Pad(10, 4)
            .Align(Anchor.Right)
            .AtLeast(44, 44)
            .Backed(new(Theme.Ink.WithAlpha(0.7f), 12))
            .Pressable(OnClick);
}
