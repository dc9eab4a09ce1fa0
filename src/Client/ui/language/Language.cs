namespace Cardvale.Client;

/// <summary>A language by the server's number for it.</summary>
public enum Language
{
    THA,
    ENG,
}
