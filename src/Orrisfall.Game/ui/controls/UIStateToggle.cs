namespace Orrisfall.Game;

/// <summary>A sprite whose picture is chosen from a list by a state index. A state with an empty name shows nothing.</summary>
public sealed class UIStateToggle : Sprite
{
    public List<string> StateNames = [];

    private int mDefaultState;

    public int Count => StateNames.Count;

    /// <summary>The current state; −1 after asking for a name that is no state.</summary>
    public int StateNum { get; private set; }

    /// <summary>The state shown at first. Afterwards it follows every state that is set by index.</summary>
    public int defaultState
    {
        get => mDefaultState;
        set => SetToggleState(mDefaultState = value);
    }

    /// <summary>An index past the end wraps round; a negative one gives the first state.</summary>
    public void SetToggleState(int index)
    {
        if (Count == 0)
            return;
        StateNum = mDefaultState = Math.Max(0, index % Count);
        SpriteName = StateNames[StateNum];
    }

    public void SetToggleState(string spritename)
    {
        StateNum = StateNames.IndexOf(spritename);
        if (StateNum >= 0)
            SpriteName = spritename;
    }

    public void ToggleState() => SetToggleState(StateNum + 1);

    public void DefaultState() => SetToggleState(mDefaultState);

    public string GetStateName(int index) => StateNames.ElementAtOrDefault(index) ?? "";

    public bool Has(string spritename) => StateNames.Contains(spritename);

    protected override void OnCreate()
    {
        // A state chosen by name while the object was still hidden stands.
        if (SpriteName == "")
            DefaultState();
    }
}
