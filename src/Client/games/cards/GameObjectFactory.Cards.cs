/*
 * Builds cards from one prefab: faces, named by id so that CardObject.IdOf can read the id back,
 * and backs, which get no such name. NewCard and NewPokerCard go through NewFace, which checks the
 * id and names the card. The head card's id is shared static state, so SetHeadCard must run before
 * NewCard.
 */
namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    static int _HeadCardID;

    public static void SetHeadCard(int id) => _HeadCardID = id;

    public static int GetHeadCard() => _HeadCardID;

    /// <summary>A Dummy face, which bears a mark when it is the round's head card.</summary>
    public static Node NewCard(int id, bool raycastTarget)
    {
        var card = NewFace(id, $"cards/card{id}", raycastTarget);
        // Compared once, at creation: a later SetHeadCard doesn't move the mark on cards already
        // built.
        if (id == _HeadCardID)
            card.Require<CardObject>().SetProperty(CardObject.CardProp.Head);
        return card;
    }

    /// <summary>A face without the gilding that Dummy gives to its two prized cards.</summary>
    public static Node NewPokerCard(int id, bool raycastTarget) =>
        NewFace(id, id is 0 or 49 ? $"cards/card{id}_pk" : $"cards/card{id}", raycastTarget);

    public static Node NewCardBack(Const.GameType game) =>
        NewCardObject(game == Const.GameType.RPS ? "cards/card_back_rps" : "cards/card_back");

    static Node NewFace(int id, string sprite, bool raycastTarget)
    {
        if (id is < 0 or > 51)
            throw new ArgumentException("Invalid card's id. : id must be in between 0 - 51.");
        var card = NewCardObject(sprite).Named(CardObject.NameOf(id));
        // Input is set on the card's image, not on its root node.
        card.Require<CardObject>().GetCardImage().Require<Image>().BlocksInput = raycastTarget;
        return card;
    }

    static Node NewCardObject(string sprite) =>
        New("Prefabs/CardObject")
            .Set<CardObject>(card => card.SetCardImage(ResourcesLoadManager.LoadSpriteFromResources(sprite)));
}
