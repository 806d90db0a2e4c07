/*
 * Checks the cast on the real assets: how models move through their clips, how heroes stand, which
 * faults a description yields and how likenesses are painted. Tests of movement take copies of
 * loaded models, mostly through Spawn, set them to a moment of a clip through Pose, and then read
 * world matrices, positions or the skin. Tests of shape work on the rig and vertices of
 * CharacterShape instead, and tests of likenesses paint into a bitmap and read its pixels.
 * Describe joins a test's own XML to the creatures' moves, so that faults can be provoked without
 * touching the assets.
 */
using System.Xml.Linq;
using Lanternfall.Engine;
using SkiaSharp;

namespace Lanternfall.Art.Tests;

public sealed class CastTests
{
    private static IEnumerable<Character> Heroes =>
        Cast.Library.Characters.Where(character => character.Kind == CharacterKind.Hero);

    [Fact]
    public void ClipsAreListedInOrderAndNeverMoveTheRootOrItsMounts()
    {
        var model = Spawn("brannock");
        var clips = model.Require<ClipPlayer>().Clips;
        SceneObject[] fixtures = [model, model.Require("w_top"), model.Require("Camera01")];
        // These matrices are taken before any clip is posed. The poses below are not undone in
        // between, so a shift that one clip leaves behind fails the test as well.
        var before = Array.ConvertAll(fixtures, node => node.WorldMatrix);

        // Intersect keeps the order of its first sequence, so the order compared is that of the
        // clips and not that of the second list.
        Assert.Equal(["behit", "attack", "win"], clips.Select(clip => clip.Name).Intersect(["win", "attack", "behit"]));
        foreach (var clip in clips)
        {
            clip.Pose(model, clip.Length / 2);
            Assert.Equal(before, fixtures.Select(node => node.WorldMatrix));
        }
    }

    [Theory]
    [InlineData("brannock", "w_weapon")]
    [InlineData("garrick", "w_weapon")]
    [InlineData("nyra", "w_hand_r")]
    [InlineData("wren", "w_weapon")]
    [InlineData("tavi", "w_weapon")]
    [InlineData("rimewolf", "w_weapon")]
    public void ABlowIsDrawnBackAndThenLandsAtItsStrikeTime(string name, string mount)
    {
        var model = Spawn(name);
        // Single fails unless exactly one plan is named attack. Its first strike gives the time
        // for each fighter in the list.
        var strike = ClipPlan.Fighter.Single(plan => plan.Name == "attack").Strikes[0];

        // If the mount is at 0.5 at the start, it must be below 0.5 a tenth of a second before the
        // strike and beyond 0.8 at the strike.
        Assert.True(ReachAt(strike - 0.1f) < ReachAt(0));
        Assert.True(ReachAt(strike) > ReachAt(0) + 0.3f);

        float ReachAt(float time)
        {
            Pose(model, "attack", time);
            return model.FindByName(mount)!.Position.Z;
        }
    }

    [Fact]
    public void EveryPoseOfEveryWayOfMovingCanBeBuiltFromMovesTurnsAndScales()
    {
        // Characters that share a way of moving are tried once, on the first of them.
        foreach (var character in Cast.Library.Characters.DistinctBy(character => character.Moves.Name))
        {
            var rig = CharacterShape.Build(character).Rig;
            // The 41 steps take in both ends: step 0 is time 0 and step 40 the whole length, so a
            // clip of 2 seconds is tried every 0.05. The query runs only when All reads it.
            var bones =
                from plan in character.Clips
                let movement = character.Moves.Perform(plan)
                from step in Enumerable.Range(0, 41)
                let time = plan.Length * step / 40
                from bone in rig.Solve(movement.PoseAt(time), movement.SwayAt(time))
                select bone;
            // Decompose alone can accept a mirrored bone by giving it a negative scale, so the
            // determinant must be positive too, which also rules out a flattened bone.
            Assert.True(
                bones.All(bone => bone.GetDeterminant() > 0 && Matrix4x4.Decompose(bone, out _, out _, out _)),
                character.Name
            );
        }
    }

