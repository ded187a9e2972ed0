namespace Orrisfall.Game;

/// <summary>The name of a disabling state, which pops up over the combatant that received it.</summary>
[Template(Path)]
public sealed class BuffNameObject() : FloatingPop(new(Lift: 16, RiseSpeed: 18, FadeStart: 0.9f, End: 1.5f))
{
    private const string Path = "UI/Prefab/BuffNameObject";

    private Label nameLabel = null!;
    private UIStateToggle iconToggle = null!;

    /// <summary>Any other kind of buff shows nothing.</summary>
    public static void Create(Vector3 worldPosition, BattleActor.BuffType type)
    {
        if (DisablingStates.IndexOf(type) is not { } state || Pop<BuffNameObject>(Path, worldPosition) is not { } pop)
            return;
        pop.nameLabel.Text = DisablingStates.NameOf(state);
        pop.iconToggle.SetToggleState(state);
    }

    protected override Node Layout() =>
        Kit.Row(
                DisablingStates.Icon(out iconToggle, 30),
                Kit.Text(out nameLabel, TextStyle.Overlay with { Size = 21, Foot = Theme.Purple })
            )
            .Gap(4);
}
