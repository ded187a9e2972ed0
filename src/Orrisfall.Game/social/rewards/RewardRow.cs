namespace Orrisfall.Game;

/// <summary>
/// A list row that names, counts and mostly pictures one reward. Every other row is shaded, and the rows between have
/// a background of their own where the list asks for one.
/// </summary>
public abstract class RewardRow : UIRecycleScrollItem
{
    public const float Height = 88;

    private RewardIcon? icon;
    private Label labelName = null!,
        labelCount = null!;
    private SceneObject goShade = null!;
    private SceneObject? goOddShade;

    public string Text => labelName.Text + labelCount.Text;

    public void Set(Reward reward, int index)
    {
        if (icon != null)
        {
            reward.ShowOn(icon);
            icon.SetDisableItemCount();
            icon.SetEquipCount(false, 0);
        }
        labelName.Text = NameOf(reward);
        labelCount.Text = CountOf(reward);
        goShade.SetActive(index % 2 == 0);
        goOddShade?.SetActive(index % 2 != 0);
    }

    /// <summary>Whether the row shows the reward's icon before its name.</summary>
    protected virtual bool IsPictured => true;

    /// <summary>Whether the rows at odd places have a background of their own, in place of none.</summary>
    protected virtual bool HasOddShade => false;

    protected override Node Layout()
    {
        List<Node> cells = [Kit.Frame(Chrome.Well).Fill().Out(out goShade)];
        if (HasOddShade)
            cells.Add(Kit.Frame(Chrome.Rounded).Tint(Theme.Gold.WithAlpha(0.12f)).Fill().Out(out goOddShade));
        if (IsPictured)
            cells.Add(Kit.Reward(out icon, 68));
        cells.Add(Kit.Text(out labelName).Left().Grow());
        cells.Add(Kit.Text(out labelCount, TextStyle.Accent).FontSize(26));
        return Kit.Row(cells).Padding(IsPictured ? 10 : 20, 4, 20, 4).On(Surface.Light);
    }

    protected override void OnReleaseUIResources() => icon?.Release();

    protected virtual string NameOf(Reward reward) => reward.Name ?? NotFound(reward.Type) + reward.Id;

    protected virtual string CountOf(Reward reward) => reward.CountText;

    private static string NotFound(MissionContentsType type) =>
        type switch
        {
            MissionContentsType.item => "Not Found Item : ",
            MissionContentsType.equipment => "Not Found EquipItem : ",
            _ => "Not Found ItemType : ",
        };
}
