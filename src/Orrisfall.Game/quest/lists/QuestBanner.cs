namespace Orrisfall.Game;

/// <summary>The picture of a daily or event group, with its name, its bonus and the time left.</summary>
public sealed class QuestBanner : View
{
    private Picture textureBanner = null!;
    private Label labelDesc = null!;
    private Label labelServerEvent = null!;
    private Label labelRemainTime = null!;
    private SceneObject goServerEvent = null!;
    private SceneObject goRemainTime = null!;
    private Routine? remainRoutine;

    /// <summary>Shows a picture and a name, with no bonus and no time.</summary>
    public void Set(string path, string name)
    {
        SetName(name);
        SetPicture(path);
    }

    /// <summary>Shows a name, with no bonus and no time, over the picture that the banner has.</summary>
    public void SetName(string name)
    {
        labelDesc.Text = name;
        goServerEvent.SetActive(false);
        ShowTimeLeft(DateTime.MinValue, "");
    }

    public void SetPicture(string path) => textureBanner.Load(path);

    public void HideServerEvent() => goServerEvent.SetActive(false);

    public void CheckServerEvent(master_questRow quest)
    {
        labelServerEvent.Text = QuestBonus.OfKind(quest.Kind);
        goServerEvent.SetActive(labelServerEvent.Text != "");
    }

    /// <summary>Counts down to an event's end, the time standing <paramref name="gap"/> after the caption.</summary>
    public void ShowEventEnd(master_questRow quest, string gap = "")
    {
        var unused = "";
        ShowTimeLeft(Quests.GetRemainTimeOfEventQuest(quest, ref unused), SystemString.Get("msg_remain") + gap);
    }

    public void ShowTimeLeft(DateTime endOfQuestTime, string prefix)
    {
        remainRoutine?.Stop();
        goRemainTime.SetActive(QuestDataProcess.IsShownEnd(endOfQuestTime));
        if (goRemainTime.IsActive)
            remainRoutine = StartRoutine(
                QuestDataProcess.coCountDown(endOfQuestTime, left => labelRemainTime.Text = prefix + left)
            );
    }

    protected override Node Layout() =>
        Kit.DarkCard(
                Kit.Stack(Kit.Picture(out textureBanner, PictureFit.Cover).Fill()).Fill(4).Clipped(),
                Kit.Text(out labelDesc, TextStyle.Overlay with { Size = 32, Outline = 4 }).Left().Margin(right: 170),
                Kit.Row(Kit.Tag(out labelServerEvent)).Left().Out(out goServerEvent),
                Kit.Row(Kit.Image(Icon.Clock, 26), Kit.Text(out labelRemainTime, TextStyle.Overlay with { Size = 20 }))
                    .Gap(6)
                    .Left()
                    .Out(out goRemainTime)
            )
            .Padding(26, 10)
            .Gap(4);
}
