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

    public static void ShowLock(SceneObject cover, Label label, ContentType content, string scene) =>
        ShowLock(cover, label, ContentsDataProcess.Instance.CheckLockContent(content, scene));

    /// <summary>Covers a button with the player level that unlocks it; 0 takes the cover away.</summary>
    public static void ShowLock(SceneObject cover, Label label, int level)
    {
        cover.SetActive(level > 0);
        label.Text = SystemString.Format("label_menu_unlock", level);
    }

    /// <summary>
    /// Keeps the map's menu parameter on its menu and points it at a tab or a unit. Any value in the slot counts: one
    /// that is no parameter text gives way to menu 0.
    /// </summary>
    public static void RememberInMenu(int sub)
    {
        if (Screens.objMenuSend == null)
            return;
        var (menu, unused) = (0, 0);
        GD.ParseQuestMenuString(ref menu, ref unused, ref unused, ref unused);
        GD.SetQuestMenuString(menu, sub, 0, 0);
    }

    public static string UnitName(int unitId) => Tables.unitList.GetRow(unitId)?.name_ja ?? "Not Found";

    /// <summary>A main quest's chapter and its place in it, such as "3-2".</summary>
    public static string NumberOf(master_questRow quest, char separator) =>
        Tables.mainQuestDictionary.GetValueOrDefault(quest.chapter_id)?.IndexOf(quest) is { } at and >= 0
            ? $"{quest.chapter_id}{separator}{at + 1}"
            : $"{quest.chapter_id}";

    public static bool CanAfford(int questId, int runs) =>
        UIStaticHeader.Instance?.isQuestAPCheck(questId, runs) == true;

    /// <summary>When the player's level is too low, says so and offers the missions.</summary>
    public static bool CheckLevel(master_questRow quest)
    {
        if (quest.required_player_level <= Account.MyPageData.level)
            return true;
        Popups.ShowMsgBox(
            null,
            SystemString.Format("label_require_plv_quest", quest.required_player_level),
            SystemString.Get("label_goto_mission"),
            SystemString.Get("word_ok"),
            () => Screens.Set(ScreenState.Mission),
            onNo: null,
            useCloseBtn: false
        );
        return false;
    }

    /// <summary>Sweeps all of today's plays that are left.</summary>
    public static void SweepRest(QuestBase quest, Action<int>? onDone)
    {
        if (quest.PlayerQuest?.PlaysLeft is { } plays and > 0)
            TransparentLoading.Process(
                true,
                Api.coQuestSweepResult(quest.Base.id, quest.Base.deck_type, plays, onDone)
            );
    }
}
