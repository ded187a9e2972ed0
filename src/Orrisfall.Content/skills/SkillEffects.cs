/*
 * Holds the stock of effects from which skill plans are put together, each an immutable record
 * with its row type, text, look, strength and duration. Up, Down, Ailment and Boon build the
 * shared ones, while Hurt and Heal make a new one for each strength and aim. A plan adapts a
 * shared effect through On and For, which return copies. SkillTables later turns the effect into a
 * row and replaces the $ marks in its text, and Stage uses the look and sound for the timeline.
 */
using static Orrisfall.Game.BattleActor.HitData;

namespace Orrisfall.Content;

/// <summary>Every kind of effect, with its description and its look.</summary>
internal static class SkillEffects
{
    /// <summary>
    /// In seconds, the duration of everything made by Up and Down. It is a constant, so the fields
    /// below can use it whatever their order.
    /// </summary>
    private const int BuffSeconds = 12;

    /// <summary>
    /// These names hold English, Japanese and Korean in that order, split at the bars. The
    /// sentences in Up and Down keep the same order, so each language receives its own name.
    /// </summary>
    private const string Attack = "physical attack|物理攻撃|물리 공격력";
    private const string Magic = "magic attack|魔法攻撃|마법 공격력";
    private const string Defence = "physical defence|物理防御|물리 방어력";
    private const string MagicDefence = "magic defence|魔法防御|마법 방어력";
    private const string Accuracy = "accuracy|命中|명중";
    private const string Evasion = "evasion|回避|회피";
    private const string Pace = "speed|行動速度|행동 속도";
    private const string CriticalRate = "critical rate|会心率|치명타율";
    private const string CriticalDamage = "critical damage|会心ダメージ|치명타 피해";
    private const string CriticalGuard = "critical guard|会心ガード率|치명타 방어율";
    private const string CriticalResistance = "critical resistance|会心耐性|치명타 저항";

    /// <summary>
    /// Might and Insight share the type offence_up, and only the attribute tells them apart. Left
    /// unset it would come from the user, and a caster's Might would then get the magical attribute
    /// and icon. The defence pair and the lowering effects need theirs for the same reason.
    /// </summary>
    public static readonly SkillEffect Might = Up("offence_up", Attack, "attack_up", 25) with
    {
        Attribute = PhysicalAttribute,
    };
    public static readonly SkillEffect Insight = Up("offence_up", Magic, "magic_up", 25) with
    {
        Attribute = MagicalAttribute,
    };
    public static readonly SkillEffect Armour = Up("defence_up", Defence, "defence_up", 40) with
    {
        Attribute = PhysicalAttribute,
    };
    public static readonly SkillEffect Ward = Up("defence_up", MagicDefence, "barrier", 40) with
    {
        Attribute = MagicalAttribute,
    };
    /// <summary>
    /// From here to Vigour no attribute is set, so the row takes the user's. The icon is the same
    /// either way.
    /// </summary>
    public static readonly SkillEffect Focus = Up("concentration", Accuracy, "aim_up", 20);
    public static readonly SkillEffect Dodge = Up("outclass", Evasion, "speed_up", 30);
    public static readonly SkillEffect Haste = Up("swiftness", Pace, "speed_up", 30);
    public static readonly SkillEffect Luck = Up("critical_hit_rate_up", CriticalRate, "critical_up", 25);
    public static readonly SkillEffect Edge = Up("critical_damage_rate_up", CriticalDamage, "critical_up", 40);
    public static readonly SkillEffect Poise = Up("critical_resist_hit_rate_up", CriticalGuard, "barrier", 20);
    public static readonly SkillEffect Padding = Up(
        "critical_resist_damage_rate_up",
        CriticalResistance,
        "barrier",
        30
    );
    public static readonly SkillEffect Vigour = Up("hp_up", "max HP|最大HP|최대 HP", "vigor", 20);

    public static readonly SkillEffect Weaken = Down("offence_down", Attack, "attack_down", 20) with
    {
        Attribute = PhysicalAttribute,
    };
    public static readonly SkillEffect Muddle = Down("offence_down", Magic, "magic_down", 20) with
    {
        Attribute = MagicalAttribute,
    };
    public static readonly SkillEffect Sunder = Down("defence_down", Defence, "defence_down", 30) with
    {
        Attribute = PhysicalAttribute,
    };
    public static readonly SkillEffect Expose = Down("defence_down", MagicDefence, "defence_down", 30) with
    {
        Attribute = MagicalAttribute,
    };
    public static readonly SkillEffect Blind = Down("darkness", Accuracy, "darkness", 30);
    public static readonly SkillEffect Pin = Down("pressure", Evasion, "aim_down", 20);
    public static readonly SkillEffect Slow = Down("slowness", Pace, "speed_down", 30);
    public static readonly SkillEffect Jinx = Down("critical_hit_rate_down", CriticalRate, "critical_down", 20);
    public static readonly SkillEffect Blunt = Down("critical_damage_rate_down", CriticalDamage, "critical_down", 30);
    public static readonly SkillEffect Mark = Down("critical_resist_hit_rate_down", CriticalGuard, "aim_down", 25);
    public static readonly SkillEffect Crack = Down(
        "critical_resist_damage_rate_down",
        CriticalResistance,
        "defence_down",
        35
    );

