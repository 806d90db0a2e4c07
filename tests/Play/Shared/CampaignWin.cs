namespace Lanternfall.Play;

/// <summary>Wins a campaign stage by hand and goes on from its victory screen as a player does.</summary>
internal static class CampaignWin
{
    /// <summary>
    /// Opens the stage from the campaign, fills the lineup and fights it by hand, then clicks on from the victory
    /// screen once it takes clicks, closing any good news that stands over it.
    /// </summary>
    public static void WinAndGoOn(Playthrough game, int stage)
    {
        game.ClickText("Campaign");
        game.OpenStage(stage);
        game.Click<UiInstanceDesc>("StartBattle");
        game.FillLineupAndFight();
        game.FightByHand();
        var next = game.Panel<UiWin>().btnNext;
        game.Wait(3);
        game.Until(
            () =>
            {
                game.CloseGoodNews();
                return game.CanClick(next);
            },
            "the victory screen to take clicks"
        );
        game.Click(next);
    }
}
