namespace Lanternfall.Client.Tests;

public sealed class FrameBonusTests : PlayerTest
{
    // Each pair is a held frame's property and amount; properties without a total are noted and add to nothing. In the
    // text, {0} stands for the name of attack, {1} of armour and {2} of health.
    public static TheoryData<int[], string> Cases =>
        new()
        {
            { [1, 50, 1, 30], "   {0} +80" },
            { [2, 20, 4, 60, 1, 5], "{1} +20   {0} +5   {2} +60" },
            { [0, 0, 5, 9], "" },
            { [], "" },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_held_frames_bonuses_are_summed_armour_first_and_forgotten_after_the_text(int[] bonuses, string text)
    {
        var frames = DataManager.getFrameData();
        for (var i = 0; i < bonuses.Length; i += 2)
            frames.Add(bonuses[i], bonuses[i + 1]);
        var names = new[] { 109, 110, 197 }.Select(id => StringManager.GetById(id)).ToArray();
        Assert.Equal(string.Format(text, names), UIFrameTeamItem.SetString());
        Assert.Empty(frames.valueIntList);

        frames.RestValue();
        Assert.Equal(
            (0, 0, 0, 0, 0),
            (frames.addHp, frames.addMagicDefece, frames.addPhyDefence, frames.addAttack, frames.addCrit)
        );
    }
}
