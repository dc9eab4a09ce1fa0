namespace Cardvale.Client;

/// <summary>An error raised by the game's own libraries.</summary>
public class KivException(string? message = null) : Exception(message);
