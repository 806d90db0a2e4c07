/*
 * Three scenarios act on the city through simulated clicks and drags and read the outcome from its
 * scene objects. Each logs in first, because the role places, camera and gull are looked up in the
 * loaded scene. One rewrites the lineup and clicks the hero left standing, one drags the camera to
 * both edges, and one waits out a gull's flight.
 */
namespace Lanternfall.Play;

public sealed class CitySceneScenarios
{
    private static readonly Vector2 Middle = new(640, 400);

    private static Camera CityCamera => GameData.Ins.m_mainCamera!;

    [Fact]
    public Task The_lineup_stands_in_the_city_and_answers_a_click() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var places = Scenes.Find(Game.ROLE_GROUP)!.Children;
            var id = UserData.Player.Embattle.Heros.First(hero => hero != 0);
            // Neither 0 nor the negative entry puts anyone in the city, and the hero of the sixth
            // slot moves up to the first place, hence the counts 1, 0, 0, 0, 0, 0 below.
            UserData.Player.Embattle.Heros = [0, 0, -5, 0, 0, id];
            var stage = places[0].Parent!.Get<MainRoleScene>()!;
            stage.UpdateRole();
            game.Wait(1);
            Assert.Equal([1, 0, 0, 0, 0, 0], places.Select(place => place.Children.Count));

            // The scene's decoration switches as a whole, gaps and all.
            SceneObject lamp = new("Lamp", places[0].Parent);
            stage.aSceneObjects = [lamp, null];
            stage.SetMainSceneShow(false);
            Assert.False(lamp.Active);
            stage.SetMainSceneShow(true);
            Assert.True(lamp.Active);
            lamp.DestroyNow();

            var hero = places[0].Children[0];
            var player = hero.Get<ClipPlayer>()!;
            var texts = game.Texts.Count();
            game.ClickAt(CityCamera.WorldToScreen(hero.Position + Vector3.UnitY).AsVector2());
            Assert.Contains(player.Playing, (string[])["behit", "attack", "win"]);
            Assert.True(game.Texts.Count() > texts, "The hero says nothing.");
            game.Wait(0.3f);
            game.Shot("CityGreeting");
            game.Until(() => player.Playing == "idle", "the hero to stand still again");
        });

    [Fact]
    public Task The_city_follows_a_drag_and_springs_back_from_its_edge() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.Wait(1);
            var start = CityCamera.Owner.Position;
            // A drag along Y 590 must leave the camera where it was, unlike those at Y 400 below.
            game.Drag(Middle with { Y = 590 }, new(400, 590));
            game.Wait(1);
            Assert.Equal(start, CityCamera.Owner.Position);

            foreach (var side in (int[])[1, -1])
            {
                // With side 1 each drag runs from X 840 to 440 and the camera settles at X 3.8;
                // side -1 mirrors both.
                for (var drags = 0; drags < 4; drags++)
                    game.Drag(Middle + new Vector2(200 * side, 0), Middle - new Vector2(200 * side, 0));
                game.Wait(3);
                Assert.Equal(3.8f * side, CityCamera.Owner.Position.X, 0.01f);
                Assert.Equal(start.Y, CityCamera.Owner.Position.Y, 0.01f);
            }
        });

    [Fact]
    public Task A_gull_flies_its_round_and_lands_where_it_sat() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var gull = Scenes.FindAll<CrowControl>().First();
            var perch = gull.m_objMovePath!.Children[0].Position;
            // The gull must be seen away first, or the wait for IDLE could end at once on a bird
            // still sitting.
            game.Until(() => Vector3.Distance(gull.Owner.Position, perch) > 3, "the gull to fly off");
            game.Until(() => gull.CurState == CrowState.IDLE, "the gull to land", patience: 30);
            Assert.Equal(0, Vector3.Distance(gull.Owner.Position, perch), 0.01f);
            // Back on its perch it rests a new while, of two to five seconds.
            game.Until(() => gull.m_bIsIdle, "the gull to settle");
            // The lower bound allows a tenth of a second to run off before this read.
            Assert.InRange(gull.m_fElapseTime, 1.9f, 5);
            game.Until(() => gull.CurState == CrowState.RUN, "its next flight");
        });
}
