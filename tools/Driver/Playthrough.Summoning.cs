using Lanternfall.Client;

namespace Lanternfall.Driver;

public sealed partial class Playthrough
{
    /// <summary>Lets a summoning's reveal run to its end, closing each showcase and bond page that a new hero brings.</summary>
    /// <param name="atShowcase">Runs at the first showcase, once it has settled.</param>
    /// <returns>For each showcase, how many cells the reveal had shown by then.</returns>
    public List<int> RevealAll(Action? atShowcase = null, float settle = 2)
    {
        List<int> presented = [];
        var draws = DataManager.getCallRewardData();
        Until(
            () =>
            {
                if (PanelManage.Visible<UiAccquireTalk>() is not null)
                {
                    Wait(settle);
                    atShowcase?.Invoke();
                    atShowcase = null;
                    presented.Add(draws.mDropItem.Count);
                    Click<UiAccquireTalk>("Button");
                }
                else if (PanelManage.Visible<UIFriendActive>() is not null)
                    Click<UIFriendActive>("Di");
                return PanelManage.Visible<UiCallReward>() is { Finished: true };
            },
            "the reveal to end",
            patience: 120
        );
        return presented;
    }
}
