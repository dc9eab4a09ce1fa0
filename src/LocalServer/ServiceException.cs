namespace Cardvale.LocalServer;

/// <summary>The service cannot start; the message tells a person why and what to do.</summary>
public sealed class ServiceException(string message, Exception? cause = null) : Exception(message, cause);
