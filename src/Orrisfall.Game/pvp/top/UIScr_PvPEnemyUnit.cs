/*
 * Fills one row of the opponent list, a row that is used again for other opponents. Set stores the
 * target and the callback, writes the labels and the face, then shows the union, at once if its
 * record is held and otherwise when a request brings it. ShowUnion checks such an answer against
 * the present target. A tap passes the target's id to the callback, for which PvPTopScreen gives
 * OnSelectTargetEnemy.
 */
namespace Orrisfall.Game;

/// <summary>One opponent on offer.</summary>
[Template(Path)]
public sealed class UIScr_PvPEnemyUnit : UIRecycleScrollItem
{
    /// <summary>
    /// Names the row's template here and in the list's Init call, so both must use this constant.
    /// </summary>
    public const string Path = "UI/Prefab/Scr_PvPEnemyUnit";

    private TargetPlayer target = new();
    private Action<int>? callback;
    private CharIcon icon = null!;
    private SceneObject goUnion = null!;
    private Label labelName = null!,
        labelLevel = null!,
        labelUnion = null!,
        labelRank = null!,
        labelPower = null!;
    private Button btnSelect = null!;

    /// <summary>
    /// Has to overwrite whatever the row showed before, since the same object may have held another
    /// opponent.
    /// </summary>
    public void Set(TargetPlayer targetPlayer, PlayerDeck? targetDeck, Action<int> onSelect)
    {
        (target, callback) = (targetPlayer, onSelect);
        labelName.Text = Markup.Literal(target.name);
        labelLevel.Text = SystemString.Format("pvp_level_text", target.level);
        labelRank.Text = $"{target.zizireru_rank}";
        // An opponent without a deck is still listed, with a power of 0.
        labelPower.Text = $"{targetDeck?.total_power ?? 0}";
        var face = target.recommend_unit;
        // A unit that the tables do not know is left blank: its grade would mark a face that is not there.
        if (Tables.unitList.GetRow(face.recommend_unit_id) is { } unit)
            icon.Set(unit, face.grade, face.sub_grade, face.power_level);
        else
            icon.Set(null, 0, 0, 0);

        // Hidden first, so that the previous opponent's union does not stay in view while a
        // request runs or when this one has none.
        goUnion.SetActive(false);
        // Ids of 0 or below count as no union, and nothing is asked for.
        if (target.union_id <= 0)
            return;
        // A record already held is shown without a request; otherwise the same method is the
        // callback.
        if (UnionDataProcess.Instance.GetUnionData(target.union_id) is { } union)
            ShowUnion(union);
        else
            TransparentLoading.Process(true, Api.coUnionGetData(target.union_id, ShowUnion));
    }

    /// <summary>
    /// The whole row is the button, and goUnion covers the union's icon and name, so both are
    /// hidden together.
    /// </summary>
    protected override Node Layout() =>
        Kit.ListRow(
                Kit.Column(
                        Kit.Literal(SystemString.Get("screen_ranking") + ":", TextStyle.Caption),
                        Kit.Text(out labelRank, TextStyle.Number)
                    )
                    .Gap(0)
                    .Middle()
                    .Width(66),
                Kit.Face(out icon, 70),
                Kit.Column(
                        Kit.Row(Kit.Text(out labelName), Kit.Text(out labelLevel, TextStyle.Caption)).Gap(8),
                        Kit.Figure("word_total_power", out labelPower, TextStyle.Accent)
                    )
                    .Gap(0)
                    .Middle()
                    .Left()
                    .Grow(),
                Kit.Column(Kit.Image(Icon.Union, 30), Kit.Text(out labelUnion, TextStyle.Caption))
                    .Gap(0)
                    .Middle()
                    .Width(148)
                    .Out(out goUnion),
                Kit.Image(Icon.Battle, 48)
            )
            .Padding(12, 4)
            .Tappable(out btnSelect);

    protected override void OnCreate()
    {
        // Reads the fields at the moment of the tap, so one handler serves each opponent that the
        // row comes to show.
        btnSelect.Clicked = () => callback?.Invoke(target.id);
        btnSelect.SoundOK();
    }

    /// <summary>By the time that a union's record arrives, the row may show somebody else.</summary>
    private void ShowUnion(UnionData union)
    {
        // If the row was asked to show union 7 and now holds a player of union 9, the late record
        // for 7 does not match and is dropped.
        if (union.id != target.union_id)
            return;
        labelUnion.Text = Markup.Literal(union.name);
        goUnion.SetActive(true);
    }
}