    [Fact]
    public void HeroesStandOnTheGroundAtAboutTheSameHeight() =>
        Assert.All(
            Heroes,
            hero =>
            {
                var shape = CharacterShape.Build(hero);
                var body = shape.Posed(hero.Moves.FindPose("stance"));
                // A vertex holds the index of its bone, which the rig turns into a name. The
                // lowest vertex on a foot bone may sink 0.01 or float 0.03.
                Assert.InRange(
                    body.Where(vertex => shape.Rig.Names[vertex.Bone].EndsWith("Foot"))
                        .Min(vertex => vertex.Position.Y),
                    -0.01f,
                    0.03f
                );
                // Height is measured to the top of the face, so hair or a hat of another finish
                // does not count. It is scaled by the hero's size: 1.5 at size 0.9 counts as 1.35.
                Assert.InRange(
                    body.Where(vertex => vertex.Finish == Finish.Face).Max(vertex => vertex.Position.Y) * hero.Size,
                    1.2f,
                    1.7f
                );
            }
        );

    [Fact]
    public void OneCopyIsHurtAndTintedWithoutTheOther()
    {
        var template = Cast.LoadModel("actor/Pell")!;
        var (struck, spared) = (template.Copy(), template.Copy());
        var calm = Skin(spared).Texture;

        // The blow swaps the texture of the struck copy only. Were the material shared, the spared
        // copy would lose its calm texture and turn white with it.
        Pose(struck, "behit", 0.1f);
        Skin(struck).AddColor = Color.White;

        Assert.NotSame(calm, Skin(struck).Texture);
        Assert.Same(calm, Skin(spared).Texture);
        Assert.Equal(Color.Black, Skin(spared).AddColor);
        // Another clip must bring back the very same texture object, not merely an equal one.
        Pose(struck, "idle", 0);
        Assert.Same(calm, Skin(struck).Texture);

        static Material Skin(SceneObject model) => model.Require<SkinnedVisual>(ModelTemplate.SkinName).Material;
    }

    [Fact]
    public void AMissingMountOrClipIsAFault()
    {
        // The pebble has no joints and so no mount, which is reported as a fault. The crate's
        // moves know only the clip idle, which throws instead.
        var library = Describe(
            """
            <Cast>
              <Moves name="lazy"><Pose name="stance" /><Clip name="idle" /></Moves>
              <Monster name="pebble" moves="creature"><Joints /><Model><Ball size=".5" color="iron" /></Model></Monster>
              <Prop name="crate" moves="lazy"><Joints /><Model><Box size=".5" color="wood" /></Model></Prop>
            </Cast>
            """
        );

        Assert.Contains("pebble lacks the mount 'w_weapon'", ModelContract.FindFaults(library.Find("pebble")!));
        // ToList reads the faults to the end, so the exception also comes if they are worked out
        // lazily.
        var fault = Assert.Throws<InvalidDataException>(() =>
            ModelContract.FindFaults(library.Find("crate")!).ToList()
        );
        Assert.Contains("lack the clip 'chuchang'", fault.Message);
    }

    [Theory]
    [InlineData("Cutouts/isaude")]
    [InlineData("Cutouts/sootblob")]
    [InlineData("UiTexUseCode/GodAnimal/100001")]
    public void ALikenessIsDrawnWithoutAGraphicsCard(string name)
    {
        var art = new Cast().Find(name)!;
        using SKBitmap picture = new((int)art.Size.X, (int)art.Size.Y);
        using SKCanvas canvas = new(picture);
        canvas.Clear();

        art.Draw(canvas);

        // The corner must stay clear and the middle be fully covered, so neither an empty picture
        // nor a filled one passes.
        Assert.Equal(0, picture.GetPixel(1, 1).Alpha);
        Assert.Equal(255, picture.GetPixel(picture.Width / 2, picture.Height / 2).Alpha);
    }

