/*
 * Lists the skill kits of the enemies in two tables: bosses, written out in full, and common
 * monsters, which share most of their kit. A boss entry fills the seven slots itself and may add a
 * second phase through an object initialiser. A common monster gives just a normal attack, a
 * special and one trick, and the Monster helper completes the kit with four fixed passives. Both
 * tables are filled when the class is initialised, so an exception in one entry would make the
 * whole class unusable, heroes' kits included.
 */
using static Orrisfall.Content.Aim;
using static Orrisfall.Content.SkillEffects;
using static Orrisfall.Content.Staging;

namespace Orrisfall.Content;

internal static partial class Kits
{
    /// <summary>
    /// Bosses have an Auto in the fourth slot, where the heroes have a Manual; the other slots hold
    /// the same kinds in the same order. The ids run 12, 6, 7, 8, so look a boss up by its id and
    /// not by its place in the array. Aims are written from the boss's own side: AllFoes are its
    /// opponents, and Party is the group it fights in.
    /// </summary>
    public static readonly SkillKit[] Bosses =
    [
        // Old Mossback
        new(
            12,
            Normal("fist", Blow("blunt")),
            Special(
                "Wrong Side of the Hill|最悪の寝起き|최악의 잠투정",
                "rock",
                Slam("earth", "quake"),
                Hurt(150, AllFoes),
                Stun.On(Front)
            ),
            Auto("Gate Knocker|門たたき|문 두드리기", "fist", Smash("earth"), Hurt(160), Sunder),
            Auto("Long Stretch|大きなのび|큰 기지개", "shield", Rite("earth"), Armour.On(Self)),
            Passive("Solid Stone|一枚岩|통바위", "rock", Poise.On(Self, 8)),
            Auto("Stony Stare|石のまなざし|돌의 눈빛", "beam", Ray("earth"), Hurt(90, AnyFoe), Petrify),
            Passive("Gathers Moss|コケむす体|이끼 낀 몸", "regen", Regen.On(Self, 6))
        ),
        // Admiral Inkwell
        new(
            6,
            Normal("axe", Blow("water")),
            Special("All Hands!|総員、かかれ！|전원, 돌격!", "wave", Burst("water"), Hurt(160, AllFoes), Slow),
            Auto("Drop Anchor|いかりを下ろせ|닻을 내려라", "axe", Smash("blunt"), Hurt(170)),
            Auto("Ink Screen|スミの煙幕|먹물 연막", "dark", Shot("dark"), Hurt(50, FrontThree), Blind),
            Passive("Sea Legs|八本の船乗り足|여덟 개의 뱃사람 다리", "haste", Dodge.On(Self, 6)),
            Auto("Eight Salutes|八本の敬礼|여덟 번의 경례", "fist", Combo("water"), Hurt(150), Confuse.For(3)),
            Passive("Fleet Discipline|艦隊の規律|함대의 규율", "rally", Might.On(Party, 8))
        ),
        // Cinderwick
        new(
            7,
            Normal("fire", Shot("fire")),
            Special("Piping Hot|あつあつブレス|펄펄 끓는 숨결", "fire", Ray("fire"), Hurt(150, AllFoes), Burn),
            Auto("Cinder Cough|火の粉のせき|불티 기침", "fire", Volley("fire"), Hurt(85, SomeFoes)),
            Auto("Stoke Up|火おこし|불 지피기", "rally", Rite("fire"), Insight.On(Self)),
            Passive("Kettle Scales|やかんのウロコ|주전자 비늘", "shield", Armour.On(Self, 15)),
            Auto("Tail Thump|しっぽたたき|꼬리 치기", "smash", Slam("blunt", "quake"), Hurt(110, FrontTwo)),
            Passive("Keeps Warm All Night|朝までぽかぽか|아침까지 따끈", "rally", Spirit.On(Self, 6))
        )
        {
            // Set after the constructor has run, so the constructor cannot read it; a boss without
            // this block keeps the property's default. The pair is ordered, an Auto first and a
            // Special second. The special here hurts AllFoes for 190 against 150 in the opening
            // kit, and trades the beam for an eruption.
            SecondPhase = (
                Auto("Boiling Point|沸点|끓는점", "haste", Rite("fire"), Haste.On(Self)),
                Special("Boil Over|ふきこぼれ|끓어 넘치기", "meteor", Burst("fire"), Hurt(190, AllFoes), Burn)
            ),
        },
        // Queen Vesper
        new(
            8,
            Normal("dark", Shot("dark")),
            Special(
                "Five More Minutes|あと五分だけ|딱 오 분만 더",
                "sleep",
                Burst("star"),
                Hurt(140, AllFoes),
                Sleep.On(SomeFoes)
            ),
            Auto("Moonbeam|月の光|달빛 줄기", "beam", Ray("star"), Hurt(120, RearTwo)),
            Auto("Catching Yawn|うつるあくび|옮는 하품", "sleep", Rite("dark"), Slow.On(Everyone)),
            Passive("Silk Nightgown|絹のねまき|비단 잠옷", "barrier", Ward.On(Self, 15)),
            Auto("Drowsy Dust|ねむり粉|졸음 가루", "poison", Burst("dark"), Hurt(80, FrontThree), Gloom),
            Passive("Royal Lie-In|女王の朝寝|여왕의 늦잠", "regen", Regen.On(Self, 5))
        )
        {
            // The same pair for this boss: the special rises from 140 to 190 and brings Curse
            // where the first one brought Sleep to SomeFoes. The Auto does no damage, hence the
            // Rite.
            SecondPhase = (
                Auto(
                    "Who Opened the Curtains?|カーテンを開けたのは誰？|누가 커튼을 열었느냐?",
                    "rally",
                    Rite("dark"),
                    Insight.On(Self),
                    Cleanse
                ),
                Special("A Hundred Years' Night|百年の夜|백 년의 밤", "dark", Burst("dark"), Hurt(190, AllFoes), Curse)
            ),
        },
    ];

