/*
 * Defines the targets that a skill effect can have as ready-made values, each with its wording in
 * three languages and the scope, sort key, direction and count that SkillTables writes into an
 * effect's row. The private factories Foe, Highest and Ally fix the scope and split the words, and
 * the few aims with a rule of their own adjust the result through `with`. Stage reads the counts
 * too, to choose a camera shot. The values are shared and immutable, so a variation has to be a
 * copy.
 */
namespace Orrisfall.Content;

/// <summary>Whom a skill effect chooses, and what its description calls them.</summary>
internal sealed record Aim(Words Who, string Scope, string Sort, int Most = 1, bool IsDescending = false)
{
    /// <summary>
    /// The count that stands for a whole side. Everyone, which covers both sides, doubles it to 10.
    /// </summary>
    private const int Team = 5;

    public static readonly Aim Front = Foe("the front enemy|先頭の敵|맨 앞의 적", "default");
    public static readonly Aim FrontTwo = Foe("the front two enemies|前方の敵2体|앞쪽의 적 2명", "position", 2);
    public static readonly Aim FrontThree = Foe("the front three enemies|前方の敵3体|앞쪽의 적 3명", "position", 3);
    public static readonly Aim AllFoes = Foe("all enemies|敵全体|모든 적", "default", Team);
    public static readonly Aim Rear = Highest("the rearmost enemy|最後尾の敵|맨 뒤의 적", "range");
    public static readonly Aim RearTwo = Highest("the rear two enemies|後方の敵2体|뒤쪽의 적 2명", "range", 2);
    public static readonly Aim AnyFoe = Foe("a random enemy|ランダムな敵1体|무작위 적 1명", "rand");
    /// <summary>
    /// Here 4 becomes count_max and Least becomes count_min, so the row asks for 2 to 4 targets.
    /// The other aims leave Least null, and their minimum then equals Most.
    /// </summary>
    public static readonly Aim SomeFoes = Foe(
        "two to four random enemies|ランダムな敵2〜4体|무작위 적 2~4명",
        "rand",
        4
    ) with
    {
        Least = 2,
    };
    /// <summary>
    /// Ascending order puts the least HP first, so this comes from Foe and not from Highest.
    /// </summary>
    public static readonly Aim Weakest = Foe("the most wounded enemy|最も傷ついた敵|가장 많이 다친 적", "rest_hp");
    public static readonly Aim Softest = Foe(
        "the enemy with the least defence|防御が最も低い敵|방어력이 가장 낮은 적",
        "defence"
    );
    public static readonly Aim Toughest = Highest(
        "the enemy with the most defence|防御が最も高い敵|방어력이 가장 높은 적",
        "defence"
    );
    public static readonly Aim Strongest = Highest(
        "the enemy with the most attack|攻撃が最も高い敵|공격력이 가장 높은 적",
        "offence"
    );
    public static readonly Aim Biggest = Highest(
        "the enemy with the most max HP|最大HPが最も高い敵|최대 HP가 가장 높은 적",
        "max_hp"
    );
    public static readonly Aim Keenest = Highest("the most accurate enemy|命中が最も高い敵|명중이 가장 높은 적", "hit");
    public static readonly Aim Nimblest = Highest(
        "the most evasive enemy|回避が最も高い敵|회피가 가장 높은 적",
        "evade"
    );
    public static readonly Aim Luckiest = Highest(
        "the enemy with the best critical rate|会心率が最も高い敵|치명타율이 가장 높은 적",
        "critical"
    );
    public static readonly Aim Readiest = Highest(
        "the enemy with the most SP|SPが最も多い敵|SP가 가장 많은 적",
        "special"
    );

    public static readonly Aim Self = new(Words.Split("the user|自分|자신"), "self", "default");
    public static readonly Aim Party = Ally("all allies|味方全体|모든 아군", "default", Team);
    public static readonly Aim Vanguard = Ally("the front ally|先頭の味方|맨 앞의 아군", "default");
    public static readonly Aim Wounded = Ally("the most wounded ally|最も傷ついた味方|가장 많이 다친 아군", "rest_hp");
    public static readonly Aim WoundedTwo = Ally(
        "the two most wounded allies|最も傷ついた味方2人|가장 많이 다친 아군 2명",
        "rest_hp",
        2
    );
    /// <summary>
    /// Ally sorts ascending, which would choose the lowest attack, so the direction is turned round
    /// here.
    /// </summary>
    public static readonly Aim Champion = Ally(
        "the ally with the most attack|攻撃が最も高い味方|공격력이 가장 높은 아군",
        "offence"
    ) with
    {
        IsDescending = true,
    };
    public static readonly Aim Busiest = Ally(
        "the ally under the most effects|効果が最も多くかかった味方|효과가 가장 많이 걸린 아군",
        "buff"
    ) with
    {
        IsDescending = true,
    };
    /// <summary>
    /// Without the flag the row would say alive_only, and nobody fallen could be chosen.
    /// </summary>
    public static readonly Aim Fallen = Ally("one fallen ally|倒れた味方1人|쓰러진 아군 1명", "default") with
    {
        IsForFallen = true,
    };

    public static readonly Aim Everyone = new(
        Words.Split("friend and foe alike|敵味方全員|적과 아군 모두"),
        "all",
        "none",
        2 * Team
    );

    /// <summary>Set when the number of targets is drawn.</summary>
    public int? Least { get; init; }
    public bool IsForFallen { get; init; }

    private static Aim Foe(string who, string sort, int count = 1) => new(Words.Split(who), "foe", sort, count);

    /// <summary>
    /// Copies what Foe makes with the order reversed, so that the largest value of the sort key
    /// comes first.
    /// </summary>
    private static Aim Highest(string who, string sort, int count = 1) =>
        Foe(who, sort, count) with
        {
            IsDescending = true,
        };

    private static Aim Ally(string who, string sort, int count = 1) => new(Words.Split(who), "ally", sort, count);
}
