namespace Orrisfall.Game;

/// <summary>Marks a control that a tutorial can leave tappable while it blocks everything else.</summary>
public sealed class TutorialFlag : Component
{
    /// <summary>The tag of every object that carries a flag: the tutorials look for their controls by it.</summary>
    public const string Tag = "Tutorial_Button";

    // The header's controls.
    public const string Quests = "quest_story";
    public const string Summon = "menu_summon";
    public const string Units = "gradeup_unit";
    public const string Missions = "menu_mission";
    public const string Events = "menu_event";
    public const string Home = "header_mypage";
    public const string Menu = "header_menu";

    // The screens' controls.
    public const string QuestStart = "quest_start";
    public const string MissionTab = "mission_tab";
    public const string MissionClaim = "mission_claim";
    public const string GradeUp = "unit_gradeup";
    public const string AutoEnhance = "unit_autoenhance";
    public const string AutoEnhanceRun = "autoenhance_run";
    public const string UnitDetail = "unit_detail";
    public const string UnitAccessories = "unit_accessories";
    public const string AutoEquip = "unit_autoequip";

    /// <summary>The point that it answers to; empty answers to every one.</summary>
    public string key = "";

    public static string QuestPoint(int chapter, int number) => $"quest_{chapter}_{number}";

    /// <summary>
    /// Every active tagged control that answers to the key, in the order found. A tagged object without a flag
    /// answers to none.
    /// </summary>
    public static List<SceneObject> FindAll(string key) =>
        [
            .. Scenes
                .ActiveObjects()
                .Where(each => each.Tag == Tag && each.Get<TutorialFlag>() is { } flag && flag.Answers(key)),
        ];

    /// <summary>The first active tagged control that answers to the key.</summary>
    public static SceneObject? Find(string key) => FindAll(key).FirstOrDefault();

    protected override void OnCreate() => Object.Tag = Tag;

    private bool Answers(string point) => key == "" || key == point;
}

public static class TutorialFlagKit
{
    /// <summary>Lets the tutorials find the control by the key, if there is one.</summary>
    public static Node Flag(this Node node, string? key) =>
        key == null ? node : node.Add(new TutorialFlag { key = key });
}
