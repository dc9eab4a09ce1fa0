/*
 * Loads the tables of the Database and stores them in its fields. LoadData describes each table as
 * a TableLoad, and LoadTables starts them together through a LoadQueue. Each one fetches its text
 * by address, parses it in ReadData, stores the result and reports whether that worked. When all
 * have reported, either the callback runs or the caller gets an action that tries the broken ones
 * again. KivAddressables must be ready before LoadData is called, because it drops earlier loads
 * without calling back and the queue would never finish.
 */
namespace Cardvale.Client;

// Each table is parsed on a worker and stored on the main thread, so no reader ever sees half of one.
public sealed partial class Database
{
    public const string IAP_DATA_PATH = "IAPData/IapProduct";
    public const string BATTLEPASS_DATA_PATH = "BattlePassData/battle-pass";
    public const string EVENT_FOOTBALL_PATH = "Database/event-football";
    public const string LANGUAGE_EN_PATH = "Database/Languages/en";
    public const string LANGUAGE_TH_PATH = "Database/Languages/th";
    public const string BUNDLE_GAME_PATH = "Database/bundle-game";
    public const string BUNDLE_REQUIRED_PATH = "Database/bundle-required";
    public const string EGG_GACHA_PATH = "Database/egg-gacha";
    public const string VIP_BENEFIT_YAML_PATH = "Database/vip-benefit";
    public const string FEATURE_LEVEL_YAML_PATH = "Database/feature-level";

    /// <summary>Starts a table's load, which ends by telling whether the table was stored.</summary>
    delegate void TableLoad(Action<bool> done);

    /// <param name="callback">Runs when all tables are stored.</param>
    /// <param name="failed">Runs instead when any are missing or broken, with an action that tries those again.</param>
    public void LoadData(Action callback, Action<Action> failed)
    {
        // Both languages come from one read. Lazy runs it on first use, inside a worker's parse
        // step, and its default locking makes the second language wait for that result instead of
        // reading again.
        var texts = new Lazy<(Dictionary<string, string> English, Dictionary<string, string> Thai)>(LanguageFiles.Read);
        TableLoad[] tables =
        [
            Table(IAP_DATA_PATH, yaml => yaml.Map(ProductData.Read), map => (iapData, IAPIsReady) = (map, true)),
            Table(
                BATTLEPASS_DATA_PATH,
                yaml => yaml.Record(BattlePassData.Read)!,
                pass => (battlePassData, BattlePassIsReady) = (pass, true)
            ),
            Table(
                EVENT_FOOTBALL_PATH,
                yaml => yaml.Record(FootballData.Read)!,
                data => (footballData, FootballDataIsReady) = (data, true)
            ),
            Language(LANGUAGE_EN_PATH, () => texts.Value.English, table => en = table),
            Language(LANGUAGE_TH_PATH, () => texts.Value.Thai, table => (th, LanguageDataIsReady) = (table, true)),
            Table(BUNDLE_GAME_PATH, yaml => yaml.List(BundleGameData.Read), StoreBundleGroups),
            Table(BUNDLE_REQUIRED_PATH, yaml => yaml.Record(BundleReqiredData.Read)!, StoreGameGroups),
            Table(EGG_GACHA_PATH, yaml => yaml.List(GachaRewards.Read), rewards => eggGachaRewards = rewards),
            Table(
                VIP_BENEFIT_YAML_PATH,
                yaml => yaml.Record(VipBenefitYaml.Read)!,
                vip => (vipBenefitYaml, VipBenefitYamlIsReady) = (vip, true)
            ),
            Table(
                FEATURE_LEVEL_YAML_PATH,
                yaml => yaml.List(FeatureLevelData.Read),
                levels => (featureLevelData, FeatureLevelDataIsReady) = (levels, true)
            ),
            .. Features.Tables.Select(table => Table(table.Address, table.Read, table.Store)),
        ];
        // The tables finish in any order, so no parse or store step may count on another table
        // being there already.
        LoadTables(tables, OnLoaded, failed);

        void OnLoaded()
        {
            // Hands over the method, not a table, so each lookup takes the dictionary that the
            // field holds at that moment.
            Localization.Tables = GetLanguageDb;
            callback();
        }
    }

