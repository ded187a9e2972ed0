namespace Orrisfall.Game;

public sealed partial class ScreenManager
{
    /// <summary>The visited screens, oldest first; the last is the current one.</summary>
    private readonly List<ScreenState> m_listScreenSave = [];
    private bool m_bIsBack;

    public IReadOnlyList<ScreenState> History => m_listScreenSave;

    /// <summary>The current screen, or <see cref="ScreenState.Total"/>.</summary>
    public ScreenState GetLastkScreen() => m_listScreenSave is [.., var current] ? current : ScreenState.Total;

    /// <summary>The screen before the current one, or <see cref="ScreenState.Total"/>.</summary>
    public ScreenState GetLastBackScreen() => m_listScreenSave is [.., var before, _] ? before : ScreenState.Total;

    /// <summary>Goes back one screen; without <paramref name="_bIsMove"/>, only forgets the current one.</summary>
    public void backScreen(bool _bIsMove)
    {
        if (m_listScreenSave.Count == 0)
            return;
        // Counts as going back even when there is nowhere to go.
        m_bIsBack = true;
        if (!_bIsMove)
        {
            m_listScreenSave.RemoveAt(m_listScreenSave.Count - 1);
            return;
        }
        // A presentation is skipped together with the screen that started it. A lone entry has none before it to go
        // back to, and stays.
        while (m_listScreenSave.Count >= 2)
        {
            var target = m_listScreenSave[^2];
            m_listScreenSave.RemoveRange(m_listScreenSave.Count - 2, 2);
            if (target is not (ScreenState.GradeUpProgress or ScreenState.Total))
            {
                Set(StandInFor(target));
                return;
            }
        }
    }

    /// <summary><paramref name="_nIndex"/> once after a back move, else 0: the menu that a screen reopens on.</summary>
    public int backMoveMenu(int _nIndex)
    {
        var menu = m_bIsBack ? _nIndex : 0;
        m_bIsBack = false;
        return menu;
    }

    private void Record(ScreenState state)
    {
        if (state == ScreenState.MyPage)
        {
            objSend = null;
            m_listScreenSave.Clear();
        }
        if (state != ScreenState.Game && state != GetLastkScreen())
            m_listScreenSave.Add(state);
    }

    private static ScreenState StandInFor(ScreenState state) =>
        state switch
        {
            ScreenState.GachaProgress => ScreenState.Gacha,
            ScreenState.UnitUnlockProgress => ScreenState.CharacterUnitList,
            _ => state,
        };
}
