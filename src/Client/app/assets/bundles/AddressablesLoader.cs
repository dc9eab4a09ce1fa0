namespace Cardvale.Client;

/// <summary>Publishes the content's base address, which is empty until the asset system is ready.</summary>
public static class AddressablesLoader
{
    public static PubSubValue<string> URL { get; } = new("");

    public static void Setup(string url) => URL.SetValue(url);
}
