namespace Orrisfall.Game;

/// <summary>What the quest lists have in common.</summary>
internal static class QuestKit
{
    /// <summary>A button under a lock that names the level at which it opens.</summary>
    public static Node AutoClear(out Button button, out SceneObject cover, out Label level) =>
        Kit.Button(
                out button,
                ButtonLook.Primary,
                Kit.Image(Icon.Sweep, 38),
                Kit.Text("label_auto_clear", ButtonLook.Primary.Text)
            )
            .Width(260)
            .With(Kit.Cover(out cover, Kit.Text(out level, TextStyle.Note).Center()).Middle().Blocking());

    public static void ShowLock(SceneObject cover, Label label, ContentType content, string scene)
    {
        var level = ContentsDataProcess.Instance.CheckLockContent(content, scene);
        cover.SetActive(level > 0);
        label.Text = SystemString.Format("label_menu_unlock", level);
    }

    /// <summary>Keeps the map's menu parameter, if there is one, on its menu and points it at a tab or a unit.</summary>
    public static void RememberInMenu(int sub)
    {
        if (ScreenManager.Instance.objMenuSend != null)
            GD.SetQuestMenuString(TakeMenuParameter().Menu, sub, 0, 0);
    }

    public static (int Menu, int Sub) TakeMenuParameter()
    {
        var (menu, sub, third, areainfo) = (0, 0, 0, 0);
        GD.ParseQuestMenuString(ref menu, ref sub, ref third, ref areainfo);
        return (menu, sub);
    }

    public static string UnitName(int unitId) => TableManager.Instance.unitList.GetRow(unitId)?.name_ja ?? "Not Found";

    /// <summary>A main quest's chapter and its place in it, such as "3-2".</summary>
    public static string NumberOf(master_questRow quest, char separator) =>
        TableManager.Instance.mainQuestDictionary.GetValueOrDefault(quest.chapter_id)?.IndexOf(quest) is { } at and >= 0
            ? $"{quest.chapter_id}{separator}{at + 1}"
            : $"{quest.chapter_id}";

    public static bool CanAfford(int questId, int runs) =>
        UIStaticHeader.Instance?.isQuestAPCheck(questId, runs) == true;

    /// <summary>Sweeps all of today's plays that are left.</summary>
    public static void SweepRest(QuestBase quest, Action<int>? onDone)
    {
        if (quest.PlayerQuest?.PlaysLeft is { } plays and > 0)
            TransparentLoading.Process(
                true,
                APIRequest.Instance.coQuestSweepResult(quest.Base.id, quest.Base.deck_type, plays, onDone)
            );
    }
}
