/*
 * Turns the id of a decoration into its localized name. Setup reads the five tables from YAML
 * files, the getters look up an id's text key and pass it to Localization, and CleanUp empties the
 * tables again. A getter called before Setup or after CleanUp still answers, with the fallback
 * name.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The names of the player's decorations, from five tables of item id to text key.</summary>
public static class ItemDB
{
    static readonly Table HatDB = new("hat");
    static readonly Table FrameDB = new("frame");
    static readonly Table TrinketDB = new("trinket");
    static readonly Table BannerDB = new("banner");
    static readonly Table PicDB = new("pic");

    static Table[] Tables => [HatDB, FrameDB, TrinketDB, BannerDB, PicDB];

    public static void Setup() => Array.ForEach(Tables, table => table.Load());

    public static void CleanUp() => Array.ForEach(Tables, table => table.Clear());

    public static string GetHatNameByID(uint id) => HatDB.NameOf(id);

    public static string GetFrameNameByID(uint id) => FrameDB.NameOf(id);

    public static string GetTrinketNameByID(uint id) => TrinketDB.NameOf(id);

    public static string GetBannerNameByID(uint id) => BannerDB.NameOf(id);

    public static string GetPicNameByID(uint id) => PicDB.NameOf(id);

    sealed class Table(string kind)
    {
        Dictionary<uint, string> keys = [];

        /// <summary>
        /// The text is looked up on each call, not stored. An id without a key gives its kind and
        /// number, such as hat_7.
        /// </summary>
        public string NameOf(uint id) => keys.TryGetValue(id, out var key) ? Localization.Get(key) : $"{kind}_{id}";

        public void Clear() => keys.Clear();

        public void Load()
        {
            var file = Content.PathOf($"ItemDB/{kind}.yaml");
            // A missing file is not an error: the table stays as it is and names fall back.
            if (!File.Exists(file))
                return;
            try
            {
                var entries = Yaml.Parse(File.ReadAllText(file)).Map(key => key.Text);
                // Assigned only after the whole file was converted, so one bad id, such as "x1" or
                // "-1", leaves the earlier table in place.
                keys = entries.ToDictionary(
                    entry => uint.Parse(entry.Key, CultureInfo.InvariantCulture),
                    entry => entry.Value
                );
            }
            catch (Exception error) when (error is FormatException or OverflowException or IOException)
            {
                Log.Error($"The item table {kind} could not be loaded: {error.Message}");
            }
        }
    }
}
