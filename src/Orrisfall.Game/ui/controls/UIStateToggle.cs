namespace Orrisfall.Game;

/// <summary>
/// A sprite whose picture is chosen from a list by a state index. A state with an empty name shows the first sprite of
/// the toggle's atlas; a state that is to show nothing is named <see cref="Blank"/>.
/// </summary>
public sealed class UIStateToggle : Sprite
{
    /// <summary>Names no sprite, so a state of this name shows nothing.</summary>
    public const string Blank = "blank";

    public List<string> StateNames = [];

    private int mDefaultState;
    private int curStateIndex;

    public int Count => StateNames.Count;

    /// <summary>The current state; −1 after asking for a name that is no state.</summary>
    public int StateNum => curStateIndex;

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
        curStateIndex = mDefaultState = Math.Max(0, index % Count);
        Show(StateNames[curStateIndex]);
    }

    public void SetToggleState(string spritename)
    {
        curStateIndex = StateNames.IndexOf(spritename);
        if (curStateIndex >= 0)
            Show(spritename);
    }

    public void ToggleState() => SetToggleState(StateNum + 1);

    public void DefaultState() => SetToggleState(mDefaultState);

    public string GetStateName(int index) => StateNames.ElementAtOrDefault(index) ?? "";

    public bool Has(string spritename) => StateNames.Contains(spritename);

    public override bool IsMissing => SpriteName != Blank && base.IsMissing;

    private void Show(string name) => SpriteName = name == "" ? FirstOfAtlas() : name;

    /// <summary>The first sprite of its atlas: the one it is given, or else the one that holds its states' sprites.</summary>
    private string FirstOfAtlas()
    {
        var atlas = Atlas ?? StateNames.Select(Atlases.Holding).FirstOrDefault(found => found is not null);
        if (atlas is null || atlas.Sprites.Length == 0)
            return "";
        if (atlas.Sprites[0] is { } first)
            return first.Name;
        Log.Error(atlas.Name + " seems to have a null sprite!");
        return "";
    }

    /// <summary>Shows the default state, which a state chosen by name before does not change.</summary>
    protected override void OnCreate() => DefaultState();
}
