/*
 * Turns the figures of skills, reactions and buffs into English sentences. Both Describe overloads
 * phrase the buff through Effect, which writes its target and duration, while Summary gives only
 * the buff's name. The sentences keep [1] and [2] as they stand, and BuffAmount works out the
 * number for [3] separately. Targets are worded around the owner's name, or "the bearer" when
 * there is no owner.
 */
namespace Lanternfall.ContentBuilder;

/// <summary>
/// Words a skill from its figures, so that the two cannot disagree. [1] and [2] stand for the skill's own amounts
/// and [3] for that of its buff.
/// </summary>
internal sealed class SkillText(World world, RoleDesign? owner)
{
    private const string Amounts = "[1]% of Attack plus [2]";

    private string Owner => owner?.Name ?? "the bearer";

    /// <summary>The same for any level, and so without amounts.</summary>
    public string Summary(SkillDesign skill)
    {
        var targets = skill.Aim.Describe(Owner);
        var buff = skill.Buff == "" ? "" : $" Effect: {world.Buff(skill.Buff).Name}.";
        return $"{(skill.Aim.IsFriendly ? "Heals" : "Strikes")} {targets}.{buff}";
    }

    /// <summary>
    /// A reaction without a buff gives an empty text. One without a target gives the buff's text
    /// alone, so its trigger, chance and rounds go unmentioned.
    /// </summary>
    public string Describe(ReactionDesign reaction)
    {
        if (reaction.Buff == "")
            return "";

        var buff = world.Buff(reaction.Buff);
        if (reaction.Target == "")
            return $"{buff.Text}.";

        var effect = Effect(buff, reaction.Aim);
        // A chance of 30 reads "When hurt: 30% chance to ...", while 100 or more leaves the chance
        // out.
        var chance = reaction.Chance < 100 ? $"{reaction.Chance}% chance to " : "";
        return $"{When(reaction.Trigger)}: {chance}{effect}.";
    }

    /// <summary>The value of [3].</summary>
    public string BuffAmount(string key, int level) =>
        key == "" ? "0" : Math.Abs(BuffTables.FirstAmount(world, world.Buff(key), level)).ToString();

    public string Describe(SkillDesign skill)
    {
        var targets = skill.Aim.Describe(Owner);
        // Without an owner the pattern fails, so the damage is called physical.
        var kind = owner is { Weapon.IsMagic: true } ? "magic" : "physical";
        var text = skill.Aim.IsFriendly
            ? $"Heals {targets} by {Amounts}."
            : $"Deals {Amounts} as {kind} damage to {targets}.";
        if (skill.Drain > 0)
            text += $" Steals up to {skill.Drain} energy with each hit.";
        if (skill.Buff == "")
            return text;

        var effect = Effect(world.Buff(skill.Buff), skill.BuffAim);
        // Below 100 the effect is a chance of its own; from 100 it reads as certain, "Will also
        // ...".
        return skill.Chance < 100 ? $"{text} {skill.Chance}% chance to {effect}." : $"{text} Will also {effect}.";
    }

    /// <summary>
    /// Only {0} is replaced, so [3] and other marks in the buff's text survive. The first arm must
    /// stay first: a buff that is not Normal, has zero rounds or releases something gets no
    /// duration, even where its Rounds is 1. A Normal buff of 3 rounds that releases nothing ends
    /// in " (3 rounds)".
    /// </summary>
    private string Effect(BuffDesign buff, Aim aim) =>
        buff.Text.Replace("{0}", aim.Describe(Owner))
        + buff switch
        {
            { Kind: not BuffType.Normal } or { Rounds: 0 } or { Releases: not "" } => "",
            { Rounds: 1 } => " (1 round)",
            _ => $" ({buff.Rounds} rounds)",
        };

    /// <summary>
    /// A trigger without wording here raises a fault instead of giving a vague sentence, so a new
    /// trigger used by a reaction with a buff and a target needs its own arm.
    /// </summary>
    private string When(TriggerType trigger) =>
        trigger switch
        {
            TriggerType.None => $"While {Owner} stands",
            TriggerType.BeHit => "When attacked",
            TriggerType.BeDamage => "When hurt",
            TriggerType.OnSelfStepStart => "Before every action",
            TriggerType.OnDodged => "After a dodge",
            TriggerType.OnStaggered => "When stunned",
            TriggerType.CallRoleDeath => "On devouring a servant",
            TriggerType.Crit => "After a critical hit",
            TriggerType.BeCrit => "On taking a critical hit",
            TriggerType.SelfCampDeath => "When an ally falls",
            TriggerType.SelfNormalSkill => "With every basic attack",
            TriggerType.SelfSmallSkill => "With every skill",
            TriggerType.SelfBigSkill => "With every ultimate",
            _ => throw world.Fault("passives", $"A passive skill cannot wait for {trigger}."),
        };
}
