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
        var index = _bIsMove ? FindBackTarget() : m_listScreenSave.Count - 1;
        if (index < 0)
            return;
        var target = m_listScreenSave[index];
        m_listScreenSave.RemoveRange(index, m_listScreenSave.Count - index);
        if (_bIsMove)
            Set(StandInFor(target));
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

    /// <summary>A presentation is skipped together with the screen that started it. Negative when nothing is left.</summary>
    private int FindBackTarget()
    {
        var index = m_listScreenSave.Count - 2;
        while (index >= 0 && m_listScreenSave[index] is ScreenState.GradeUpProgress or ScreenState.Total)
            index -= 2;
        return index;
    }

    private static ScreenState StandInFor(ScreenState state) =>
        state switch
        {
            ScreenState.GachaProgress => ScreenState.Gacha,
            ScreenState.UnitUnlockProgress => ScreenState.CharacterUnitList,
            _ => state,
        };
}
