namespace Orrisfall.Game;

// The order in which a combatant uses its skills when left to itself.
public sealed partial class BattleActor
{
    private const float TimelineSpeedPerAgility = 0.0001f;

    private readonly List<AttackOrderData> attackOrderList = [];
    private int attackOrderIndex;

    /// <summary>Plays the normal attack, or a skill of the rotation, outside the state machine. Null if it has none such.</summary>
    public SkillData? TutorialPlaySkill(int skill_id, bool isBasicAttack, Action? callback)
    {
        var skill = isBasicAttack
            ? basicSkill
            : attackOrderList.Find(entry => entry.SkillData?.ID == skill_id)?.SkillData;
        if (skill == null)
            return null;
        SetCurrentSkill(skill, false);
        skill.Timeline?.Play(() =>
        {
            Actor?.Play(Actor.AnimationType.BattleIdle);
            callback?.Invoke();
        });
        return skill;
    }

    private void TakeTurn()
    {
        StopCurrentTimeline();
        // A skill that an extension hands in is played as it comes, with no hits worked out for it.
        if (!AskExtensions(isMystery: false, ref currentSkill))
        {
            SetCurrentSkill(NextInRotation(), false);
            currentSkill?.Timeline?.Speed = 1 + BaseAgility * TimelineSpeedPerAgility;
        }

        if (SubSkillCooltime > 0)
            SubSkillCooltime--;
        if (currentSkill != null)
            ChangeState(StateType.Attack);
    }

    /// <summary>A rotation that has nothing left to offer gives the normal attack.</summary>
    private SkillData? NextInRotation()
    {
        var isMuted = IsBuffExists(BuffKinds.Muting);
        if (!Seek(from: 0, entry => !isMuted || entry.SkillType == AttackSkillType.Basic))
            return basicSkill;

        var chosen = attackOrderList[attackOrderIndex];
        var skill = chosen.IsDue ? chosen.SkillData : null;
        chosen.IsFirst = false;
        Seek(from: 1, static entry => entry.IsDue);
        return skill ?? basicSkill;
    }

    /// <summary>Moves on to the first entry that suits, going round once at most.</summary>
    private bool Seek(int from, Predicate<AttackOrderData> suits)
    {
        for (var ahead = from; ahead < from + attackOrderList.Count; ahead++)
        {
            var index = (attackOrderIndex + ahead) % attackOrderList.Count;
            if (!suits(attackOrderList[index]))
                continue;
            attackOrderIndex = index;
            return true;
        }
        return false;
    }
}
