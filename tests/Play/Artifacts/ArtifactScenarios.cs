using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class ArtifactScenarios
{
    private const int FogHorn = 7001;
    private const int HarbourBell = 7002;
    private const int Polish = 2301;
    private const string Slots = "UiCardMain/UiCardEquipGroup/";
    private const string Block = "Artifact/ArtifactChoose/";
    private const string FirstRow = "ScrollViewBody/ScrollView/Grid/UiArtifactSelectItem(Clone)/Button";

    private static Net.Card Shown => UiCardData.me.card.card;

    private static Net.Artifect Worn(int slot) => UserData.Player.Bag.Artifact[Shown.Artifacts[slot]];

    private static void Prepare(PlayerCall call)
    {
        call.Team.RaiseTo(42);
        call.Bag.Gain(Polish, 60);
        call.Bag.Gain(FogHorn * 10, 10);
        call.Bag.Gain(HarbourBell * 10, 10);
    }

    /// <summary>Picks the first artifact of the choice for the slot just clicked.</summary>
    private static void ChooseFirst(Playthrough game)
    {
        var choice = game.Panel<UIArtifactSelect>();
        game.Audit(choice);
        game.Click<UIArtifactSelect>(FirstRow);
        game.UntilAnswered();
        game.UntilHidden<UIArtifactSelect>();
    }

    [Fact]
    public Task A_hero_carries_strengthens_and_stars_an_artifact_and_takes_it_off() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Prepare);
            GmChat.Say(game, $"# createArtifact {FogHorn}", $"# createArtifact {HarbourBell}");
            Assert.Equal(2, ArtifactList.me.mBagArtifact.Count);

            // The hero screen's first artifact slot offers the horn, and fits it.
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            var screen = game.Panel<UiCard>();
            game.Read("Can carry");
            game.Audit(screen);
            game.Click<UiCard>(Slots + "UiArtifactItem0");
            game.Read("Fog Horn");
            game.Shot("ArtifactSelect");
            int power = Shown.Fp;
            ChooseFirst(game);
            game.Until(() => Shown.Artifacts.ContainsKey(1), "the horn to be carried");
            Assert.True(Shown.Fp > power);
            Assert.Equal(Shown.Id, Worn(1).CardId);

            // The worn slot opens the artifact panel on its details.
            game.Click<UiCard>(Slots + "UiArtifactItem0");
            var panel = game.Panel<UIArtifactMain>();
            game.Read("Take off");
            game.Read("Fog Horn");
            game.Audit(panel);
            game.Shot("ArtifactMain-details");

            // Strengthen: a tap uses one polish, a hold uses batches of 3, 5 and then 10 each second.
            game.Click<UIArtifactMain>("ArtifactTab/QiangHua");
            game.Read($"{Worn(1).Level}/84");
            var polish = panel.Root.Require("QiangHua/Item/Item1");
            int level = Worn(1).Level;
            game.Click(polish);
            game.UntilAnswered();
            Assert.Equal(59, UserData.Player.Bag.Item[Polish]);
            Assert.True(Worn(1).Level > level || Worn(1).Exp > 0);
            game.Wait(0.5f);
            game.Hold(polish, () => game.Wait(3.5f));
            game.UntilAnswered();
            // The release is also a click, which uses one more.
            Assert.Equal(59 - 3 - 5 - 10 - 1, UserData.Player.Bag.Item[Polish]);
            Assert.Equal(game.Server.Read(Playthrough.DefaultName).Bag.Artifact[Worn(1).Id].Level, Worn(1).Level);
            game.Audit(panel);
            game.Shot("ArtifactMain-strengthen");

            // Stars: the pieces fill the bar, and the result shows the artifact before and after.
            game.Click<UIArtifactMain>("ArtifactTab/ShengXing");
            game.Read("10/10");
            game.Audit(panel);
            game.Shot("ArtifactMain-stars");
            game.Click<UIArtifactMain>("ShengXing/ShengXingButton");
            game.UntilAnswered();
            var result = game.Panel<UIUpSuccessPanel>();
            Assert.Equal(1, Worn(1).Star);
            game.Read(Utils.GetProTypeDesc(ENUM_EQUIPATT.Ap));
            game.Audit(result);
            // The frame closes under its two rows instead of leaving an empty half beneath them.
            var frame = result.Root.Require("Card").ScreenBounds();
            var rows = result.Root.Require("DataDi").ScreenBounds();
            Assert.InRange(rows.Min.Y - frame.Min.Y, 0, frame.Height / 10);
            // The rows stand in the middle of their well, not under its top edge over an empty rest.
            var lines = result.Root.Require("Scroll View/grid").Children.Where(row => row.Active).ToList();
            var (top, bottom) = (
                lines.Max(row => row.ScreenBounds().Max.Y),
                lines.Min(row => row.ScreenBounds().Min.Y)
            );
            Assert.InRange(rows.Max.Y - top - (bottom - rows.Min.Y), -4, 4);
            game.Shot("UIUpSuccess-artifact");
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();

            // The skill panel lists each star's pair, those reached in green.
            game.Click<UIArtifactMain>("ShengXing/ChaKan");
            var skills = game.Panel<ArtifaceSkillPanel>();
            game.Read("【1★】");
            game.Audit(skills);
            game.Shot("ArtifactSkill");
            game.Click<ArtifaceSkillPanel>("CloseButton");
            game.UntilHidden<ArtifaceSkillPanel>();

            // The bell in the second slot; its star raises the star master, which shows when the result closes.
            game.Click<UIArtifactMain>(Block + "UiArtifactItem2");
            ChooseFirst(game);
            game.Until(() => Shown.Artifacts.ContainsKey(2), "the bell to be carried");
            game.Click<UIArtifactMain>(Block + "UiArtifactItem2");
            game.Click<UIArtifactMain>("ArtifactTab/ShengXing");
            game.Read("Lv .0");
            game.Click<UIArtifactMain>("ShengXing/ShengXingButton");
            game.UntilAnswered();
            game.Click<UIUpSuccessPanel>("Bg");
            game.Read("Artifact Star Mastery");
            game.Shot("UIUpSuccess-artifact-master");
            Assert.Equal(1, game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].ArtifactMasters[2]);
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();

            // Strengthened past level 10 too, the bell raises the strengthening master, which shows at once.
            game.Click<UIArtifactMain>("ArtifactTab/QiangHua");
            var bellPolish = game.Panel<UIArtifactMain>().Root.Require("QiangHua/Item/Item1");
            while (Worn(2).Level < 10)
            {
                game.Click(bellPolish);
                game.UntilAnswered();
            }
            game.Read("Artifact Strengthening Mastery");
            Assert.Equal(1, game.Server.Read(Playthrough.DefaultName).Cards[Shown.Id].ArtifactMasters[1]);
            game.Click<UIUpSuccessPanel>("Bg");
            game.UntilHidden<UIUpSuccessPanel>();

            // Taken off, the slot shows its placeholder.
            game.Click<UIArtifactMain>("ArtifactTab/XiangQing");
            game.ClickText("Take off");
            game.UntilAnswered();
            game.Read("No artifact is carried in this slot.");
            game.Read("Can carry");
            Assert.False(Shown.Artifacts.ContainsKey(2));
            game.Audit(panel);
            game.Shot("ArtifactMain-empty");
        });

    [Fact]
    public Task A_fit_out_and_a_star_that_the_stand_in_refuses_say_why_and_the_panel_works_on() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Prepare(call);
                call.Bag.GainArtifact(FogHorn);
                call.Bag.GainArtifact(FogHorn);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Click<UiCard>(Slots + "UiArtifactItem0");
            game.Panel<UIArtifactSelect>();

            // Behind the client's back the first horn goes to another hero.
            long first = ArtifactList.me.Unworn.First().artifect.Id;
            int other = UserData.Player.Cards.Keys.First(id => id != Shown.Id && id < 100000);
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    var hero = call.Cards[other];
                    hero.Artifacts[1] = first;
                    call.Player.Bag.Artifact[first].CardId = other;
                }
            );
            game.Click<UIArtifactSelect>(FirstRow);
            game.UntilAnswered();
            game.Read("Take it off there first.");
            Assert.False(Shown.Artifacts.ContainsKey(1));

            // The second horn still goes on.
            var rows = game.Panel<UIArtifactSelect>().Root.Require("ScrollViewBody/ScrollView/Grid");
            game.Click(rows.Children[1].Require("Button"));
            game.UntilAnswered();
            game.Until(() => Shown.Artifacts.ContainsKey(1), "the second horn to be carried");

            // Its pieces vanish on the stand-in: the star is refused with the reason, and the tabs still answer.
            game.Click<UiCard>(Slots + "UiArtifactItem0");
            game.Click<UIArtifactMain>("ArtifactTab/ShengXing");
            game.Server.Edit(Playthrough.DefaultName, call => call.Bag.Spend(FogHorn * 10, 10));
            game.Click<UIArtifactMain>("ShengXing/ShengXingButton");
            game.UntilAnswered();
            game.Read("Fog Horn Fragment: you need more.");
            Assert.Equal(0, Worn(1).Star);
            game.Click<UIArtifactMain>("ArtifactTab/XiangQing");
            game.Read("Take off");
        });

    [Fact]
    public Task A_hold_stops_when_its_polish_runs_out_and_a_piece_tells_of_its_artifact() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(42);
                call.Bag.Gain(Polish, 8);
                call.Bag.Gain(FogHorn * 10, 3);
                call.Bag.GainArtifact(FogHorn);
            });
            UiCardData.me.Init(0);
            Game.Open(PanelID.CardPanel);
            game.Click<UiCard>(Slots + "UiArtifactItem0");
            ChooseFirst(game);
            game.Until(() => Shown.Artifacts.ContainsKey(1), "the horn to be carried");
            game.Click<UiCard>(Slots + "UiArtifactItem0");
            game.Click<UIArtifactMain>("ArtifactTab/QiangHua");

            // Batches of 3 and 5 use all eight; the hold sends nothing more, and the empty cell takes no release.
            int sent = game.Network.CountOf("item/use");
            var polish = game.Panel<UIArtifactMain>().Root.Require("QiangHua/Item/Item1");
            game.Hold(polish, () => game.Wait(4.5f));
            game.UntilAnswered();
            Assert.Equal(2, game.Network.CountOf("item/use") - sent);
            Assert.Equal(0, UserData.Player.Bag.Item.GetValueOrDefault(Polish));

            // The master button opens the strengthening mastery with both slots; a slot there leads back to its tab.
            game.Click<UIArtifactMain>("Artifact/DaShiButton");
            var mastery = game.Panel<UiMasterGrowthPanel>();
            game.Read("Artifact Strengthening Mastery");
            game.Audit(mastery);
            game.Shot("UIMasterGrowthPanel-artifact");
            game.Click<UiMasterGrowthPanel>("Growing/Bong/Team1");
            game.UntilHidden<UiMasterGrowthPanel>();
            Assert.Equal(ArtifactType.enchant, DataManager.getArtifaceData().mType);
            game.Read("EXP +100");
            game.Panel<UIArtifactMain>().OnCloseBtnClick();

            // A piece tells what its artifact is: its skills and properties at its first star. A click outside closes it.
            UIArtifactTip.Open(Table<ItemData>.me.Require(FogHorn * 10));
            var tip = game.Panel<UIArtifactTip>();
            game.Read("Fog Horn Fragment");
            game.Read("Rousing Blast");
            game.Audit(tip);
            game.Shot("ArtifactBuyTip");
            game.ClickAt(new(20, 700));
            game.UntilHidden<UIArtifactTip>();
        });
}