    [Fact]
    public void CreaturesHeadsPaintedOnManyThreadsAtOnceAreTheOnesPaintedOneByOne()
    {
        // Gods and monsters are snapshots of their models, which a bag or a list paints ahead on other threads.
        var names = Cast
            .Library.Characters.Where(character => character.Kind is CharacterKind.God or CharacterKind.Monster)
            .Select(character => character.Name)
            .Take(6)
            .ToList();
        // Only the first six names are taken, so this makes sure that a god is among them.
        Assert.Contains(names, name => Cast.Library.Find(name)!.Kind == CharacterKind.God);
        var alone = names.Select(name => Pixels(new Cast().Find(name)!)).ToList();

        // Each of the six names is painted three times, 18 pictures on up to six threads, so one
        // creature can be in work on several at once.
        var together = names
            .SelectMany(name => Enumerable.Range(0, 3).Select(_ => (name, art: new Cast().Find(name)!)))
            .AsParallel()
            .WithDegreeOfParallelism(6)
            .Select(entry => (entry.name, pixels: Pixels(entry.art)))
            .ToList();

        // Parallel results come in no fixed order, so each carries its name to find its
        // counterpart.
        foreach (var (name, pixels) in together)
            Assert.Equal(alone[names.IndexOf(name)], pixels);

        static byte[] Pixels(Engine.Ui.Artwork art)
        {
            using SKBitmap picture = new((int)art.Size.X, (int)art.Size.Y);
            using SKCanvas canvas = new(picture);
            canvas.Clear();
            art.Draw(canvas);
            return picture.Bytes;
        }
    }

    [Fact]
    public void AModelWorkedOutAheadOnAnotherThreadIsTheModelBuiltAtOnce()
    {
        const string name = "Actor/corwin";
        // This must come before the first load, which can then use the prepared work.
        Cast.PrepareModel(name);
        var ahead = Cast.LoadModel(name)!.Copy();
        var atOnce = Cast.LoadModel(name)!.Copy();
        var weapon = ahead.FindByName("w_weapon")!;
        var rest = weapon.WorldMatrix;

        foreach (var clip in ahead.Require<ClipPlayer>().Clips)
        {
            Pose(ahead, clip.Name, clip.Length / 2);
            Pose(atOnce, clip.Name, clip.Length / 2);
            Assert.Equal(Posed(atOnce), Posed(ahead));
        }
        Pose(ahead, "attack", 0.3f);
        // Without this, two models that never moved would pass the comparisons above.
        Assert.NotEqual(rest, weapon.WorldMatrix);
        // One model now stands in the attack and the other still in the last clip of the loop, so
        // equal vertices also show that posing leaves the mesh alone.
        Assert.Equal(Skin(atOnce).Vertices.ToArray(), Skin(ahead).Vertices.ToArray());

        static IEnumerable<(string, Matrix4x4)> Posed(SceneObject model) =>
            model.Tree().Select(node => (node.Path, node.WorldMatrix));
        static Mesh Skin(SceneObject model) => model.Require<SkinnedVisual>(ModelTemplate.SkinName).Mesh!;
    }

    private static SceneObject Spawn(string name) => Cast.LoadModel("Actor/" + name)!.Copy();

    private static void Pose(SceneObject model, string clip, float time) =>
        model.Require<ClipPlayer>()[clip]!.Clip.Pose(model, time);

    /// <summary>
    /// The creatures' moves come from the assets, so that the XML of a test can name them without
    /// describing them.
    /// </summary>
    private static CastLibrary Describe(string xml) =>
        new([
            .. DescriptionXml.Load(Assets.Files.Locate("models/moves/creatures.xml")!).Elements(),
            .. XElement.Parse(xml).Elements(),
        ]);
}
