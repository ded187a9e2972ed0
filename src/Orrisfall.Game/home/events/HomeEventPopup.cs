namespace Orrisfall.Game;

/// <summary>The caption of an event on the home, which closes by itself.</summary>
public abstract class HomeEventPopup : UIPopup
{
    protected void CloseAfter(float seconds) => StartRoutine(coClose(seconds));

    private IEnumerator coClose(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ClosePopup();
    }
}

/// <summary>Tells that a continent has come into view.</summary>
[Popup(PopupType.AppearContinent)]
public sealed class UIPopup_AppearContinent : HomeEventPopup
{
    public void Set() => CloseAfter(4.5f);

    protected override Node Layout() =>
        Kit.Overlay(AnnouncementKit.Ribbon(Icon.Sparkle, Kit.Text("label_appear_continent", TextStyle.Title)));
}

/// <summary>Tells that the castle has been repaired to its next step.</summary>
[Popup(PopupType.RepairCastle)]
public sealed class UIPopup_RepairCastle : HomeEventPopup
{
    private Label labelStep = null!;

    public void Set(int step)
    {
        labelStep.Text = SystemString.Format("label_repair_step", step);
        SoundManager.Instance.Play("devel_castle_game_start");
        CloseAfter(5);
    }

    protected override Node Layout() =>
        Kit.Overlay(
            AnnouncementKit.Ribbon(
                Icon.Castle,
                Kit.Text("label_repair_castle", TextStyle.Banner),
                Kit.Text(out labelStep, TextStyle.Heading)
            )
        );
}

/// <summary>Tells that new ground has opened.</summary>
[Popup(PopupType.ExtendLand)]
public sealed class UIPopup_ExtendGround : HomeEventPopup
{
    public void Set()
    {
        SoundManager.Instance.Play("field_open_game_start");
        CloseAfter(4.5f);
    }

    protected override Node Layout() =>
        Kit.Overlay(
            AnnouncementKit.Ribbon(
                Icon.Build,
                Kit.Text("label_extend_ground_title", TextStyle.Banner),
                Kit.Text("label_extend_ground_contents", TextStyle.Heading)
            )
        );
}
