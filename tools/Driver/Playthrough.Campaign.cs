namespace Lanternfall.Driver;

public sealed partial class Playthrough
{
    /// <summary>Waits until the campaign map takes clicks, and closes the good news that lies over it.</summary>
    public UIInstance Map()
    {
        var map = Panel<UIInstance>();
        Until(
            () =>
            {
                CloseGoodNews();
                return map.m_bIsCanClick && CanClick(map.m_backBtn);
            },
            "the map to take clicks"
        );
        return map;
    }

    /// <summary>Clicks a stage of the chapter that the map shows, counting from 1.</summary>
    public UiInstanceDesc OpenStage(int number)
    {
        Click(Map().mInstanceGroup[number - 1]);
        return Panel<UiInstanceDesc>();
    }

    /// <summary>Plays a stage of the shown chapter from the map and back to it.</summary>
    public UIInstance WinStage(int number)
    {
        OpenStage(number);
        Click<UiInstanceDesc>("StartBattle");
        FillLineupAndFight();
        FightByHand();

        ClickPastGoodNews(Panel<UiWin>().btnNext);
        return Map();
    }

    /// <summary>Clicks a button of a battle's result once the result has settled, closing any good news over it.</summary>
    public void ClickPastGoodNews(SceneObject button)
    {
        Wait(3);
        Until(
            () =>
            {
                CloseGoodNews();
                return CanClick(button);
            },
            "the result to take clicks"
        );
        Click(button);
    }

    /// <summary>
    /// Closes a level-up, an unlocked feature or its announcement, a shop's news, the spirit beast's egg or its showcase,
    /// if one is on top.
    /// </summary>
    public void CloseGoodNews()
    {
        Close<UiTeamUpdate>("ButtonQueDing");
        Close<UiOpenSystemPanel>("HeiDi");
        Close<UIUnlockFunPanel>("Bg");
        Close<UIHighShopTips>("ButtonClose");
        Close<UiUnlockGodAnimal>("pPanel/Bg");
        Close<UiGetNewGodTalk>("Button");

        void Close<T>(string path)
            where T : PanelBase
        {
            if (PanelManage.Visible<T>()?.Root.Require(path) is { } button && CanClick(button))
                Click(button);
        }
    }
}
