/*
 * Pairs the side that a skill or buff is aimed at with the rule that picks among that side. Parse
 * reads the pair from the design's text, and Describe turns it back into words for a sentence. A
 * single word is tried as a rule before it is tried as a camp, so a name found in both enums means
 * a rule among the foes. "Friend.LowHp", for example, becomes the camp Friend with the rule LowHp
 * and is described as "the most wounded ally".
 */
using static Lanternfall.Battle.TargetSelect;

namespace Lanternfall.ContentBuilder;

/// <summary>Whom a skill or buff is for.</summary>
internal readonly record struct Aim(TargetCamp Camp, TargetSelect Rule)
{
    /// <summary>
    /// Leaves the choice to the skill, so no rule is set. Describe calls these targets "them",
    /// which needs a sentence that has already named them.
    /// </summary>
    public static Aim SameTargets => new(TargetCamp.FollowSkill, None);

    /// <summary>
    /// False for FollowSkill even when the skill itself is aimed at allies, because the camp alone
    /// is looked at.
    /// </summary>
    public bool IsFriendly => Camp is TargetCamp.Friend or TargetCamp.Self;

    /// <summary>
    /// Lists the rules that can hit several, so a new rule counts as single until it is added here.
    /// The camp plays no part: AllRole with the rule None is single by this test, and so is
    /// SameTargets.
    /// </summary>
    public bool IsSingle =>
        Rule
            is not (
                FrontAll
                or BackAll
                or ColumnAll
                or All
                or RandomTwo
                or RandomThree
                or RandomTwoToFour
                or Man
                or Woman
            );

    /// <summary>Reads a rule among the foes ("FrontAll"), a camp with its rule ("Friend.LowHp") or a camp ("Self").</summary>
    public static Aim Parse(string text) =>
        text.Split('.') switch
        {
            [var rule] when Enum.TryParse(rule, out TargetSelect select) => new(TargetCamp.Foe, select),
            [var name] when Enum.TryParse(name, out TargetCamp camp) => new(camp, None),
            [var name, var rule]
                when Enum.TryParse(name, out TargetCamp camp) && Enum.TryParse(rule, out TargetSelect select) => new(
                camp,
                select
            ),
            _ => throw new ContentException("content/data/design", $"\"{text}\" names no target."),
        };

    /// <summary>The targets in words, as the object of a sentence.</summary>
    public string Describe(string owner) =>
        Camp switch
        {
            TargetCamp.Self => owner,
            TargetCamp.Attacker => "the attacker",
            TargetCamp.FollowSkill => "them",
            TargetCamp.AllRole => "everyone",
            TargetCamp.Friend => Describe("ally", "allies", "your"),
            _ => Describe("foe", "foes", "the enemy"),
        };

    /// <summary>
    /// Serves the camps that have a choice of targets; the other camps are named without looking at
    /// the rule. The owner's word is used only for the rows, as in "the enemy front row". None and
    /// any rule without an arm of its own read as "the foe ahead" or "the ally ahead", so a new
    /// rule needs its own words here.
    /// </summary>
    private string Describe(string one, string many, string whose) =>
        Rule switch
        {
            FrontAll => $"{whose} front row",
            BackAll => $"{whose} back row",
            ColumnAll => $"a column of {many}",
            All => $"all {many}",
            FrontSingle => $"one {one} in the front row",
            BackSingle => $"one {one} in the back row",
            LowHp => $"the most wounded {one}",
            RandomOne => $"a random {one}",
            RandomTwo => $"two random {many}",
            RandomThree => $"three random {many}",
            RandomTwoToFour => $"two to four random {many}",
            RandomOneExceptSelf => $"another {one}",
            Faster => $"the fastest {one}",
            LowPhysicsDef => $"the {one} with the least Armour",
            HighestPhysicsDef => $"the {one} with the most Armour",
            HighestMp => $"the {one} with the most energy",
            HighestAp => $"the {one} with the highest Attack",
            SelfBoss => "the boss",
            Man => $"all male {many}",
            Woman => $"all female {many}",
            _ => $"the {one} ahead",
        };
}
