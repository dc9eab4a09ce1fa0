using YamlDotNet.RepresentationModel;

namespace Cardvale.LocalServer;

/// <summary>
/// The chips that a new account takes to start with, from content/tables/Database/start-chips.yaml: the table that the
/// start-chip window names them from.
/// </summary>
public static class StartGift
{
    /// <summary>The table as it is now, as the content is published at each request.</summary>
    public static long Chips(string contentFolder)
    {
        var yaml = new YamlStream();
        using (var reader = File.OpenText(Path.Combine(contentFolder, "tables", "Database", "start-chips.yaml")))
            yaml.Load(reader);
        var chip = (YamlScalarNode)((YamlMappingNode)yaml.Documents[0].RootNode)["chip"];
        return long.Parse(chip.Value!, System.Globalization.CultureInfo.InvariantCulture);
    }
}
