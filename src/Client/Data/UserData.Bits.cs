namespace Lanternfall.Client;

// Bit sets travel as text. Whoever replaces a part of the player's record calls its decoder afterwards.
public sealed partial class UserData
{
    public const int RewardBits = 512;

    public void SerializationToBytes() => player.Battle.BattleBytes = Decode(player.Battle.ComboLog);

    public void SerializationFrameToBytes() =>
        player.Achievements.UsedFramesBit = Decode(player.Achievements.UsedFrames);

    public void SerializationTowerToBytes()
    {
        var isBroken = player.Tower.StepReward == "0";
        if (isBroken)
            Debuger.LogError("Player  Tower StepReward:++++++" + player.Tower.StepReward);
        player.Tower.stepLog = isBroken ? player.Tower.stepLog ?? new() : Decode(player.Tower.StepReward);
    }

    // These keep a set that exists: it may hold claims that the text does not.

    public void SerializationSeawayToBytes() => player.Seaway.seaBitSet ??= Decode(player.Seaway.SeaReward);

    public void SerializationExpdToBytes() => player.Expd.expdBitSet ??= Decode(player.Expd.ExpdReward);

    public void SerializationLabourToBytes() => player.Labour.labourBitSet ??= Decode(player.Labour.LabourReward);

    public void SerializationCrossArenaToBytes() =>
        player.CrossArena.DailyRewardBitSet ??= Decode(player.CrossArena.DailyReward);

    public void SerializationCrossRewardToBytes() =>
        player.CrossArena.GloaryRewardBit ??= Decode(player.CrossArena.GloaryReward);

    private static BitSet Decode(string? text) => text is null ? new(RewardBits) : BitSet.FromBase64(text);
}
