/*
 * Runs the entry action of each state that CrowControl.EnterState reports. Entering a take-off or
 * landing sets the parameter for the state after it at once, and NextState holds that move back
 * until the clip stops playing.
 */
namespace Lanternfall.Client;

/// <summary>What a bird's clip machine does as it enters each of its states.</summary>
public sealed class CrowStateBehaviour
{
    public void OnStateEnter(CrowControl crow, string state)
    {
        switch (state)
        {
            case CrowAnimationName.Start:
                SetAnimatorState(crow, CrowState.RUN);
                break;
            case CrowAnimationName.End:
                SetAnimatorState(crow, CrowState.IDLE);
                break;
            case CrowAnimationName.Idle_:
                crow.ResetIdleTime();
                break;
            case CrowAnimationName.Run:
                crow.PathStart();
                break;
        }
    }

    public static void SetAnimatorState(CrowControl crow, CrowState state) => crow.SetAnimatorState(state);
}
