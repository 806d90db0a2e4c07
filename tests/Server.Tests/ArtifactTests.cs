/*
 * Exercises the artifact routes from the bag to the hero and back: fitting out, polishing,
 * starring and taking apart. Each test makes its artifacts with NewArtifact, changes bag, level or
 * team through Give, posts to a route, and then compares the reply with Saved. A card's Artifacts
 * and an artifact's CardId point at each other and must change together, so both ends are checked.
 * Polishing and starring need an artifact that is worn, whereas taking apart needs one that is
 * not.
 */
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

/// <summary>Carrying, polishing, starring and taking apart artifacts on the small tables.</summary>
public sealed class ArtifactTests : ServerTest
{
    /// <summary>
    /// Goes through Saved at every use, so it shows the artifact as it is after the latest request;
    /// an id no longer in the bag throws.
    /// </summary>
    private Artifect Stored(long id) => Saved.Bag.Artifact[id];

    private long NewArtifact(int artifactId = Harp)
    {
        long id = 0;
        // The id is that of this single piece, not of its kind, so two Harps made here can be told
        // apart.
        Give(call => id = call.Bag.GainArtifact(artifactId).Id);
        return id;
    }

    /// <summary>
    /// An actionType of 1 puts the artifact on and 2 takes it off; a test below has 3 refused.
    /// </summary>
    private Messages FitOut(long artifact, int hero = Hero) =>
        Client.Post("artifact/fitoutin", $"cardId={hero}&artifactId={artifact}&actionType=1");

    [Fact]
    public void AnArtifactIsCarriedInTheSlotOfItsKindReplacedAndTakenOff()
    {
        // Partner has to be recruited first, or the refusals below would be about the missing card
        // and not about the artifact.
        Give(call => call.Cards.Gain(Partner));
        long first = NewArtifact(),
            second = NewArtifact(),
            bell = NewArtifact(Bell);
        // Read before anything is worn, as the measure for the rise in power.
        int power = Saved.Cards[Hero].Fp;

        var worn = FitOut(first);
        Assert.Equal(MsgId.ACK_CARD, worn.Ids[0]);
        // The artifact's new carrier is told by the card alone; no separate artifact message is
        // expected.
        Assert.DoesNotContain(MsgId.ACK_ARTIFACT, worn.Ids);
        Assert.Equal(first, Saved.Cards[Hero].Artifacts[1]);
        Assert.Equal(Hero, Stored(first).CardId);
        Assert.True(Saved.Cards[Hero].Fp > power);

        Refused("artifact/fitoutin", $"cardId={Hero}&artifactId={bell}&actionType=1", "opens at team level 3");
        Refused("artifact/fitoutin", $"cardId={Partner}&artifactId={first}&actionType=1", "Take it off there first");
        Refused("artifact/fitoutin", $"cardId={Hero}&artifactId={first}&actionType=1", "carries it already");
        Refused("artifact/fitoutin", $"cardId={Partner}&artifactId={second}&actionType=2", "does not carry");
        Refused("artifact/fitoutin", $"cardId={Hero}&artifactId=999&actionType=1", "You do not have that artifact");
        Refused("artifact/fitoutin", $"cardId={Hero}&artifactId={first}&actionType=3", "actionType");

        // Another of the kind takes the slot, and the first goes back to the bag.
        FitOut(second);
        // Three things must agree after the exchange: the slot names the second Harp, the first
        // has no carrier (0), and the second names the hero.
        Assert.Equal((second, 0, Hero), (Saved.Cards[Hero].Artifacts[1], Stored(first).CardId, Stored(second).CardId));

        // With both slots filled the masters follow the lower of the two; a star of 0 in the first slot keeps the
        // star master at 0.
        Give(call => call.Team.RaiseTo(3));
        Give(call => call.Player.Bag.Artifact[second].Level = 25);
        // The bell's 19 is the lower level, and the Harp's star of 0 is lower than the bell's 3.
        // Key 1 of ArtifactMasters is the level master and key 2 the star master, so 1 and 0 are
        // expected.
        Give(call => (call.Player.Bag.Artifact[bell].Level, call.Player.Bag.Artifact[bell].Star) = (19, 3));
        var both = FitOut(bell);
        Assert.Equal(2, both.Last<NewCard>(MsgId.ACK_CARD).Card.Artifacts.Count);
        Assert.Equal(new Dictionary<int, int> { [1] = 1, [2] = 0 }, Saved.Cards[Hero].ArtifactMasters);

        var off = Client.Post("artifact/fitoutin", $"cardId={Hero}&artifactId={second}&actionType=2");
        Assert.Equal(MsgId.ACK_CARD, off.Ids[0]);
        // An emptied slot is removed from the card, not left holding 0, while the artifact's own
        // CardId does go back to 0.
        Assert.False(Saved.Cards[Hero].Artifacts.ContainsKey(1));
        Assert.Equal(0, Stored(second).CardId);
    }

