/*
 * Lists the skill kits of six heroes whose skills mostly hurt, as one table built once when the
 * class is initialised. Each entry gives a unit id and then seven skill plans; each plan beyond
 * the normal attack joins a name, a short key, a staging where it is not passive, and its effects.
 * The static imports let the stagings, effects and aims be written bare, so an entry reads as a
 * sentence. The staging decides only what is seen, while the aim and numbers sit in the effects; a
 * change to one usually calls for a look at the other.
 */
using static Orrisfall.Content.Aim;
using static Orrisfall.Content.SkillEffects;
using static Orrisfall.Content.Staging;

namespace Orrisfall.Content;

internal static partial class Kits
{
    /// <summary>
    /// The order of the seven plans is a rule: normal, special, auto, manual, passive, auto,
    /// passive. The compiler does not guard it, because the fourth slot also takes an Auto for
    /// bosses and a Passive for common monsters. Names hold English, Japanese and Korean in that
    /// order, parted by bars. Looks are plain strings joined into effect paths, so a misspelt one
    /// still compiles. For example, Slam("pierce", "volley") shows Area/volley once and strikes
    /// with the "pierce" look, and Shot("arrow", "pierce") plays "shoot_arrow" and lands as
    /// Hit/pierce.
    /// </summary>
    private static readonly SkillKit[] Dealers =
    [
        // Rowan
        new(
            2,
            Normal("slash", Blow("slash")),
            Special("Me First!|ぼくが行きます！|제가 갈게요!", "cross", Combo("cross"), Hurt(450)),
            Auto("Eager Slash|はりきり斬り|의욕 베기", "slash", Smash("cross"), Hurt(170)),
            Manual(
                "Tighten the Scarf|マフラーをしめ直す|목도리 고쳐 매기",
                "rally",
                Rite("fire"),
                Might.On(Self, 35),
                Focus
            ),
            Passive("Morning Drills|朝のけいこ|아침 훈련", "fist", Might.On(Self, 10)),
            Auto("Headlong|まっしぐら|저돌맹진", "whirl", Dash("slash"), Hurt(115, FrontThree)),
            Passive("Beginner's Luck|ビギナーズラック|초심자의 행운", "star", Luck.On(Self, 10))
        ),
        // Fenn
        new(
            9,
            Normal("arrow", Shot("arrow", "pierce")),
            Special(
                "Fashionably Late|おくれて参上|느긋한 등장",
                "volley",
                Slam("pierce", "volley"),
                Hurt(200, AllFoes)
            ),
            Auto("Three at Once|三連射|삼연사", "arrow", Volley("arrow", "pierce"), Hurt(165)),
            Manual("Apple Shot|リンゴ射ち|사과 맞히기", "snipe", Shot("arrow", "critical"), Hurt(170, Weakest)),
            Passive("Never Misses|百発百中|백발백중", "focus", Focus.On(Self, 25)),
            Auto("Pin the Hem|すそ止め|옷자락 고정", "snipe", Shot("wind"), Hurt(160, Nimblest), Pin),
            Passive("Centuries of Practice|数百年の練習|수백 년의 연습", "star", Edge.On(Self, 25))
        ),
        // Sable
        new(
            10,
            Normal("dagger", Blow("slash")),
            Special(
                "Nine Lives' Work|九生ぶんの大仕事|아홉 목숨의 한탕",
                "dagger",
                Dash("cross"),
                Hurt(210, AllFoes),
                Dodge.On(Self)
            ),
            Auto("Pounce|とびかかり|덮치기", "claw", Ambush("claw"), Hurt(160, Softest)),
            Manual("Borrow That|ちょっと拝借|잠깐 빌릴게", "weaken", Ambush("dark"), Hurt(110, Readiest), Gloom),
            Passive("Soft Paws|しのび足|사뿐한 발", "haste", Dodge.On(Self, 12)),
            Auto("Scratching Post|つめとぎ|발톱 갈기", "claw", Combo("claw"), Hurt(180), Mark),
            Passive("Lands on Her Feet|かならず着地|언제나 사뿐 착지", "star", Luck.On(Self, 12))
        ),
        // Hob
        new(
            23,
            Normal("thrust", Blow("pierce")),
            Special(
                "About the Turnips|カブの件ですが|순무 말인데요",
                "rock",
                Slam("earth", "earth"),
                Hurt(250, FrontThree),
                Slow
            ),
            Auto("Pitch the Hay|干し草ほうり|건초 던지기", "thrust", Smash("pierce"), Hurt(170)),
            Manual("Mud in Your Eye|どろ投げ|진흙 뿌리기", "rock", Shot("earth"), Hurt(110, Strongest), Blind),
            Passive("Up at Five|五時起き|다섯 시 기상", "vigor", Vigour.On(Self, 12)),
            Auto("Plough Through|ひと畑ぶん|밭갈이 돌진", "whirl", Dash("pierce"), Hurt(135, FrontTwo)),
            Passive("Still Waiting|返事はまだですか|아직 기다리는 중", "rally", Spirit.On(Self, 8))
        ),
        // Kaede
        new(
            30,
            Normal("slash", Blow("slash")),
            Special("The Short Cut|近道一閃|지름길 일섬", "cross", Ambush("critical"), Hurt(500, Biggest)),
            Auto("Falling Maple|落葉斬り|낙엽 베기", "slash", Smash("cross"), Hurt(175)),
            Manual("Still Water|明鏡止水|명경지수", "focus", Rite("water"), Luck.On(Self, 40), Edge),
            Passive("Undefeated|負け知らず|무패의 검", "fist", Might.On(Self, 12)),
            Auto("Wrong Turning|道まちがい|길을 잘못 든 검", "wind", Dash("wind"), Hurt(120, SomeFoes)),
            Passive("Whetstone Habit|毎晩の手入れ|매일 밤 손질", "star", Edge.On(Self, 25))
        ),
        // Vesk
        new(
            34,
            Normal("dark", Blow("dark")),
            Special("All-Nighter|徹夜の大鎌|밤샘의 큰 낫", "dark", Slam("dark", "dark"), Hurt(160, AllFoes), Curse),
            Auto("Midnight Snack|夜食|야식", "bite", Smash("dark"), Hurt(150), Heal(50, Self)),
            Manual("Boo!|ばあっ！|까꿍!", "curse", Ambush("dark"), Hurt(100, Rear), Confuse),
            Passive("Not Even Tired|ぜんぜん眠くない|하나도 안 졸려", "haste", Haste.On(Self, 10)),
            Auto("Lights Out|消灯|소등", "axe", Combo("dark"), Hurt(175), Expose),
            Passive("On Principle|意地でも|오기로라도", "staff", Insight.On(Self, 12))
        ),
    ];
}
