namespace Orrisfall.Game;

/// <summary>One choice of a search or sort popup: the value that it stands for, and its translated label.</summary>
public sealed record cToggleContentData(int m_nIndex, string m_strLabel);
