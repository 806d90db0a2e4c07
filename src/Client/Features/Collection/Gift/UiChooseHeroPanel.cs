/*
 * Deals three hero cards and sends the player's pick to the server. Each show starts a chain
 * driven by one shared index: PlayEffectAnimation sends off a card, whose EndDo calls for the
 * next, and after the last one PlayRotateAanimation turns the cards in the same manner before the
 * buttons appear. A button's object name carries the hero id that OnBtnClick sends. The reply
 * closes the panel, hands over the reward, records the guide step and presents a talk, whose end
 * leads to the hero call panel.
 */
namespace Lanternfall.Client;

/// <summary>The gift of one of three heroes: three cards fly in and turn over, and a button takes each hero.</summary>
[Panel(PanelID.ChooseHeroPanel, "UiCard/UiChooseHero")]
public sealed class UiChooseHeroPanel : PanelBase
{
    private const int OpeningStage = 10202;
    private const int GiftTakenBit = 27;
    private const string TakenSound = "Audios/ui/U_0015";
    private const string CardBack = "UiTexUseCode/Card/SanXuanYi";

    // The card back covers the information side until the card has turned edge on.
    private const int BackOnTop = 50;
    private const int FaceBelow = 49;
    private const int BackBelow = 2;
    private const int FaceOnTop = 3;

    /// <summary>
    /// The order of flight, matched by place with CardPos1 to CardPos3: Card2 goes first and lands
    /// on CardPos1, Card1 on CardPos2, Card3 on CardPos3.
    /// </summary>
    private static readonly string[] CardsInPlay = ["Card2", "Card1", "Card3"];

    /// <summary>
    /// Place n - 1 belongs to Button n and Card n by their names, not by order of flight: 1004 is
    /// on Button1 and Card1, though Card1 flies second.
    /// </summary>
    private readonly int[] cardids = [1004, 1038, 1040];
    private int index;

    private SceneObject btns => field ??= Child("Buttons");
    private SceneObject[] cards => field ??= [.. CardsInPlay.Select(card => Child(card))];
    private SceneObject[] cardsPos => field ??= [.. Enumerable.Range(1, 3).Select(n => Child($"CardPos{n}"))];
    private Picture m_tex => field ??= Child<Picture>("Bg");
    private Picture m_tex1 => field ??= Child<Picture>("Card1/Texture");
    private Picture m_tex2 => field ??= Child<Picture>("Card2/Texture");
    private Picture m_tex3 => field ??= Child<Picture>("Card3/Texture");

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, "UiTexUseCode/Card/Bg1", "Bg1");
        foreach (var back in (Picture[])[m_tex1, m_tex2, m_tex3])
            ResourceManager.SetTexture(back, CardBack, "SanXuanYi");
        for (int n = 1; n <= 3; n++)
        {
            var button = Child($"Buttons/Button{n}");
            // The button is looked up by its old name first; from here on its name is the hero id,
            // which OnBtnClick reads back.
            button.Name = $"{cardids[n - 1]}";
            button.OnClick(() => OnBtnClick(button));
            ShowFace(Child($"Card{n}"), cardids[n - 1]);
        }
        foreach (var card in cards)
            card.LocalScale = Vector3.Zero;
        btns.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        foreach (var card in cards)
        {
            // Undoes what an earlier run left on the card: its size, its turn and the face on top.
            card.LocalScale = Vector3.Zero;
            card.LocalRotation = Quaternion.Identity;
            SetDepths(card, BackOnTop, FaceBelow);
        }
        btns.Active = false;
        index = 0;
        PlayEffectAnimation();
    }

    private static void ShowFace(SceneObject card, int heroId)
    {
        // A hero missing from the table gets an empty picture and name instead of an exception.
        var hero = Table<CardTableData>.me.GetById(heroId);
        card.Require<Sprite>("XinXi/Sprite").SpriteName = hero is null
            ? ""
            : "Cards/" + UiCardData.me.GetCardIconName(hero.Id, hero.Card2DFigure);
        card.Require<Label>("XinXi/Name").Text = hero?.CardName ?? "";
    }

    private static void SetDepths(SceneObject card, int back, int face) =>
        (card.Require<Widget>("Texture").Depth, card.Require<Widget>("XinXi").Depth) = (back, face);

    private void PlayEffectAnimation()
    {
        if (index >= cards.Length)
        {
            // The turning uses the same index. Left at 3, it would end at once and show the
            // buttons over cards still face down.
            index = 0;
            PlayRotateAanimation();
            return;
        }
        var card = cards[index];
        var move = card.Add<AnimationPos>();
        move.EndDo = AddAction;
        move.Init(cardsPos[index].LocalPosition);
        card.Add<AnimationScrol>();
        // The index moves on by one per card, so indexes 0, 1 and 2 each send one off, and the
        // call made by the third card's arrival finds 3 and goes over to the turning.
        index++;
    }

    private void PlayRotateAanimation()
    {
        if (index >= cards.Length)
        {
            ShowBtn();
            return;
        }
        var card = cards[index];
        var turn = card.Add<AnimationRotate>();
        // Captures the local card, since the index already points at the next one when the turn
        // asks for the swap.
        turn.ChangeBg = () => SetDepths(card, BackBelow, FaceOnTop);
        turn.EndDo = AddAction1;
        index++;
    }

    /// <summary>A card has arrived: the next one flies in.</summary>
    private void AddAction() => PlayEffectAnimation();

    /// <summary>A card has turned: the next one turns.</summary>
    private void AddAction1() => PlayRotateAanimation();

    private void ShowBtn() => btns.Active = true;

    private void OnBtnClick(SceneObject button)
    {
        var player = UserData.Player;
        // A click sends nothing until the opening stage is cleared, nor once the guide roll is
        // marked done.
        if (!player.HasCleared(OpeningStage) || player.OneTime.GuideSelectRollDone)
            return;
        HttpMgr.SendMsg(ReqURL.CARD_GUIDEROLL, [("id", Utils.ToInt(button.Name, 0))], CallBack);
    }

    private void CallBack(List<MsgData> reply)
    {
        Hide();
        DataManager.getCallRewardData().OnGetReward(reply);
        // The bit is set before the guide state is sent, so that the sending can include it.
        Utils.setGuideValue(GiftTakenBit);
        GuideManager.me.SendToSeverSave(false);
        UiAccquireTalk.Present(onBackFun);
        AudioManager.PlaySound(TakenSound);
    }

    private static void onBackFun(object? _)
    {
        // Takes itself off the talk panel, so that a later talk does not open the hero call panel
        // again through this callback.
        PanelManage.Get<UiAccquireTalk>().m_actionBackFun = null;
        Game.TryOpen(PanelID.CallHeroPanel);
    }
}
