using PandaSky.Platform;

namespace PandaSky.Game;

/// <summary>
/// Draws the desktop's house ads: a full-screen card on its own canvas above everything, kept
/// across scene loads. The network holds the game at time scale 0 while a card is up.
/// </summary>
public sealed class HouseAdCardPresenter : IAdPresenter
{
    HouseAdCard card;

    /// <summary>The card now or last shown (null before the first).</summary>
    public HouseAdCard Card => card;

    /// <summary>Builds the card ahead, hidden (it is kept across scene loads), so that showing one makes nothing.</summary>
    public void Prepare()
    {
        if (card == null) card = HouseAdCard.Build();
    }

    /// <inheritdoc/>
    public void Show(AdCardKind kind, string adUnitId, float seconds, Action<AdCardOutcome> closed)
    {
        Prepare();
        card.Open(kind, seconds, closed);
    }
}
