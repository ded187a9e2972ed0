/*
 * Lists the skill kits of six heroes who mend and strengthen their own side, with a few attacks
 * among them. The entries are built by the same helpers and in the same slot order as the other
 * heroes' kits, so they differ only in the plans chosen. The choice of staging follows the
 * effects: here a skill with a Hurt gets a staging that strikes or shoots, and an active skill
 * without one gets a Rite. Aims matter more than in an attacker's kit, since one skill may serve
 * foes and friends at once.
 */
using static Orrisfall.Content.Aim;
using static Orrisfall.Content.SkillEffects;
using static Orrisfall.Content.Staging;

namespace Orrisfall.Content;

internal static partial class Kits
{
    /// <summary>
    /// Rite only makes the casting gesture and leaves each effect to show on its targets, so a
    /// skill that gains a Hurt should change its staging too. Where one skill reaches different
    /// targets, each effect names its own aim: Tansy's special hurts AllFoes but gives Regen to
    /// Party, and Clover's manual rouses Fallen but heals Wounded. A bare effect such as Haste or
    /// Cleanse states neither aim nor strength in the entry. Throw("poison", "bomb") flies as
    /// Projectile/poison, lands as Hit/bomb, and hides the right hand for 0.35 seconds from the
    /// throw.
    /// </summary>
    private static readonly SkillKit[] Healers =
    [
        // Pim
        new(
            1,
            Normal("staff", Shot("star")),
            Special(
                "Everything on the List|リストのぜんぶ|목록에 있는 전부",
                "heal_all",
                Rite("star"),
                Heal(150, Party),
                Haste
            ),
            Auto("Tick!|チェック！|체크!", "heal", Rite("holy"), Heal(130, Wounded)),
            Manual("Spring Cleaning|大そうじ|대청소", "cleanse", Rite("water"), Cleanse.On(Party), Heal(40, Party)),
            Passive("On Schedule|予定どおり|예정대로", "haste", Haste.On(Party, 4)),
            Auto("Dinner Bell|ごはんのベル|식사 종", "song", Rite("star"), Spirit.On(Champion), Might, Insight),
            Passive("A List of Lists|リストのリスト|목록의 목록", "rally", Spirit.On(Self, 10))
        ),
        // Clover
        new(
            5,
            Normal("staff", Shot("holy")),
            Special(
                "A Good Talking-To|みっちりお説教|따끔한 설교",
                "heal_all",
                Rite("holy"),
                Heal(190, Party),
                Cleanse
            ),
            Auto("Stop That Bleeding|いいかげん治りなさい|그만 좀 아물어", "heal", Rite("holy"), Heal(180, Wounded)),
            Manual(
                "Get Up This Minute|今すぐ起きなさい|당장 일어나",
                "revive",
                Rite("holy"),
                Rouse.On(Fallen, 20),
                Heal(60, Wounded)
            ),
            Passive("Wrap Up Warm|あったかくして|따뜻하게 입어", "barrier", Ward.On(Party, 10)),
            Auto("Stern Look|きびしい目|엄한 눈초리", "holy", Ray("holy"), Hurt(130, Strongest), Weaken),
            Passive("Four Leaves|四つ葉|네 잎", "staff", Insight.On(Self, 15))
        ),
        // Tansy
        new(
            22,
            Normal("poison", Throw("poison")),
            Special(
                "Hardly Ever Explodes|めったに爆発しない薬|거의 안 터지는 약",
                "bomb",
                Burst("poison"),
                Hurt(140, AllFoes),
                Regen.On(Party, 40)
            ),
            Auto("Fizzy Tonic|しゅわしゅわ薬|톡 쏘는 물약", "regen", Rite("water"), Heal(110, Wounded), Regen),
            Manual(
                "Unlabelled Flask|ラベルのないビン|라벨 없는 병",
                "poison",
                Throw("poison", "bomb"),
                Hurt(100),
                Mishap
            ),
            Passive("Safety Goggles|保護メガネ|보안경", "shield", Padding.On(Party, 15)),
            Auto(
                "Antidote, Probably|たぶん解毒剤|아마도 해독제",
                "cleanse",
                Rite("poison"),
                Heal(120, Busiest),
                Cleanse
            ),
            Passive("Eyebrows Grow Back|まゆ毛はまた生える|눈썹은 다시 난다", "regen", Regen.On(Self, 12))
        ),
        // Wren
        new(
            26,
            Normal("song", Shot("wind")),
            Special(
                "The Improved Version|少し盛った英雄譚|살짝 부풀린 영웅담",
                "song",
                Rite("wind"),
                Heal(120, Party),
                Might,
                Insight
            ),
            Auto("Soothing Verse|いやしの一節|치유의 한 소절", "heal", Rite("wind"), Heal(85, WoundedTwo)),
            Manual("Encore|アンコール|앙코르", "song", Rite("star"), Prolong.On(Party), Haste.On(Champion)),
            Passive("Marching Tune|行進曲|행진곡", "rally", Spirit.On(Party, 3)),
            Auto("Unflattering Rhyme|からかい歌|놀림 노래", "weaken", Burst("wind"), Hurt(80, FrontThree), Blunt),
            Passive("Taller in the Song|歌の中では長身|노래 속에선 장신", "vigor", Vigour.On(Vanguard, 12))
        ),
        // Alder
        new(
            35,
            Normal("thorn", Shot("earth")),
            Special(
                "From a Single Acorn|ひと粒のドングリから|도토리 한 알에서",
                "revive",
                Rite("earth"),
                Heal(130, Party),
                Regen,
                Rouse
            ),
            Auto("Moss Poultice|コケの湿布|이끼 찜질", "regen", Rite("earth"), Heal(90, Wounded), Regen),
            Manual("Bark Skin|樹皮のよろい|나무껍질 갑옷", "barrier", Rite("earth"), Armour.On(Vanguard, 50), Ward),
            Passive("Deep Roots|深い根|깊은 뿌리", "vigor", Vigour.On(Party, 6)),
            Auto("Take Your Time|まあ、ゆっくり|천천히 하게나", "thorn", Burst("earth"), Hurt(90, FrontThree), Slow),
            Passive("Evergreen|常緑|늘푸른나무", "regen", Regen.On(Party, 4))
        ),
        // Penny
        new(
            36,
            Normal("smash", Throw("earth", "blunt")),
            Special(
                "Everything Must Go|大売り出し|창고 대방출",
                "heal_all",
                Rite("holy"),
                Heal(150, Party),
                SecondWind.On(Vanguard)
            ),
            Auto("First Aid|応急手当|응급 처치", "heal", Rite("holy"), Heal(170, Wounded)),
            Manual("Anaesthetic|麻酔がわり|마취 대용", "smash", Smash("blunt"), Hurt(110), Sleep),
            Passive("Lucky Foot|幸運のあし|행운의 발", "star", Luck.On(Party, 4)),
            Auto("Second Aid|追加の手当|추가 처치", "regen", Rite("water"), Heal(70, WoundedTwo), Poise),
            Passive("Quick Sale|即売|빠른 거래", "haste", Haste.On(Self, 12))
        ),
    ];
}
