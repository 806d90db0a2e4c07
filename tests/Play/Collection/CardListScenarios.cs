/*
 * Builds a hero list straight from its prefab, with no panel around it, and checks how its cells
 * exchange `GridDragDrop` events with the rest of the game. A listener records the reports in
 * `heard`, while the cells listen to the same event to clear their battle mark. The order matters:
 * the list is first set up as `BesideLineup`, where taps report, and then as another kind, where
 * they don't.
 */
using Lanternfall.Client.SLG;
using EventArgs = Lanternfall.Client.SLG.EventArgs;

namespace Lanternfall.Play;

public sealed class CardListScenarios
{
    [Fact]
    public Task A_tap_takes_a_hero_out_of_battle_and_a_drop_on_the_lineup_clears_its_mark() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var host = Assets.Load<SceneObject>("UIPrefab/grid/UiCardList")!.Copy(UiRoot.Root);
            var list = host.Require<UiCardList>();
            list.Init(UiCardList.BesideLineup);
            var heroes = CardList.me.cards;
            // `Index()` counts from 0, so a hero's place in the list equals its place in `heroes`,
            // which the name check below depends on.
            foreach (var (place, hero) in heroes.Index())
                list.Additem(hero, place);
            Assert.Equal(
                heroes.Select(hero => $"UiGridItem_{hero.data.Id}"),
                list.AllCreateItem.Select(cell => cell.Name)
            );
            Assert.Equal(new Vector3(100, 60, 0), list.AllCreateItem[1].LocalPosition);

            List<EventArgs?> heard = [];
            GlobalEventSet.SubscribeEvent(
                eEventType.GridDragDrop,
                args =>
                {
                    heard.Add(args);
                    return true;
                }
            );
            var first = list.AllCreateItem[0].Require<GridCardItem>();

            // Out of battle, a tap does nothing; in battle, it reports the hero, though no lineup cell holds it.
            game.Click(first.Owner);
            Assert.Empty(heard);
            first.SetCLickBattle(true);
            game.Click(first.Owner);
            // Comparing the whole sequence also proves that one tap makes one report, with the
            // hero's id in `m_obj`.
            Assert.Equal([heroes[0].data.Id], heard.Select(args => args?.m_obj));

            // Any report of the hero, as a drop makes, clears its mark.
            Assert.False(first.IsBattle);
            var second = list.AllCreateItem[1].Require<GridCardItem>();
            second.SetCLickBattle(true);
            // Fired by hand for the second hero, so no tap on its cell is involved in losing the
            // mark.
            GlobalEventSet.FireEvent(eEventType.GridDragDrop, new EventArgs(heroes[1].data.Id, 1));
            Assert.False(second.IsBattle);

            // Another kind of list does not act on taps.
            list.Init(2);
            list.Additem(heroes[0], 0);
            var other = list.AllCreateItem[0].Require<GridCardItem>();
            other.SetCLickBattle(true);
            // By now the tap and the hand-fired event have both been recorded, so without this the
            // last check would fail whatever the tap did.
            heard.Clear();
            game.Click(other.Owner);
            Assert.Empty(heard);
            // The scenario copied this object under the shared UI root itself, so it also removes
            // it.
            host.Destroy();
        });
}
