namespace Orrisfall.Game;

public sealed partial class BattleActor
{
    public List<Extension> Extensions { get; } = [];

    /// <summary>Behaviour of one unit's own, named by a line of its <c>extension_parameters</c>.</summary>
    public abstract class Extension
    {
        public static Extension? Named(string name) => name == "velkan" ? new VelkanExtension() : null;

        /// <summary>Takes the fields of its line, the name first. False drops the extension.</summary>
        public abstract bool Initialize(BattleActor caster, string[] arguments);

        public abstract IEnumerator OnLoading(BattleActor caster);

        /// <summary>Runs in each step, after the buffs have ticked.</summary>
        public abstract void OnUpdate(BattleActor caster);

        /// <summary>
        /// May replace the skill that is about to be used, and answers whether it did. It is asked before a turn's skill
        /// is chosen, and after a special or sub skill has been made current.
        /// </summary>
        public abstract bool OnGetNextSkill(BattleActor caster, bool isMysterySkill, ref SkillData? nextSkill);
    }

    /// <summary>At half HP the unit plays an intro skill once, and has another special until it has recovered.</summary>
    public sealed class VelkanExtension : Extension
    {
        private bool lastState;
        private bool shouldUseSkill;
        private bool isAlternativeEnabled;
        private int introSkillIndex;
        private int alternativeSkillIndex;
        private SkillData? introSkillData;
        private SkillData? alternativeSkillData;

        public override bool Initialize(BattleActor caster, string[] arguments)
        {
            if (
                arguments is [_, var intro, var alternative]
                && int.TryParse(intro, out introSkillIndex)
                && int.TryParse(alternative, out alternativeSkillIndex)
            )
                return true;
            Log.Warning($"Unit {caster.UnitData.Base.id} has a malformed extension: {string.Join(',', arguments)}");
            return false;
        }

        public override IEnumerator OnLoading(BattleActor caster)
        {
            yield return caster.LoadSkill(introSkillIndex, skill => introSkillData = skill);
            yield return caster.LoadSkill(alternativeSkillIndex, skill => alternativeSkillData = skill);
        }

        public override void OnUpdate(BattleActor caster)
        {
            var isLow = caster.HP <= caster.MaxHP / 2;
            if (isLow == lastState)
                return;
            lastState = isLow;
            if (isLow)
                shouldUseSkill = true;
            else
                isAlternativeEnabled = false;
        }

        public override bool OnGetNextSkill(BattleActor caster, bool isMysterySkill, ref SkillData? nextSkill)
        {
            if (isMysterySkill ? !isAlternativeEnabled : !shouldUseSkill)
                return false;
            nextSkill = isMysterySkill ? alternativeSkillData : introSkillData;
            if (!isMysterySkill)
                (shouldUseSkill, isAlternativeEnabled) = (false, true);
            return true;
        }
    }

    private bool AskExtensions(bool isMystery, ref SkillData? skill)
    {
        foreach (var extension in Extensions)
            if (extension.OnGetNextSkill(this, isMystery, ref skill))
                return true;
        return false;
    }
}
