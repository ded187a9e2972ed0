/*
 * Lists the skill kits of six heroes who attack mainly from a distance, with projectiles, beams
 * and eruptions. Many of their skills pair a Hurt with a status, and the two may have different
 * aims. Like the other lists it is a private static field of one partial class, filled when that
 * class is initialised. C# fixes no order between the static fields of a partial class that sit in
 * different source files, so an entry here must not read another of the kit lists. Calls to static
 * methods and to other classes' members do not depend on that order.
 */
using static Orrisfall.Content.Aim;
using static Orrisfall.Content.SkillEffects;
using static Orrisfall.Content.Staging;

namespace Orrisfall.Content;

internal static partial class Kits
{
    /// <summary>
    /// The second argument of a staging means different things. For Shot and Volley it is the look
    /// of the hit: Volley("bullet", "bomb") fires three times, each with "shoot_gun" and a muzzle
    /// flash, and lands as Hit/bomb. For Burst and Slam it is the area effect: Burst("thunder",
    /// "lightning") casts and strikes as "thunder" but shows Area/lightning, while Burst("fire")
    /// uses "fire" for both. On and For can be chained, as in Petrify.On(Front).For(3), which
    /// reaches fewer foes than the Hurt on FrontTwo beside it.
    /// </summary>
    private static readonly SkillKit[] Nukers =
    [
        // Lilac
        new(
            4,
            Normal("fire", Shot("fire")),
            Special(
                "Full-Size Fireball|一人前の火の玉|어른 사이즈 불덩이",
                "meteor",
                Burst("fire"),
                Hurt(195, AllFoes),
                Burn
            ),
            Auto("Hat Trick|ぼうしの三連弾|모자 속 삼연발", "fire", Volley("fire"), Hurt(170)),
            Manual("Stand Back|下がってて|물러서 있어", "bomb", Burst("fire"), Hurt(125, FrontTwo)),
            Passive("Read Ahead|予習ばっちり|예습 완료", "staff", Insight.On(Self, 10)),
            Auto("Hot Streak|あつあつ光線|후끈 광선", "beam", Ray("fire"), Hurt(170, Toughest), Expose),
            Passive("Growing into It|のびざかり|성장기", "rally", Spirit.On(Self, 8))
        ),
        // Marlo
        new(
            21,
            Normal("bomb", Shot("bullet", "blunt")),
            Special("Broadside|片舷斉射|일제 포격", "bomb", Volley("bullet", "bomb"), Hurt(205, AllFoes)),
            Auto("Loose Change|小銭の散弾|잔돈 산탄", "volley", Shot("bullet", "bomb"), Hurt(105, FrontTwo)),
            Manual("Warning Shot|いかく射撃|경고 사격", "snipe", Shot("bullet", "bomb"), Hurt(120, Luckiest), Jinx),
            Passive("Dry Powder|かわいた火薬|마른 화약", "fist", Might.On(Self, 10)),
            Auto(
                "Share the Seasickness|船酔いのおすそ分け|뱃멀미 나눔",
                "wave",
                Slam("water", "water"),
                Hurt(100, FrontThree),
                Slow
            ),
            Passive("Captain's Share|船長の取り分|선장의 몫", "star", Luck.On(Party, 5))
        ),
        // Nettle
        new(
            24,
            Normal("arrow", Shot("arrow", "pierce")),
            Special(
                "Mind Where You Sit|座る場所に注意|앉을 자리 조심",
                "thorn",
                Slam("pierce", "poison"),
                Hurt(165, AllFoes),
                Poison
            ),
            Auto("Stinger|トゲの矢|쐐기 화살", "poison", Shot("arrow", "poison"), Hurt(130), Poison),
            Manual("Snare|くくり罠|올가미", "thorn", Shot("arrow", "earth"), Hurt(90), Stun),
            Passive("Few Words|無口|과묵", "focus", Luck.On(Self, 10)),
            Auto(
                "Sharp Remark|するどい一言|날카로운 한마디",
                "silence",
                Volley("arrow", "pierce"),
                Hurt(150, Rear),
                Silence
            ),
            Passive("Hood Up|フードを深く|후드 눌러쓰기", "haste", Dodge.On(Self, 15))
        ),
        // Suzuna
        new(
            27,
            Normal("wind", Shot("wind")),
            Special(
                "A Thousand Charms|千のまじない|천 가지 주술",
                "storm",
                Burst("thunder", "lightning"),
                Hurt(170, AllFoes),
                Mishap.On(FrontTwo)
            ),
            Auto("Foxfire|狐火|여우불", "fire", Volley("star"), Hurt(90, SomeFoes)),
            Manual("Behind the Fan|扇のかげから|부채 너머 눈웃음", "charm", Rite("star"), Charm.On(Strongest)),
            Passive("Paid in Advance|前払い|선불", "rally", Spirit.On(Self, 8)),
            Auto("Sunshower|狐の嫁入り|여우비", "bolt", Ray("thunder"), Hurt(125, RearTwo), Muddle),
            Passive("Shrine Blessing|お社のご加護|사당의 가호", "barrier", Ward.On(Party, 12))
        ),
        // Eira
        new(
            29,
            Normal("ice", Shot("ice")),
            Special(
                "Shut That Door|戸を閉めて|문 좀 닫아 줘",
                "blizzard",
                Burst("ice"),
                Hurt(150, AllFoes),
                Freeze.For(5)
            ),
            Auto("Icicle|つらら|고드름", "ice", Volley("ice"), Hurt(150), Slow),
            Manual("Cold Shoulder|つめたい視線|차가운 눈길", "beam", Ray("ice"), Hurt(100, Strongest), Freeze),
            Passive("Royal Composure|姫の落ち着き|공주의 침착함", "staff", Insight.On(Self, 12)),
            Auto("Ah-Choo!|はくしょん！|에취!", "blizzard", Burst("ice"), Hurt(95, FrontThree)),
            Passive("Second Pair of Socks|靴下もう一足|양말 한 켤레 더", "vigor", Vigour.On(Self, 15))
        ),
        // Zahir
        new(
            32,
            Normal("star", Shot("star")),
            Special(
                "As I Foresaw|予見どおり|예견한 대로",
                "meteor",
                Burst("star"),
                Hurt(260, SomeFoes),
                Prolong.On(Party)
            ),
            Auto("Shooting Star|流れ星|별똥별", "star", Ray("star"), Hurt(175, AnyFoe)),
            Manual("A Long Lecture|長い講義|긴 강의", "sleep", Rite("star"), Sleep.On(RearTwo)),
            Passive("Saw It Coming|お見通し|다 보였다네", "focus", Dodge.On(Party, 5)),
            Auto("Ill Omen|凶兆|흉조", "curse", Burst("dark"), Hurt(110, FrontTwo), Petrify.On(Front).For(3)),
            Passive("Stars Aligned|星のめぐり|별의 정렬", "staff", Insight.On(Party, 6))
        ),
    ];
}