    static void LoadTables(TableLoad[] tables, Action callback, Action<Action> failed)
    {
        // Each attempt has its own list, so a retry counts only the failures of its own round.
        List<TableLoad> broken = [];
        new LoadQueue([.. tables.Select(Counted)], OnAllEnded).StartLoad();

        // Wraps a table so that the queue counts it as complete whether or not it was stored;
        // otherwise one broken table would keep the queue from ending.
        Action<Action> Counted(TableLoad table) =>
            complete =>
                table(stored =>
                {
                    // Must come before complete, since the last complete runs OnAllEnded at once
                    // and that reads the list.
                    if (!stored)
                        broken.Add(table);
                    complete();
                });

        void OnAllEnded()
        {
            // If 2 tables fail, the others stay stored and the retry loads just those 2, after the
            // catalogue was refreshed. It comes back here, so failed can run several times but
            // callback only once nothing is broken. The retried array has at least one entry,
            // which LoadQueue needs in order to complete.
            if (broken.Count == 0)
                callback();
            else
                failed(() => KivAddressables.RefreshCatalog(() => LoadTables([.. broken], callback, failed)));
        }
    }

    /// <summary>
    /// Nothing starts until the returned delegate is called, which lets a retry call it again.
    /// Parsing and reading both sit in the function given to ReadData, so an error in either one is
    /// reported as a failed table.
    /// </summary>
    static TableLoad Table<T>(string address, Func<Yaml, T> read, Action<T> store) =>
        done => LoadDatabaseFile(address, text => ReadData(address, () => read(ParseTable(text)), store, done));

    // The texts ship with the game; a table that the catalogue has at the address changes or adds some.
    static TableLoad Language(
        string address,
        Func<Dictionary<string, string>> shipped,
        Action<Dictionary<string, string>> store
    )
    {
        return done => LoadDatabaseFile(address, text => ReadData(address, () => Merge(text), store, done));

        Dictionary<string, string> Merge(string? changes)
        {
            // With no file at the address, changes is null and the shipped texts stay as they are.
            // Otherwise a key in both takes the catalogue's text, and a new key is added.
            var table = shipped();
            foreach (var (key, text) in Yaml.Parse(changes ?? "").Map(value => value.Text))
                table[key] = text;
            return table;
        }
    }

    /// <summary>
    /// Throws for a missing or empty file, so that it counts as broken instead of storing an empty
    /// table.
    /// </summary>
    static Yaml ParseTable(string? text)
    {
        var table = Yaml.Parse(text ?? throw new FileNotFoundException("There is no such file."));
        return table.IsMissing ? throw new FormatException("The file is empty.") : table;
    }

    /// <summary>
    /// The written parameter type picks the Load overload that gives a holder; the other one would
    /// keep the asset loaded. An unknown address gives null text.
    /// </summary>
    static void LoadDatabaseFile(string address, Action<string?> onText) =>
        KivAddressables.Load(
            address,
            (KivAddressables.LoadedAsset<TextAsset>? holder) =>
            {
                onText(holder?.Result[0].Text);
                // The text is a string of its own, so it outlives the holder while the worker
                // parses it.
                holder?.Release();
            }
        );

    /// <summary>
    /// Reports through done exactly once per outcome: true after the table is stored, false after
    /// the error is logged.
    /// </summary>
    static void ReadData<T>(string address, Func<T> parse, Action<T> store, Action<bool> done) =>
        Background.Run(
            parse,
            table =>
            {
                store(table);
                done(true);
            },
            error =>
            {
                Log.Error($"The table {address} could not be loaded: {error.Message}");
                done(false);
            }
        );

    void StoreBundleGroups(BundleGameData[] groups)
    {
        // The first group with an id wins. A later one with the same id is dropped with a warning,
        // and its labels are not merged in.
        foreach (var group in groups)
            if (!bundleData.TryAdd(group.Id, [.. group.Dependencies]))
                Log.Warning($"Warning: found bundle same id (id: {group.Id})");
    }

    void StoreGameGroups(BundleReqiredData required)
    {
        // If two names lead to the same game type, the first one keeps its group and the other is
        // skipped silently.
        foreach (var (game, group) in required.Game2BundleId)
            dicGameType2BundleId.TryAdd(Helper.GetGameTypeByName(game), group);
    }
}
