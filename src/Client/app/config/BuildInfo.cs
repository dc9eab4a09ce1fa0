namespace Cardvale.Client;

/// <summary>Which build this is.</summary>
public static class BuildInfo
{
    public const string Version = "3.6.950";
    public const string BuildReference = Version + "\n2024-01-23 14:12:48";
}

/// <summary>Which content this build asks for.</summary>
public static class BundleInfo
{
    public const string EntryPoint = "entrypoint-16";

    /// <summary>The preference that, when present, names another entry point.</summary>
    public const string EntryPointKey = "entrypoint";
}
