namespace Orrisfall.Game;

/// <summary>A popup that offers to collect a product from the facilities before the player pays for it.</summary>
public interface ICollectingPopup
{
    void FinishCollect(int collectCount);
}