    /// <summary>
    /// The rate here is the damage of the blow that wakes the target, not the strength of the
    /// sleep.
    /// </summary>
    public static readonly SkillEffect Sleep = Ailment(
        "sleep",
        "sleep",
        130,
        6,
        "Lulls $who to sleep$for; the waking blow deals $rate damage.|$for$whoを眠らせる。起こす一撃のダメージは$rate。|$for$who에게 수면을 건다. 깨우는 일격은 $rate의 피해를 준다."
    );
    public static readonly SkillEffect Stun = Ailment(
        "palalysis",
        "paralysis",
        0,
        2.5f,
        "Paralyses $who$for.|$for$whoをマヒさせる。|$for$who에게 마비를 건다."
    );
    /// <summary>
    /// The text fixes the chill at 3 seconds, so 6 seconds leave 3 of being frozen, and a longer
    /// duration adds only to the frozen part.
    /// </summary>
    public static readonly SkillEffect Freeze = Ailment(
        "freeze",
        "freeze",
        0,
        6,
        "Chills $who$for, freezing them after 3s.|$for$whoを冷やし、3秒後に凍らせる。|$for$who에게 냉기를 걸어 3초 뒤에 얼린다."
    );
    /// <summary>
    /// The rate is a gain for the target: its defence rises by 30% while it is stone.
    /// </summary>
    public static readonly SkillEffect Petrify = Ailment(
        "petrifaction",
        "petrify",
        30,
        4,
        "Turns $who to stone$for, with $rate more defence.|$for$whoを石にする（防御+$rate）。|$for$who에게 석화를 건다(방어력 +$rate)."
    );
    public static readonly SkillEffect Silence = Ailment(
        "silence",
        "silence",
        0,
        7,
        "Silences $who$for.|$for$whoのスキルを封じる。|$for$who의 스킬을 봉인한다."
    );
    public static readonly SkillEffect Poison = Ailment(
        "poison",
        "poison",
        3,
        10,
        "Poisons $who$for: $rate of max HP every 3s.|$for$whoを毒にする（3秒ごとに最大HPの$rate）。|$for$who에게 독을 건다(3초마다 최대 HP의 $rate)."
    );
    public static readonly SkillEffect Burn = Ailment(
        "burn",
        "burn",
        3,
        7,
        "Burns $who$for: $rate of max HP every 3s.|$for$whoをやけどにする（3秒ごとに最大HPの$rate）。|$for$who에게 화상을 입힌다(3초마다 최대 HP의 $rate)."
    );
    public static readonly SkillEffect Charm = Ailment(
        "charmed",
        "charm",
        0,
        4,
        "Charms $who$for.|$for$whoを魅了する。|$for$who에게 매혹을 건다."
    );
    public static readonly SkillEffect Confuse = Ailment(
        "confusion",
        "confusion",
        0,
        4,
        "Confuses $who$for.|$for$whoを混乱させる。|$for$who에게 혼란을 건다."
    );
    public static readonly SkillEffect Gloom = Ailment(
        "depression",
        "gloom",
        4,
        5,
        "Drains $rate of the SP of $who every second$for.|$for$whoのSPを毎秒$rate減らす。|$for$who의 SP를 초당 $rate 줄인다."
    );
    public static readonly SkillEffect Curse = Ailment(
        "curse",
        "curse",
        0,
        8,
        "Curses $who$for, so that healing hurts.|$for$whoを呪い、回復をダメージに変える。|$for$who에게 저주를 걸어 회복을 피해로 바꾼다."
    );
    public static readonly SkillEffect Taunt = Ailment(
        "provocation",
        "taunt",
        0,
        8,
        "Taunts $who$for.|$for$whoを挑発する。|$for$who에게 도발을 건다."
    );
    public static readonly SkillEffect Mishap = Ailment(
        "random_bad_status",
        "gloom",
        3,
        4,
        "Gives $who a random ailment$for.|$for$whoにランダムな状態異常を与える。|$for$who에게 무작위 상태 이상을 건다."
    );

