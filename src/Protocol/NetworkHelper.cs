namespace Cardvale.Protocol;

/// <summary>One generated Send operation for each request. A request made while not connected is dropped.</summary>
public static partial class NetworkHelper
{
    static IConnector? _Connector;

    static IConnector? OpenConnector => _Connector?.Connected() == true ? _Connector : null;

    public static void Setup(IConnector? connector) => _Connector = connector;

    /// <summary>Whether a request made now is sent rather than dropped.</summary>
    public static bool IsConnected => OpenConnector is not null;
}