    [Fact]
    public void PolishRaisesACarriedArtifactUpToTwiceTheTeamLevelAndFillsItsBarThere()
    {
        long harp = NewArtifact();
        FitOut(harp);
        Give(call => call.Bag.Gain(Polish, 30));
        Give(call => call.Bag.Gain(FinePolish, 1));

        // 100 a polish, 100 a level: one polish is one level.
        var tap = Client.Post("item/use", $"id={Polish}&cardid={Hero}&count=1&artifactId={harp}");
        Assert.Equal([MsgId.ACK_ITEM, MsgId.ACK_ARTIFACT_LEVEL_AND_EXP, MsgId.ACK_CARD], tap.Ids.Take(3));
        Assert.Equal((2, 0), (Stored(harp).Level, Stored(harp).Exp));

        // At team level 1 the cap is level 2: five polish fill the bar with one and leave four in the bag.
        var batch = Client.Post("item/use", $"id={Polish}&cardid={Hero}&count=5&artifactId={harp}");
        Assert.Equal(-1, batch.Last<Item>(MsgId.ACK_ITEM).Changed);
        // Of the thirty polish one went on the tap and one on the batch, which leaves 28. The
        // level stays at 2 with a full bar of 100.
        Assert.Equal((2, 100, 28), (Stored(harp).Level, Stored(harp).Exp, Saved.Bag.Item[Polish]));
        Refused("item/use", $"id={Polish}&cardid={Hero}&count=1&artifactId={harp}", "cannot pass level 2");

        // A higher team lets the stored experience and more polish through.
        Give(call => call.Team.RaiseTo(3));
        Client.Post("item/use", $"id={FinePolish}&cardid={Hero}&count=1&artifactId={harp}");
        // Team level 3 lifts the cap to 6. The stored 100 and the 500 of a fine polish make 600:
        // four levels from 2 to 6 take 400, and 200 stay in the bar.
        Assert.Equal((6, 200), (Stored(harp).Level, Stored(harp).Exp));

        Refused(
            "item/use",
            $"id={Polish}&cardid={Hero}&count=29&artifactId={harp}",
            ": you have 28, and that takes 29."
        );
        Refused("item/use", $"id={Polish}&cardid={Partner}&count=1&artifactId={harp}", "You have not recruited");
        Refused("item/use", $"id={Potion}&cardid={Hero}&count=1&artifactId={harp}", "does not polish artifacts");
        Refused("item/use", $"id={Polish}&cardid={Hero}&count=10000&artifactId={harp}", "At most 9999");
        // This Harp stays in the bag: polish works only on an artifact that the named card wears.
        long loose = NewArtifact();
        Refused("item/use", $"id={Polish}&cardid={Hero}&count=1&artifactId={loose}", "does not carry Harp");
        Refused("item/use", $"id={Polish}&cardid={Hero}&count=1&artifactId=999", "You do not have that artifact");
    }

