namespace Cardvale.Client;

/// <summary>Picks a font among those installed on the machine.</summary>
public static class FontManager
{
    public static string? _SelectedFont { get; private set; }

    public static void Setup()
    {
        _SelectedFont = GetOSInstalledFontNames().FirstOrDefault();
        CommandDispatcherStatic.Add(
            "osfont",
            _ =>
            {
                Log.Info("============ InstalledFont ==================");
                Log.Info(string.Join(", ", GetOSInstalledFontNames()));
                Log.Info("=============================================");
            }
        );
    }

    public static void Cleanup() => _SelectedFont = null;

    public static List<string> GetOSInstalledFontNames() => Reorder("Roboto", Fonts.InstalledFamilies);

    public static List<string> Reorder(string name, IEnumerable<string> font_names) =>
        [.. font_names.OrderBy(font => font != name)];
}

/// <summary>Gives the text on its node the selected font, if one has been selected.</summary>
public sealed class ControlFont : Component
{
    protected override void OnStart() => Node.Require<Text>().Family = FontManager._SelectedFont ?? Fonts.DefaultFamily;
}
