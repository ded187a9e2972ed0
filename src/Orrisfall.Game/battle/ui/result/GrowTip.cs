/*
 * Picks one piece of advice after a defeat and leads to the screen where it can be followed. For
 * tries the deck's units first, then the beginner quests, then the header's badges, and the first
 * that applies wins. Describe gives the picture and text for the choice, and SetGrowUpScreen opens
 * its screen. The table unitWays serves both the choice and the menu to open, so a new way for
 * units needs a row there and a case in Describe.
 */
namespace Orrisfall.Game;

public enum GrowTipType
{
    /// <summary>
    /// First, and so the default value: a default GrowTip advises nothing.
    /// </summary>
    None,
    Mission,
    Present,
    Upgrade,
    Levelup,
    Gradeup,
    Powerup,
    Skillup,
    Equipment,
    Beginner,
}

/// <summary>Advice after a defeat: a way to get stronger, and the screen where that is done.</summary>
/// <param name="UnitId">The player unit id that the advice is about, if it is about one.</param>
public readonly record struct GrowTip(GrowTipType Type, int UnitId = 0)
{
    /// <summary>
    /// The id of the basicdataList row whose value is the player level at which beginner advice
    /// stops.
    /// </summary>
    private const int BeginnerLevelRow = 11000;

    /// <summary>
    /// One is drawn at random on each call of Describe, so two calls on the same tip can differ.
    /// </summary>
    private static readonly string[] gameTips = ["label_gametip_ra", "label_gametip_unit_quest", "label_gametip_deck"];

    /// <summary>The ways in which one unit can grow, each with its menu on the unit's screen.</summary>
    private static readonly (GrowTipType Type, Func<UnitData, bool> IsPossible, int Menu)[] unitWays =
    [
        (GrowTipType.Levelup, GD.CheckUnitBadge_LevelUp, 1),
        (GrowTipType.Skillup, GD.CheckUnitBadge_SkillUp, 2),
        (GrowTipType.Equipment, GD.CheckUnitBadge_Equip, 3),
        (GrowTipType.Gradeup, GD.CheckUnitBadge_GradeUp, 4),
        (GrowTipType.Powerup, GD.CheckUnitBadge_PowerUp, 0),
    ];

    public static GrowTip For(IReadOnlyList<UnitData> deck)
    {
        // One candidate for each pair of way and unit, so a unit that can both level up and change
        // equipment counts twice. An empty deck gives none.
        var candidates = unitWays
            .SelectMany(way => deck.Where(way.IsPossible).Select(unit => new GrowTip(way.Type, (int)unit.Data.id)))
            .ToList();
        // Two units that can level up give the general Upgrade tip, even if a third way fits one
        // unit. One that can level up and another that can equip give a random pick of the two.
        if (candidates.CountBy(tip => tip.Type).Any(kind => kind.Value > 1))
            return new(GrowTipType.Upgrade);
        if (candidates.Count > 0)
            return Rand.Pick(candidates);
        if (HasBeginnerQuest())
            return new(GrowTipType.Beginner);
        // Without a header the result is None. A mission badge goes before a present badge.
        return UIStaticHeader.Instance?.badgeData switch
        {
            { missionBadge: true } => new(GrowTipType.Mission),
            { presentBadge: true } => new(GrowTipType.Present),
            _ => new(GrowTipType.None),
        };
    }

    /// <summary>Its picture and the key of its text. With nothing to advise, these are of a general tip.</summary>
    public (Icon Icon, string Key) Describe() =>
        Type switch
        {
            GrowTipType.Mission => (Icon.Mission, "label_growup_tip_mission"),
            GrowTipType.Present => (Icon.Present, "label_growup_tip_present"),
            GrowTipType.Upgrade => (Icon.Enhance, "label_growup_tip_auto_upgrade"),
            GrowTipType.Levelup => (Icon.LevelUp, "label_growup_tip_levelup"),
            GrowTipType.Gradeup => (Icon.Star, "label_growup_tip_gradeup"),
            GrowTipType.Powerup => (Icon.Power, "label_growup_tip_powerup"),
            GrowTipType.Skillup => (Icon.Sparkle, "label_growup_tip_skillup"),
            GrowTipType.Equipment => (Icon.Accessory, "label_growup_tip_equipment"),
            GrowTipType.Beginner => (Icon.Quest, "label_growup_tip_beginner_quest"),
            _ => (Icon.Info, Rand.Pick(gameTips)),
        };

    public void SetGrowUpScreen()
    {
        if (!NotToday.UpgradePackage.IsSet)
            ContentsDataProcess.Instance.SetUpgradePackageDefeatCallback(GD.ShowUpgradePackage);
        Screens.objSend = null;
        // Must precede PrepareScreen, which stores the menu for the next screen; a reset after it
        // could wipe that.
        GD.ResetObjMenuSend();
        if (PrepareScreen() is { } screen)
            Screens.Set(screen);
    }

    private static bool HasBeginnerQuest()
    {
        var level = Account.MyPageData.level;
        // A missing or unreadable limit means no advice. With a limit of 20, level 19 qualifies
        // and 20 does not. A quest without a player record fails too, as null > 0 is false.
        return int.TryParse(Tables.basicdataList.GetRow(BeginnerLevelRow)?.value, out var limit)
            && level < limit
            && Quests.GetEventQuestList(QuestRules.BeginnerGroup) is { } quests
            && quests.Exists(quest => quest.Base.required_player_level <= level && quest.PlayerQuest?.PlaysLeft > 0);
    }

    /// <summary>
    /// Also stores the menu that the screen opens on, so call it only when about to switch. Null
    /// means staying on the current screen.
    /// </summary>
    private ScreenState? PrepareScreen()
    {
        // Copied because a lambda inside a struct cannot capture this.
        var type = Type;
        switch (type)
        {
            case GrowTipType.None:
                return null;
            case GrowTipType.Mission:
                return ScreenState.Mission;
            case GrowTipType.Present:
                return ScreenState.Present;
            case GrowTipType.Upgrade:
                return ScreenState.CharacterUnitList;
            case GrowTipType.Beginner:
                GD.SetQuestMenuString((int)QuestAreaSelectScreen.Menu.beginner, 0, 0, 0);
                return ScreenState.QuestAreaSelect;
            default:
                // Reached by the five unit ways. First throws for a type that has no row in
                // unitWays.
                GD.SetCharacterMenuString(unitWays.First(way => way.Type == type).Menu, UnitId);
                return ScreenState.Character;
        }
    }
}