    [Fact]
    public void StarsTakePiecesAndBringTheStarsSkillsUpToTheFifth()
    {
        long harp = NewArtifact();
        FitOut(harp);
        Refused("artifact/upstar", $"cardId={Hero}&artifactId={harp}", "Harp Piece: you need more");
        Give(call => call.Bag.Gain(HarpPiece, 30));

        var star = Client.Post("artifact/upstar", $"cardId={Hero}&artifactId={harp}");
        Assert.Equal([MsgId.ACK_ITEM, MsgId.ACK_ARTIFACT_UPSTAR, MsgId.ACK_CARD], star.Ids.Take(3));
        var raised = star.Last<NewArtifactUpstar>(MsgId.ACK_ARTIFACT_UPSTAR);
        Assert.Equal(
            (Hero, 1, Harp * 100 + 1, Harp * 100 + 51),
            (raised.CardId, raised.UpStar, raised.Skill1, raised.Skill2)
        );
        // The first star takes 2 of the 30 pieces.
        Assert.Equal(28, Saved.Bag.Item[HarpPiece]);

        for (int next = 2; next <= 5; next++)
            Client.Post("artifact/upstar", $"cardId={Hero}&artifactId={harp}");
        // The second star takes 4, and all five together use up exactly the 30 that were given.
        Assert.Equal((5, 30 - 30), (Stored(harp).Star, Saved.Bag.Item.GetValueOrDefault(HarpPiece)));
        // New pieces are added so that the next refusal comes from the full stars and not from a
        // lack of pieces.
        Give(call => call.Bag.Gain(HarpPiece, 20));
        Refused("artifact/upstar", $"cardId={Hero}&artifactId={harp}", "Harp has every star");
    }

    [Fact]
    public void TakingApartReturnsWhatThePreviewShowed()
    {
        long grown = NewArtifact(),
            plain = NewArtifact(),
            worn = NewArtifact();
        Give(call =>
        {
            var artifact = call.Player.Bag.Artifact[grown];
            // Levels 1 to 6 took 500 experience, and 70 more is held; stars 1 and 2 took 2 and 4 pieces.
            (artifact.Level, artifact.Exp, artifact.Star) = (6, 70, 2);
        });
        FitOut(worn);

        // The form has five places, and 0 marks an empty one.
        var preview = Client.Post("artifact/rebornpv", $"ids={grown}-{plain}-0-0-0");
        var shown = preview.Last<ArtifactPreview>(MsgId.ACK_ARTIFACT_REBORN_PREVIEW);
        // The 570 experience held by the grown Harp comes back as one fine polish of 500; the 70
        // left over is less than one polish of 100 and returns nothing. The 800 coins are for both
        // artifacts together.
        Assert.Equal((800, 1, 0), (shown.gloryCoin, shown.Items[FinePolish], shown.Items.GetValueOrDefault(Polish)));
        // Pieces return in full: 2 for the first star and 4 for the second.
        Assert.Equal(6, shown.Items[HarpPiece]);

        var taken = Client.Post("artifact/decompose", $"ids={grown}-{plain}-0-0-0");
        Assert.Equal(2, taken.All<ArtifactResovle>(MsgId.ACK_ARTIFACT_DECOMPOSE).Count);
        Assert.False(Saved.Bag.Artifact.ContainsKey(grown) || Saved.Bag.Artifact.ContainsKey(plain));
        // The account had none of these before, so what it now holds can be compared directly with
        // the preview.
        Assert.Equal(
            (shown.gloryCoin, shown.Items[FinePolish], shown.Items[HarpPiece]),
            (Saved.GloryCoin, Saved.Bag.Item[FinePolish], Saved.Bag.Item[HarpPiece])
        );

        Refused("artifact/decompose", $"ids={worn}-0-0-0-0", "Take it off first");
        Refused("artifact/decompose", $"ids={grown}-0-0-0-0", "You do not have that artifact");
        Refused("artifact/rebornpv", "ids=0-0-0-0-0", "Choose an artifact");
        long other = NewArtifact();
        Refused("artifact/decompose", $"ids={other}-{other}-0-0-0", "only once");
        // Six ids break both rules, yet the answer speaks of the number, so the count is checked
        // before the repeats.
        Refused("artifact/decompose", $"ids={other}-{other}-{other}-{other}-{other}-{other}", "At most five");
    }
}
