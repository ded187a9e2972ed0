/*
 * Writes a chain of three quests for every playable unit and links the units' proposals to them.
 * Build goes through the units by class, gives each a main quest further along the road, and
 * derives the chain's unlock, level and region from that number. Quest makes the bare row, the
 * writer completes it, and EscortRule adds the demand that the unit joins. Unit and proposal rows
 * must be in the tables before Build runs.
 */
namespace Orrisfall.Content;

/// <summary>
/// Three quests for each unit, which drop its fragments. The first opens along the story's road and is for anyone; the
/// second is the one that the unit proposes, and from there on it has to come along.
/// </summary>
internal sealed class UnitQuestTables : TableFormula
{
    private const int FirstId = 1000;
    private const int FirstRequiredQuest = 4;
    private const int ProposedStep = 2;
    private const int EscortDeck = 3;
    private const int LevelsPerStep = 5;

    private static readonly Words MustJoin = new("{0} must join", "{0}の編成が必要", "{0} 편성 필수");

    /// <summary>
    /// One entry per step, in order. The length sets how many quests each unit gets, and the last
    /// step is the one that drops the crest.
    /// </summary>
    private static readonly (Words Name, Words Summary)[] Steps =
    [
        (
            new("On the Trail of {0}", "{0}の足あと", "{0}의 발자취"),
            new(
                "Word came that {0} had been seen on the road. So had several monsters, who are now having a lie-down.",
                "街道で{0}を見かけたという知らせが届いた。魔物も何匹かいたが、今は横になって休んでいる。",
                "가도에서 {0}의 모습이 보였다는 소식이 왔다. 몬스터도 몇 마리 있었지만 지금은 누워서 쉬는 중이다."
            )
        ),
        (
            new("A Favour for {0}", "{0}の頼みごと", "{0}의 부탁"),
            new(
                "{0} asked for a small favour. It took all afternoon and three fights, and everyone missed lunch.",
                "{0}のちょっとした頼みごと。午後いっぱいと三度の戦いがかかり、全員お昼を食べそこねた。",
                "{0}의 작은 부탁. 오후 내내 세 번이나 싸웠고, 모두 점심을 놓쳤다."
            )
        ),
        (
            new("{0}'s Finest Hour", "{0}の晴れ舞台", "{0}의 빛나는 순간"),
            new(
                "{0} led the company from the front, and has been modest about it at every meal since.",
                "{0}は先頭に立って仲間を率いた。それ以来、食事のたびに控えめに自慢している。",
                "{0}의 지휘로 모두가 앞으로 나아갔다. 그 뒤로 식사 때마다 겸손하게 자랑한다."
            )
        ),
    ];

    public override void Build(TableSet tables)
    {
        var writer = new QuestWriter(tables);
        var company = tables.Rows<master_unitRow>().Where(unit => unit.IsPlayable()).OrderBy(unit => unit.class_id);
        foreach (var (index, unit) in company.Index())
        {
            // Units open three main quests apart for every two units: 4, 5, 7, 8, 10 and so on.
            // FightOf finds a region only up to main quest 40, which the 25th unit reaches, so a
            // further playable unit needs another chapter or a closer spacing.
            var mainQuest = FirstRequiredQuest + index * 3 / 2;
            for (var step = 1; step <= Steps.Length; step++)
            {
                var quest = Quest(unit, step, mainQuest);
                tables.Add(quest);
                writer.Complete(quest, FightOf(unit, step, mainQuest));
                if (step >= ProposedStep)
                    tables.Add(EscortRule(quest, unit));
            }
        }
        // Only the id is computed here, so the proposing unit has to be playable for the quest to
        // exist.
        foreach (var proposal in tables.Rows<master_unit_proposalRow>().Where(row => row.type == "quest"))
            proposal.quest_id = QuestId(proposal.unit_id, ProposedStep);
    }

    /// <summary>
    /// Unit 12 has quests 1121 to 1123. Unit ids must stay below 100, since unit 100 would begin at
    /// 2001, where the daily quests start.
    /// </summary>
    private static int QuestId(int unitId, int step) => FirstId + unitId * 10 + step;

    /// <summary>
    /// The first step waits for a main quest, and the later ones for the step before. The escort
    /// deck starts at the same step as the rule in Build, and it survives Complete, which only
    /// raises a deck type to the main deck's number.
    /// </summary>
    private static master_questRow Quest(master_unitRow unit, int step, int mainQuest) =>
        new()
        {
            id = QuestId(unit.id, step),
            type = nameof(QuestType.unit),
            name = Steps[step - 1].Name.With(unit.name_ja),
            summary = Steps[step - 1].Summary.With(unit.name_ja),
            unit_id = unit.id,
            area_no = step,
            required_quest_id = step == 1 ? mainQuest : QuestId(unit.id, step - 1),
            required_player_level = 1,
            daily_limit_count = 3,
            necessary_elixir = 8 + 2 * step,
            deck_type = step >= ProposedStep ? EscortDeck : QuestWriter.MainDeck,
            script_start = step == ProposedStep ? $"unit_{unit.id:000}" : "",
        };

    private static Fight FightOf(master_unitRow unit, int step, int mainQuest)
    {
        // A unit that opens at main quest 4 fights at levels 4, 9 and 14. The region below goes by
        // the main quest alone, so all three steps stay in the same one.
        var level = mainQuest + (step - 1) * LevelsPerStep;
        Drop[] drops =
        [
            new(100, Drop.Gold, Ids.Fragment(unit.id), Most: step),
            new(60, Drop.Bronze, QuestWriter.ExpItemAt(level)),
            step == Steps.Length ? new(35, Drop.Gold, Ids.Crest(unit.id)) : new(40, Drop.Silver, ItemIds.SkillManual),
        ];
        var region = Region.OfChapters[(mainQuest - 1) / MainQuestTables.QuestsPerChapter];
        return new(region, level, [2, 2, 1 + step], drops) { IsInTheHeart = step >= ProposedStep };
    }

    private static master_party_edit_ruleRow EscortRule(master_questRow quest, master_unitRow unit) =>
        new()
        {
            quest_id = quest.id,
            type = "force_join",
            unit_id = unit.id,
            rule_name = MustJoin.With(unit.name_ja),
        };
}
