namespace Orrisfall.Game;

public sealed partial class BattleActor
{
    public enum TeamType
    {
        Player,
        Enemy,
    }

    public enum StateType
    {
        Ready,
        Move,
        Attack,
        Dead,
        Wait,
        Resurrect,

        /// <summary>Running on to the next wave.</summary>
        Next,
        TutorialDisappear,

        /// <summary>Lies down as if dead, but can still be targeted.</summary>
        TutorialDown,
    }

    public enum GaugeType
    {
        Ally,
        Enemy,
        EnemyPvP,
        Boss,
    }

    public enum AttackSkillType
    {
        Basic,
        Mystique,
    }

    /// <summary>A skill as loaded for one combatant.</summary>
    public sealed class SkillData
    {
        public int ID;
        public Timeline? Timeline;
        public List<skill_effectRow> Effects = [];
        public int Level;
        public string Name = "";
        public string Description = "";
        public string Voice1 = "";
        public string Voice2 = "";
    }

    /// <summary>One entry of the rotation. It is used once, and again on later rounds if it repeats.</summary>
    public sealed class AttackOrderData
    {
        public bool IsRepeat;
        public bool IsFirst = true;
        public AttackSkillType SkillType;

        /// <summary>Null for the normal attack.</summary>
        public SkillData? SkillData;

        public bool IsDue => IsFirst || IsRepeat;
    }
}
