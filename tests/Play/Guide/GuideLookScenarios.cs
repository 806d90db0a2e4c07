using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The guide as a new player sees her on each screen of the road: one figure, one look.</summary>
public sealed class GuideLookScenarios
{
    /// <summary>
    /// On the road at 1280x720, the guide speaks beside the lineup with her words on her left and beside the team check
    /// with them on her right: she turns to them, and both times the side of her head with her cap's feather faces the
    /// player, so that she wears one cap, not a feathered cap on one screen and a plain one on the next.
    /// </summary>
    [Fact]
    public Task The_guide_shows_her_caps_feather_whichever_way_she_turns() =>
        Scenario.Play(game =>
        {
            Screen.Resize(1280, 720);
            Newcomer.Arrive(game);
            List<(string Screen, bool IsTurnedLeft, bool ShowsFeather)> seen = [];
            foreach (var (id, screen) in new[] { (377, "Lineup"), (623, "Team Check") })
            {
                var words = StringManager.GetById(id);
                Newcomer.FollowTheGuide(
                    game,
                    () => Overlay.IsVisible() && Overlay.TipsGo.Active && Overlay.TipsLabel.Text == words,
                    $"\"{words}\""
                );
                game.Wait(1);
                game.Shot($"GuideLook-{screen}");
                var figure = Overlay.cardModel.model!.WorldMatrix;
                // She looks along her own depth, and the feather sits on the side of her head where her width is less.
                var facing = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, figure));
                var featherSide = Vector3.TransformNormal(-Vector3.UnitX, figure);
                seen.Add((screen, facing.X < 0, featherSide.Z < 0));
            }
            Assert.NotEqual(seen[0].IsTurnedLeft, seen[1].IsTurnedLeft);
            Assert.Equal(seen[0].ShowsFeather, seen[1].ShowsFeather);
        });
}