    /// <summary>
    /// Lasts 13 seconds. With a heal every 3s, as the text has it, a fourth one at 12s falls inside
    /// the duration and not on its very end.
    /// </summary>
    public static readonly SkillEffect Regen = Boon(
        "hot",
        "Buff/regen",
        25,
        BuffSeconds + 1,
        "Heals $who by $rate of attack every 3s$for.|$for$whoを3秒ごとに攻撃の$rate回復する。|$for$who의 HP를 3초마다 공격력의 $rate만큼 회복한다."
    );
    /// <summary>
    /// Writes {0:0} itself where the others have $rate, because $rate would become a percentage and
    /// this is a plain amount of SP. The mark stays in the text until the rate is filled in, and
    /// shows whole numbers only.
    /// </summary>
    public static readonly SkillEffect Spirit = Boon(
        "enhancement",
        "Buff/spirit",
        25,
        10,
        "Gives $who {0:0} SP a second$for.|$for$whoのSPを毎秒{0:0}増やす。|$for$who의 SP를 초당 {0:0} 늘린다."
    );
    public static readonly SkillEffect SecondWind = Boon(
        "revive",
        "Buff/revive",
        25,
        20,
        "Lets $who get up once with $rate HP$for.|$for$whoは倒れてもHP$rateで一度起き上がる。|$for$who에게 쓰러져도 HP $rate로 한 번 일어나는 힘을 준다."
    );
    /// <summary>
    /// Nothing here has a strength or a duration, so both are zero and the text has neither $rate
    /// nor $for.
    /// </summary>
    public static readonly SkillEffect Cleanse = Boon(
        "cancellation",
        "Heal/cleanse",
        0,
        0,
        "Cures $who of one ailment.|$whoの状態異常を1つ治す。|$who의 상태 이상을 하나 치료한다."
    );
    /// <summary>
    /// The rate is the new length and not the addition: at 160%, a boon with 10s left would have
    /// 16s. The effect itself is instant, so its own duration is zero.
    /// </summary>
    public static readonly SkillEffect Prolong = Boon(
        "buff_extension",
        "Heal/song",
        160,
        0,
        "Stretches the time left on the boons of $who to $rate.|$whoの強化効果の残り時間を$rateにのばす。|$who의 강화 효과 남은 시간을 $rate로 늘린다."
    );
    /// <summary>
    /// The aim is fixed here because an effect without one follows the skill's first effect, which
    /// may choose among the living. If this effect comes first, later ones without an aim follow it
    /// to the fallen.
    /// </summary>
    public static readonly SkillEffect Rouse = Boon(
            "resuscitation",
            "Heal/spirit",
            30,
            0,
            "Revives $who with $rate HP.|$whoをHP$rateで起こす。|$who에게 HP $rate를 주어 일으킨다."
        )
        .On(Aim.Fallen);

    /// <summary>
    /// The look is empty because Stage passes over attacks when it shows the effects' looks; the
    /// blow is drawn by Strike. Without an aim the attack goes to the front enemy, and later
    /// effects that have none follow it there.
    /// </summary>
    public static SkillEffect Hurt(int rate, Aim? aim = null) =>
        new(
            "attack",
            Words.Split(
                "Deals $rate damage$hits to $who.|$whoに$rateのダメージを$hits与える。|$who에게 $rate의 피해를 $hits준다."
            ),
            "",
            rate
        )
        {
            Aim = aim ?? Aim.Front,
        };

    /// <summary>
    /// The aim has to be given, unlike in Hurt. The rate is a percentage of attack, and SkillTables
    /// lets it grow at the faster pace of attacks.
    /// </summary>
    public static SkillEffect Heal(int rate, Aim aim) =>
        Boon(
                "heal",
                "Heal/single",
                rate,
                0,
                "Heals $who by $rate of attack.|$whoを攻撃の$rate回復する。|$who의 HP를 공격력의 $rate만큼 회복한다."
            )
            .On(aim);

    /// <summary>
    /// Takes everything from Down except the sentence and the sound, so a change to the look or
    /// duration there reaches the raising effects too.
    /// </summary>
    private static SkillEffect Up(string type, string stat, string aura, int rate) =>
        Down(type, stat, aura, rate) with
        {
            Text = Words
                .Split("Raises the {0} of $who by $rate$for.|$for$whoの{0}を$rate上げる。|$for$who의 {0} $rate 증가.")
                .With(Words.Split(stat)),
            Sound = "buff",
        };

    /// <summary>
    /// Fills {0} with the stat's name at once, while $who, $rate and $for wait for SkillTables. The
    /// order matters, since $rate itself turns into a {0} mark that must stay open for the number.
    /// The sound remains the record's default, "debuff".
    /// </summary>
    private static SkillEffect Down(string type, string stat, string aura, int rate) =>
        new(
            type,
            Words
                .Split("Lowers the {0} of $who by $rate$for.|$for$whoの{0}を$rate下げる。|$for$who의 {0} $rate 감소.")
                .With(Words.Split(stat)),
            "Buff/" + aura,
            rate,
            BuffSeconds
        );

    /// <summary>
    /// The type goes unchanged into the row and shapes the icon's name, while the aura only picks
    /// the look, so the two may differ, as with "petrifaction" and "petrify".
    /// </summary>
    private static SkillEffect Ailment(string type, string aura, int rate, float seconds, string text) =>
        new(type, Words.Split(text), "Buff/" + aura, rate, seconds);

    /// <summary>
    /// Takes the whole path of the look, because a boon may be a lasting aura under "Buff/" or a
    /// single show under "Heal/". That prefix also decides the sound here, and in Stage the kind of
    /// action.
    /// </summary>
    private static SkillEffect Boon(string type, string look, int rate, float seconds, string text) =>
        new(type, Words.Split(text), look, rate, seconds) { Sound = look.StartsWith("Heal/") ? "heal" : "buff" };
}
