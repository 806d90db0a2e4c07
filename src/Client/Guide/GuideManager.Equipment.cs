namespace Lanternfall.Client;

// The equipment lesson: once heroes can carry equipment and one of them has a piece to wear, the hub points at the
// hero button, and five parts follow, each started by the screen that the click before it opened.
public sealed partial class GuideManager
{
    private const int EquipHeroButtonTip = 645;
    private const int EquipTabTip = 646;
    private const int EquipButtonTip = 647;
    private const int EquipDoneText = 648;

    /// <summary>The piece that the lesson puts first in the list: the weapon that stage 1-6 brings.</summary>
    public const int GuideEquipment = 12001;

    private static bool IsEquipLessonDone => Utils.getGuideValue((int)GuideNotForced.Guide11);

    /// <summary>On the hub, once equipment has opened: the hand on the hero button, which arms the lesson.</summary>
    /// <returns>Whether it pointed.</returns>
    public bool EquipOnGuide()
    {
        if (IsEquipLessonDone || !UiCardData.me.CheckIsCanEquipOn())
            return false;
        guidePanel.Show();
        var main = PanelManage.Get<UiMain>();
        Point(
            main.m_heroBtn,
            Text(EquipHeroButtonTip),
            () =>
            {
                equipStep = 0;
                main.OnMenuClickHandle(main.m_heroBtn);
            }
        );
        return true;
    }

    /// <summary>The next part of the equipment lesson, when the lesson is armed and the screen before has led here.</summary>
    /// <returns>Whether a part ran.</returns>
    public bool StartEquipGuide()
    {
        var hero = PanelManage.Get<UiCard>();
        if (IsEquipLessonDone)
            return false;
        var part = equipStep;
        equipStep = part + 1;
        switch (part)
        {
            case 0 when CardList.me.cards.FirstOrDefault() is { } first:
                guidePanel.Show();
                return NoSave(GoToListheroAppointHero(first.card.Id));
            // The hero screen's parts run only while their view is on show: a player who strayed from the lesson
            // meets a part that is due on another screen, and the lesson ends there, to be armed again on the hub.
            case 1 when hero.IsVisible():
                guidePanel.Show();
                return NoSave(
                    Point(
                        hero.uiCardTab.GetGoById(UiCardTab.Equipment),
                        Text(EquipTabTip),
                        () =>
                        {
                            hero.uiCardEquip?.SetShowType(0);
                            hero.uiCardTab.OnTabClick(UiCardTab.Equipment);
                            hero.updateGuide();
                        }
                    )
                );
            case 2 when hero.uiCardEquip is { Owner.IsActiveInScene: true } list:
                list.GuideUpdateEquip();
                var cell = list.m_guideItem;
                guidePanel.Show();
                return NoSave(Point(cell?.Owner, NoTip, () => cell!.OnEquipClick()));
            case 3 when hero.uiCardEquipChange is { Owner.IsActiveInScene: true } change:
                guidePanel.Show();
                var pointed = NoSave(
                    Point(
                        change.mEquipBackBtn,
                        Text(EquipButtonTip),
                        () =>
                        {
                            change.OnChangeEquipBtnClick();
                            StartEquipGuide();
                        }
                    )
                );
                // Her words are of the blade, whose card stays in sight beside the button she asks for.
                guidePanel.SpeaksOf = [change.Owner];
                return pointed;
            case 4:
                guidePanel.Show();
                guidePanel.updatePosAlphaGuid(
                    uiPositionTranslate(null),
                    null,
                    backFun,
                    false,
                    false,
                    Text(EquipDoneText)
                );
                guidePanel.HideEffect();
                guidePanel.IsSendSave = true;
                // She names the hero's four places for equipment, beside the piece just worn.
                guidePanel.SpeaksOf =
                [
                    .. hero.pZhuangBeiBgObj,
                    .. hero.uiCardEquipChange is { Owner.IsActiveInScene: true } worn
                        ? [worn.Owner]
                        : Array.Empty<SceneObject>(),
                ];
                Utils.setGuideValue((int)GuideNotForced.Guide11);
                SendToSeverSave();
                return true;
            default:
                equipStep = -1;
                return false;
        }
    }

    /// <summary>Equipment worn, changed or taken off by the player's own hand ends the lesson for good.</summary>
    public void SendEquipGuide()
    {
        if (IsEquipLessonDone)
            return;
        Utils.setGuideValue((int)GuideNotForced.Guide11);
        SendToSeverSave();
    }
}
