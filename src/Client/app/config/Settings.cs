namespace Cardvale.Client;

/// <summary>What differs between deployments: hosts, links and keys. An empty address means that there is none.</summary>
public sealed partial record Settings
{
    public static Settings Current { get; set; } = new();

    /// <summary>The login server as "host:port".</summary>
    public string Login { get; init; } = "";

    /// <summary>The base address of the content descriptor and the news.</summary>
    public string Web { get; init; } = "";

    /// <summary>Makes the login server a test server, which brings the console with it.</summary>
    public bool Dev { get; init; }

    /// <summary>Login servers as "host:port" by server index, for the indexes that are not served by <see cref="Login"/>.</summary>
    public IReadOnlyDictionary<int, string> Servers { get; init; } = new Dictionary<int, string>();
    public ServiceAddresses Services { get; init; } = new();
    public PageLinks Links { get; init; } = new();

    /// <summary>The values of <see cref="PluginInfo"/> by name.</summary>
    public IReadOnlyDictionary<string, string> Keys { get; init; } = new Dictionary<string, string>();

    public static string Join(string baseAddress, string path) =>
        baseAddress == "" ? "" : $"{baseAddress.TrimEnd('/')}/{path.TrimStart('/')}";

    /// <summary>
    /// The server index to start with. A remembered one counts only when it has a server of its own, so that one run
    /// with or without <see cref="Dev"/> does not decide for the next.
    /// </summary>
    public int ServerIndex(int remembered) =>
        Servers.ContainsKey(remembered) && (!Dev || remembered < Game.StagingServerID) ? remembered
        : Dev ? 0
        : Game.ProductionServerID;

    public ServerAddress LoginServer(int index) =>
        Servers.GetValueOrDefault(index, Login) is not "" and var server
            ? ServerAddress.Parse(server)
            : new("localhost", index == Game.ProductionServerID ? 33400 : 23400);

    public string WebAddress(string path) => Join(Web, path);

    /// <summary>An address on one of the publisher's services, which lives on the web host unless it has its own.</summary>
    public string ServiceAddress(string service, string path) => Join(service == "" ? Web : service, path);

    public string LegalAddress(string path) => Join(Links.Legal, path);

    /// <summary>The base addresses of the services that the client calls.</summary>
    public sealed record ServiceAddresses
    {
        public string Account { get; init; } = "";
        public string Payment { get; init; } = "";
        public string Ads { get; init; } = "";
        public string Referral { get; init; } = "";
        public string Push { get; init; } = "";
        public string Campaign { get; init; } = "";
        public string Activity { get; init; } = "";
        public string Exceptions { get; init; } = "";

        /// <summary>The social network's service for profile pictures.</summary>
        public string Graph { get; init; } = "";

        internal string[] All => [Account, Payment, Ads, Referral, Push, Campaign, Activity, Exceptions, Graph];
    }

    /// <summary>The pages that the client opens in the browser.</summary>
    public sealed record PageLinks
    {
        public string Store { get; init; } = "";
        public string SocialPage { get; init; } = "";
        public string Support { get; init; } = "";

        /// <summary>The site that holds the terms of service and the privacy policy.</summary>
        public string Legal { get; init; } = "";

        internal string[] All => [Store, SocialPage, Support, Legal];
    }
}
