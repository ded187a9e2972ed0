/*
 * Declares the skill kits of six heroes as plain data, which Kits.All puts at the head of its
 * list, before the other groups. Each kit is a number followed by seven plans: normal, special,
 * auto, manual, passive, auto, passive. The helpers Normal, Special, Auto, Manual and Passive
 * stamp the SkillUse and hand the name, icon, staging and effects on unchanged, so a figure
 * written here reaches the SkillPlan as it stands. The using static lines are what let aims,
 * effects and stagings be written as bare words. The array is built once, and reading All copies
 * its entries into a new collection.
 */
using static Orrisfall.Content.Aim;
using static Orrisfall.Content.SkillEffects;
using static Orrisfall.Content.Staging;

namespace Orrisfall.Content;

internal static partial class Kits
{
    /// <summary>
    /// The two Auto plans of a kit, like its two Passive plans, are told apart only by position, so
    /// swapping Shield Bash and By the Book would change which opens first. Normal takes no name or
    /// effects because its helper fixes both, the damage being Hurt(100); an attack with other
    /// figures needs another helper. The effects after the staging are gathered in the order
    /// written: Rise and Shine yields Hurt, Blind, then Cleanse. Passive has no staging argument
    /// and stores null, so Parade Polish becomes a plan with null staging and one effect. A name
    /// must keep its three parts, divided by two bars.
    /// </summary>
    private static readonly SkillKit[] Tankers =
    [
        // Berrin
        new(
            3,
            Normal("slash", Blow("slash")),
            Special("Hold the Line|戦線死守|전선 사수", "shield", Smash("holy"), Hurt(280), Armour.On(Party)),
            Auto("Shield Bash|シールドバッシュ|방패 강타", "smash", Smash("blunt"), Hurt(140), Stun.For(1.5f)),
            Manual("Over Here!|こっちだ！|이쪽이다!", "taunt", Rite("holy"), Taunt.On(AllFoes), Armour.On(Self)),
            Passive("Parade Polish|式典みがき|의장용 광택", "shield", Armour.On(Self, 20)),
            Auto("By the Book|教本どおり|교본대로", "cross", Combo("slash"), Hurt(180), Weaken),
            Passive("Captain's Example|隊長の手本|대장의 모범", "rally", Poise.On(Party, 6))
        ),
        // Odo
        new(
            11,
            Normal("smash", Blow("blunt")),
            Special(
                "One Good Tap|とどめの一発|제대로 한 방",
                "smash",
                Slam("blunt", "quake"),
                Hurt(210, FrontThree),
                Stun
            ),
            Auto("Dent|へこませ打ち|찌그러뜨리기", "weaken", Smash("blunt"), Hurt(145), Sunder),
            Manual("Field Repairs|応急修理|현장 수리", "barrier", Rite("earth"), Heal(130, Self), Padding),
            Passive("Forge Arms|鍛冶屋の腕|대장장이의 팔", "fist", Might.On(Self, 12)),
            Auto("Strike While Hot|熱いうちに打て|달궈졌을 때 쳐라", "fire", Smash("fire"), Hurt(160), Burn),
            Passive("Fresh Rivets|新しいリベット|새 리벳", "shield", Armour.On(Party, 10))
        ),
        // Garrick
        new(
            25,
            Normal("thrust", Blow("pierce")),
            Special("None Shall Pass|通行止め|통행금지", "thrust", Dash("pierce"), Hurt(200, FrontThree), Slow),
            Auto("Who Goes There?|何者だ？|누구냐?", "taunt", Blow("pierce"), Hurt(150), Taunt),
            Manual("Standing Nap|立ち寝|선잠", "sleep", Rite("star"), Regen.On(Self, 50), Cleanse),
            Passive("Long Shifts|長い当直|긴 당직", "vigor", Vigour.On(Self, 12)),
            Auto("Papers, Kindly|通行証を拝見|통행증 좀 봅시다", "silence", Combo("pierce"), Hurt(165), Silence),
            Passive("Dustproof|ねむり粉慣れ|졸음 가루 면역", "barrier", Ward.On(Self, 30))
        ),
        // Bruna
        new(
            28,
            Normal("claw", Blow("claw")),
            Special("Bear Hug|ベアハッグ|곰의 포옹", "fist", Combo("claw"), Hurt(390), Stun),
            Auto("Salmon Swipe|サケ取りパンチ|연어 낚아채기", "claw", Combo("claw"), Hurt(170)),
            Manual("Honey Break|ハチミツ休けい|꿀 간식 시간", "heal", Rite("earth"), Heal(110, Self), Might),
            Passive("Winter Coat|冬毛|겨울털", "vigor", Vigour.On(Self, 10)),
            Auto(
                "Polite Roar|上品なおたけび|정중한 포효",
                "rally",
                Slam("blunt", "wind"),
                Hurt(100, FrontThree),
                Weaken
            ),
            Passive("Never Wake a Bear|寝たクマを起こすな|자는 곰은 깨우지 마라", "revive", SecondWind.On(Self, 20))
        ),
        // Biscuit
        new(
            31,
            Normal("smash", Blow("blunt")),
            Special(
                "Soup's On!|スープができたぞ！|수프 나왔습니다!",
                "heal_all",
                Rite("fire"),
                Vigour.On(Party),
                Heal(130, Party)
            ),
            Auto("Tenderise|肉たたき|고기 다지기", "smash", Combo("blunt"), Hurt(150), Crack),
            Manual("Lid On|フタをする|뚜껑 덮기", "shield", Rite("water"), Armour.On(Self, 60), Ward),
            Passive("Second Helpings|おかわり|한 그릇 더", "regen", Regen.On(Self, 10)),
            Auto("Flambé|フランベ|플랑베", "fire", Slam("fire", "fire"), Hurt(110, FrontTwo), Burn),
            Passive("Packed Lunches|お弁当|도시락", "vigor", Vigour.On(Party, 5))
        ),
        // Aurel
        new(
            33,
            Normal("thrust", Blow("holy")),
            Special(
                "Rise and Shine|おはようの光|기상의 빛",
                "holy",
                Burst("holy"),
                Hurt(160, AllFoes),
                Blind,
                Cleanse.On(Party)
            ),
            Auto("First Light|夜明けの一突き|여명의 찌르기", "thrust", Smash("holy"), Hurt(150), Ward.On(Self)),
            Manual("Good Morning!|おはよう！|좋은 아침!", "rally", Rite("holy"), Spirit.On(Party, 15)),
            Passive("Early Riser|早起き|아침형 기사", "haste", Haste.On(Self, 10)),
            Auto("Sunbeam|日だまり光線|햇살 광선", "beam", Ray("holy"), Hurt(160, Keenest), Blind),
            Passive("The Sun Also Returns|日はまたのぼる|해는 다시 뜬다", "revive", SecondWind.On(Self))
        ),
    ];
}
