namespace Cardvale.Client;

public sealed partial class Game
{
    readonly IModel[] models = [.. Features.Models.Select(model => model.Make())];
    Dictionary<Type, IModel>? byType;

    /// <summary>
    /// The features' models in the order in which they subscribe, which is the order in which they hear a message and
    /// forget a user.
    /// </summary>
    public IReadOnlyList<IModel> Models => models;

    /// <summary>The game's one model of a kind, which a feature declares; each feature gives its own a property.</summary>
    public T Model<T>()
        where T : IModel
    {
        byType ??= models.ToDictionary(model => model.GetType());
        return (T)byType[typeof(T)];
    }
}
