/*
 * Holds the one sequence that is current and passes ticks to it. CreateStoryOpera picks it from
 * the battle's state, whether the battle is the fake one, and the wave number; OnUpdate then
 * drives it, and IsEndStoryOpera tells when it is done. Creating a sequence already starts it,
 * since the constructors hide the interface, play stories or set timers.
 */
namespace Lanternfall.Client;

public enum StoryOperaType
{
    BanchStartNormal = 0,
    BanchOverNormal = 1,
    BanchStartFakeOne = 2,
    BanchOverFakeOne = 3,
    BanchStartFakeTwo = 4,
}

/// <summary>Chooses and ticks the scripted sequence ("story opera") with which a wave begins or ends.</summary>
public sealed class StoryOperaManage
{
    private StoryOperaCtrl? m_curStroyCtrl;

    public void CreateStoryOpera()
    {
        var client = BattleClient.me;
        // The first match wins, so the fake cases must precede the general ones. A fake battle's
        // third wave would start with BanchStartNormal.
        StoryOperaType? type = (client.currentState, client.IsFakeBattle(), client.banch) switch
        {
            (BattleState_BanchStart, true, 1) => StoryOperaType.BanchStartFakeOne,
            (BattleState_BanchStart, true, 2) => StoryOperaType.BanchStartFakeTwo,
            (BattleState_BanchStart, _, _) => StoryOperaType.BanchStartNormal,
            (BattleState_BanchOver, true, _) => StoryOperaType.BanchOverFakeOne,
            (BattleState_BanchOver, _, _) => StoryOperaType.BanchOverNormal,
            _ => null,
        };
        // In any other state only an error is logged, and the previous sequence stays current.
        if (type is null)
            Debuger.LogError($"Error StoryOperaManage;stateName({client.currentState?.stateName})");
        else
            m_curStroyCtrl = CreateStoryOperaCtrl(type.Value);
    }

    public void Init() { }

    public void OnUpdate() => m_curStroyCtrl?.OnUpdate();

    /// <summary>
    /// False before any sequence has been created.
    /// </summary>
    public bool IsEndStoryOpera() => m_curStroyCtrl?.IsEndStoryOpera() == true;

    private static StoryOperaCtrl CreateStoryOperaCtrl(StoryOperaType type)
    {
        Debuger.Log($"CreateStoryOperaCtrl:eStoryType({type})_{Clock.Time}");
        return type switch
        {
            StoryOperaType.BanchOverNormal => new StoryOperaBanchOverNormal(),
            StoryOperaType.BanchStartFakeOne => new StoryOperaBanchStartFakeOne(),
            StoryOperaType.BanchOverFakeOne => new StoryOperaBanchOverFakeOne(),
            StoryOperaType.BanchStartFakeTwo => new StoryOperaBanchStartFakeTwo(),
            _ => new StoryOperaBanchStartNormal(),
        };
    }
}
