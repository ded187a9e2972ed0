/*
 * Shows the level, id and update time of the unit in UnionDataProcess.Instance.SelectedUnionActor,
 * above three tabs that each explain one topic. Layout fills the tag and pane arrays that OnEnter
 * and the tab events switch with ShowOnly. OnEnter reads the selection once, so the opener must
 * set it before adding the screen. On leaving, OnExit calls back the opener, which ends the
 * close-up there.
 */
namespace Orrisfall.Game;

/// <summary>Laid over the union screen while one of its units stands in close-up.</summary>
[Screen(ScreenState.UnionPlayerInfo)]
public sealed class UnionPlayerInfoScreen : ScreenBase
{
    /// <summary>By <see cref="UnionActor.ActorType"/>.</summary>
    private readonly SceneObject[] goRoles = new SceneObject[3];

    /// <summary>By <see cref="ScrType"/>.</summary>
    private readonly SceneObject[] goPanels = new SceneObject[3];

    private Button btnClose = null!;
    private Label labelLevel = null!;
    private Label labelName = null!;
    private Label labelLoginTime = null!;
    private Toggle toggleElixir = null!;
    private Toggle toggleObjects = null!;
    private Toggle toggleBattle = null!;
    private Action<int>? onExit;

    /// <summary>
    /// The numbers serve as indices into goPanels, so a further value also needs a longer array and
    /// its own Pane in Layout.
    /// </summary>
    public enum ScrType
    {
        elixir,
        objects,
        battle,
    }

    public void SetExitCallback(Action<int>? callback) => onExit = callback;

    /// <summary>The panel stays as the player last chose it: the screen opens on the elixir only the first time.</summary>
    public override void OnEnter()
    {
        // With no actor selected, the tags and labels keep what they showed before.
        if (UnionDataProcess.Instance.SelectedUnionActor is not { } actor)
            return;
        // The tags in Layout must stand in the order of ActorType's numbers. A number outside 0 to
        // 2 would hide all three.
        goRoles.ShowOnly((int)actor.Type);
        // A servant holds its unit directly, while an officer's is reached through CharData, which
        // may be null. Other types have no unit here.
        var unit = actor.Type switch
        {
            UnionActor.ActorType.servant => actor.PlayerUnitData,
            UnionActor.ActorType.officer => actor.CharData?.Data,
            _ => null,
        };
        // The role tag has already changed by now; the three texts keep their earlier content.
        if (unit is null)
            return;
        labelLevel.Text = $"Lv. {unit.level}";
        labelName.Text = $"ID:{unit.player_id}";
        labelLoginTime.Text = Markup.Literal(unit.modified);
    }

    /// <summary>
    /// UnionScreen's handler, ExitPlayerInfo, ignores the 0.
    /// </summary>
    public override void OnExit() => onExit?.Invoke(0);

    protected override Node Layout() =>
        Kit.Overlay(
            Kit.Page(
                Kit.Spacer(),
                Kit.Sheet(
                    Kit.Row(
                        Kit.Tag("word_union_master", Theme.Purple).Out(out goRoles[0]),
                        Kit.Tag("word_union_officer", Theme.Gold).Out(out goRoles[1]),
                        Kit.Tag("word_union_servant", Theme.Blue).Out(out goRoles[2]),
                        Kit.Text(out labelName, TextStyle.Heading).Left().Grow(),
                        Kit.Text(out labelLevel, TextStyle.Number)
                    ),
                    Kit.KeyValue("label_union_updated", out labelLoginTime),
                    Kit.Tabs(
                        Kit.Tab(out toggleElixir, "word_elixir"),
                        Kit.Tab(out toggleObjects, "label_union_facilities"),
                        Kit.Tab(out toggleBattle, "label_union_battles")
                    ),
                    Kit.Well(
                        Pane(ScrType.elixir, Icon.Elixir, "msg_union_info_elixir"),
                        Pane(ScrType.objects, Icon.Build, "msg_union_info_objects"),
                        Pane(ScrType.battle, Icon.Battle, "msg_union_info_battle")
                    )
                )
            ),
            Kit.BackButton(out btnClose)
        );

    protected override void OnCreate()
    {
        // The pane is switched by a direct call, so it agrees with the tab without waiting for a
        // click.
        toggleElixir.Value = true;
        EventElixir();
        btnClose.SetEventOnClick(EventClose);
        toggleElixir.SetEventOnClick(EventElixir);
        toggleObjects.SetEventOnClick(EventObjects);
        toggleBattle.SetEventOnClick(EventBattle);
        GlobalUtils.SetUISound(Object);
        // Follows SetUISound, which is given the whole screen, so that the close button's own
        // sound is set last.
        btnClose.SoundCancel();
    }

    private static void EventClose()
    {
        Screens.Remove(ScreenState.UnionPlayerInfo);
        UIStaticHeader.Instance?.Set(ScreenState.Union);
    }

    /// <summary>
    /// Files the row under its type's number, so ShowOnly finds it whatever the order of the calls
    /// in Layout.
    /// </summary>
    private Node Pane(ScrType type, Icon icon, string textKey) =>
        Kit.Row(Kit.Image(icon, 80), Kit.Text(textKey, TextStyle.Body).Left().Grow())
            .Gap(16)
            .Height(116)
            .Out(out goPanels[(int)type]);

    private void EventElixir() => goPanels.ShowOnly((int)ScrType.elixir);

    private void EventObjects() => goPanels.ShowOnly((int)ScrType.objects);

    private void EventBattle() => goPanels.ShowOnly((int)ScrType.battle);
}