    /// <summary>
    /// Each entry writes three plans, and Monster adds four to reach the seven that a kit takes.
    /// Those four give Might and Insight 4, Armour 8, Ward 8 and Vigour 6 on Self, so editing one
    /// there changes all eight monsters here. What sets a monster apart must therefore go into its
    /// own three plans, as with the Armour of 25 in unit 17's trick.
    /// </summary>
    private static readonly SkillKit[] Monsters =
    [
        Monster(
            13,
            Normal("wave", Blow("water")),
            Special("Big Idea|大それた考え|엉뚱한 생각", "wave", Slam("water", "water"), Hurt(180, FrontThree)),
            Auto("Splosh|ばしゃん|철퍼덕", "wave", Smash("water"), Hurt(140))
        ),
        Monster(
            14,
            Normal("poison", Shot("poison")),
            Special("Not a Chair|イスじゃない|의자 아니야", "poison", Burst("poison"), Hurt(130, AllFoes), Poison),
            Auto("Kind Spores|やさしい胞子|상냥한 포자", "heal", Rite("poison"), Heal(110, Wounded))
        ),
        Monster(
            15,
            Normal("smash", Blow("blunt")),
            Special("The Plan|たった一つの作戦|단 하나의 작전", "smash", Combo("blunt"), Hurt(330)),
            Auto("Bonk|ぽかり|꽁", "smash", Smash("blunt"), Hurt(155))
        ),
        Monster(
            16,
            Normal("wind", Shot("wind")),
            Special("Special Delivery|速達|특급 배달", "wind", Dash("wind"), Hurt(150, AllFoes)),
            Auto("Shriek|金切り声|날카로운 비명", "silence", Ray("dark"), Hurt(110, AnyFoe), Silence.For(4))
        ),
        Monster(
            17,
            Normal("claw", Blow("claw")),
            Special("Sideways Charge|横歩き突撃|옆걸음 돌격", "claw", Dash("claw"), Hurt(180, FrontThree)),
            Auto("Pinch|はさむ|꼬집기", "claw", Combo("claw"), Hurt(130), Armour.On(Self, 25))
        ),
        Monster(
            18,
            Normal("thorn", Shot("arrow", "pierce")),
            Special("Group Hug|みんなでハグ|단체 포옹", "thorn", Slam("pierce", "volley"), Hurt(160, AllFoes)),
            Auto("Needle Shower|トゲのシャワー|가시 소나기", "volley", Volley("arrow", "pierce"), Hurt(85, FrontTwo))
        ),
        Monster(
            19,
            Normal("slash", Blow("slash")),
            Special("Last Watch|最後の見張り|마지막 보초", "cross", Combo("cross"), Hurt(320), SecondWind.On(Self)),
            Auto("Rusty Cut|さびた一太刀|녹슨 일격", "slash", Smash("slash"), Hurt(135), Weaken)
        ),
        Monster(
            20,
            Normal("ice", Throw("ice")),
            Special(
                "Bucket of Grudges|バケツいっぱいの恨み|원한 한 양동이",
                "blizzard",
                Burst("ice"),
                Hurt(140, AllFoes),
                Freeze
            ),
            Auto("Down the Collar|えり首に雪|옷깃 속 눈덩이", "ice", Throw("ice"), Hurt(110), Freeze.For(4.5f))
        ),
    ];

    /// <summary>A common monster has one trick, and toughens with its grade as they all do.</summary>
    private static SkillKit Monster(int unitId, SkillPlan normal, SkillPlan special, SkillPlan trick) =>
        new(
            unitId,
            normal,
            special,
            trick,
            Passive("Cross|ふきげん|심통", "fist", Might.On(Self, 4), Insight.On(Self, 4)),
            Passive("Thick Skin|ぶあつい皮|두꺼운 가죽", "shield", Armour.On(Self, 8)),
            Passive("Dusted|粉まみれ|가루투성이", "barrier", Ward.On(Self, 8)),
            Passive("Overtired|寝不足|수면 부족", "vigor", Vigour.On(Self, 6))
        );
}
