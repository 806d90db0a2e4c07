/*
 * Launches the game once per edition and inspects the first loading screen without logging in,
 * then looks for the effects that loading has made ahead of use.
 */
namespace Lanternfall.Play;

public sealed class LoadingScenarios
{
    [Fact]
    public Task The_first_loading_screen_names_its_hero_only_in_the_home_edition_and_warms_six_effects() =>
        Scenario.Play(game => Load(game, EReleaseVersion.CHINA), game => Load(game, EReleaseVersion.ENGLISH));

    private static void Load(Playthrough game, EReleaseVersion edition)
    {
        game.Launch(edition);
        var loading = PanelManage.me.getPanelById(PanelID.LoadingRes)!.Root;
        var name = loading.Require<Label>("XinXi/MingZi/XingMing");
        Assert.True(loading.Require("XinXi").Active);
        // The surrounding XinXi node is active in both editions; only the name's own node is
        // switched off outside CHINA.
        Assert.Equal(edition == EReleaseVersion.CHINA, name.Owner.Active);
        if (edition == EReleaseVersion.CHINA)
            Assert.Contains(name.Text, Enumerable.Range(0, 12).Select(UiLoadingRes.GetName));
        // Indexes 0 to 11 give the names accepted above, and 12, one past the end, gives an empty
        // string.
        Assert.Equal("", UiLoadingRes.GetName(12));

        // Each effect is made once: it waits in the pool, or a screen made ahead has already taken it.
        var warm = ObjectsPoolMgr
            .me.GetPoolContainObject()
            .Tree()
            .Concat(Game.Ins.mUIRoot.Tree())
            .Select(node => node.Name)
            .ToHashSet();
        // The expected set comes first and must be contained in the second, so other nodes in the
        // pool or the UI don't matter.
        Assert.Superset(
            new HashSet<string>
            {
                "Card_Effect1",
                "ui_effect_equip_enhance",
                "Effect_EquipStrength_New",
                "Effect_ZhuangBei_XiLian_Lv",
                "Effect_ZhuangBei_XiLian_Lan",
                "Effect_ZhuangBei_XiLian_Zi",
            },
            warm
        );
    }
}
